/*
 * Runs the shop panel from tab to purchase. Start obtains the tables and the game object, then
 * shows today's packs; each tab method hands a list of goods to Build, which makes one clickable
 * tile per good. A click fills the detail panel through Detail, whose buy button opens the dialog
 * through bugthing. There the step buttons change the quantity through the input field, whose
 * listener corrects the number and redraws the total. Buy charges first, then adds the goods to
 * the player's list and saves it, undoing both if the save fails.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.player;
using Townpath.Game.menus.bag;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.menus.shop;

/// <summary>
/// The shop on "商店面板" of scene "thing": the gift (today's packs), item and prop tabs, the detail panel and the buy
/// dialog "sell". Coins are spent by the one balance rule, so the server's balance decides a purchase.
/// </summary>
public class shop : Behaviour
{
    /// <summary>
    /// Distance between neighbouring tiles, used for columns and rows alike.
    /// </summary>
    public const float Step = 214;

    public GameObject? glo;
    public game? gameglo;
    /// <summary>
    /// Set by ThingKit.Open in Start, as is gameglo; the tab methods use both without a null check,
    /// so they must not run earlier.
    /// </summary>
    public excelload? js;
    /// <summary>The balance shown while the dialog is open (the device copy at the last refresh).</summary>
    public long coin;
    /// <summary>"main" (back loads "levelpick") until the bag opens the shop, then "thing" (back returns to the bag).</summary>
    public string pre = "main";

    /// <summary>
    /// The good of the last opened dialog; null until then, which makes Buy and the field listener
    /// do nothing.
    /// </summary>
    private ShopGood? _selling;
    private Transform? _ownedText;
    /// <summary>
    /// True while Buy runs, so a second call during a purchase returns at once instead of charging
    /// again.
    /// </summary>
    private bool _buying;

    private Transform? Bar => ThingKit.Child(Transform.Parent, ThingTexts.ResourceBar);

    protected override void Start()
    {
        var opened = ThingKit.Open(this, "shop", out js, out gameglo, inititem, initprop, initreso);
        glo = gameglo?.GameObject;
        if (!opened || gameglo is null) return;
        initreso();
        initres();
        ThingKit.Wire(Transform, "back", Back);
        // Comes last, so the shop is already filled and wired when it hides itself in favour of
        // the bag.
        if (gameglo.mb == "thing")
        {
            ThingKit.Child(Transform.Parent, ThingTexts.BagPanel)?.GameObject.SetActive(true);
            GameObject.SetActive(false);
        }
    }

    public void initres()
    {
        ThingKit.FillResourceBar(gameglo!, Bar);
        coin = gameglo!.coin;
    }

    /// <summary>
    /// DayOfWeek counts from Sunday as 0, the numbering Packs expects.
    /// </summary>
    public void initreso() => Build(ShopCatalogue.Packs(Host, js!, (int)Host.Clock.Now.DayOfWeek));

    public void inititem() => Build(ShopCatalogue.Items(Host, js!));

    public void initprop() => Build(ShopCatalogue.Props(Host, js!));

    private void Build(List<ShopGood> goods)
    {
        if (goods.Count == 0 || goods[0].Kind == "res") Host.Log.Info("今天周" + (int)Host.Clock.Now.DayOfWeek);
        var content = ThingKit.Child(Transform, "broad/S/V/C");
        ThingKit.Clear(content);
        // The details belong to a good of the list just cleared, so they stay hidden until a new
        // tile is clicked.
        ThingKit.Show(Transform, "broad/con/des", false);
        ThingKit.Show(Transform, "broad/con/get", false);
        for (var k = 0; k < goods.Count; k++)
        {
            var good = goods[k];
            // Six tiles to a row: k = 7 is column 1 of row 1, at x = 214 + 14 = 228 and y = -228.
            var tile = ThingKit.Copy(Host, ThingTexts.ShopTile, content, new Vector3(Step * (k % 6) + 14, -Step * (k / 6) - 14, -1), Vector3.One);
            // Later tiles would use the same template and parent, so one failure ends the loop.
            if (tile is null) break;
            ThingKit.FitIcon(tile.Transform.Find("icon")?.GameObject.GetComponent<Image>(), good.Icon, 140);
            ThingKit.Text(tile.Transform, "name", good.Name);
            ThingKit.Text(tile.Transform, "num", ThingKit.Num(good.Price));
            tile.GetComponent<Button>()?.OnClick.AddListener(() => Detail(good), this);
        }
        // 228 is one row plus the 14 margin; 13 goods fill three rows, giving 214 × 2 + 228 = 656.
        if (content is not null) content.Height = Step * (goods.Count == 0 ? 0 : (goods.Count - 1) / 6) + 228;
    }

    /// <summary>
    /// Returns the game's own list, not a copy, so Buy's changes land in what Save writes. Entries
    /// are [id, count].
    /// </summary>
    private List<int[]> Owned(string kind) => kind switch
    {
        "res" => gameglo!.selfres,
        "item" => gameglo!.selfitem,
        _ => gameglo!.selfprop,
    };

    /// <summary>
    /// Also fills good.Texts, which bugthing shows in the dialog, so it has to run before the
    /// dialog opens.
    /// </summary>
    private void Detail(ShopGood good)
    {
        ThingKit.Show(Transform, "broad/con/get", true);
        ThingKit.Show(Transform, "broad/con/des", true);
        var des = ThingKit.Child(Transform, "broad/con/des");
        good.Texts[0] = ThingTexts.NamePrefix + good.Name;
        ThingKit.Text(des, "name", good.Texts[0]);
        ThingKit.Text(des, "num", ThingTexts.PricePrefix + ThingKit.Num(good.Price));
        // A good the player has no entry for counts as 0 held.
        var owned = Owned(good.Kind).FirstOrDefault(e => e[0] == good.Id)?[1] ?? 0;
        ThingKit.Text(des, "have", ThingTexts.HeldPrefix + ThingKit.Num(owned));
        good.Texts[1] = ThingTexts.DescriptionPrefix + good.Description;
        ThingKit.Text(des, "des", good.Texts[1]);
        Layout(des);
        ThingKit.Wire(Transform, "broad/con/get/btn/buybtn", () => bugthing(good, ThingKit.Child(des, "have")));
    }

    /// <summary>The description under the held count, the panel as tall as its text plus 160, the coin icon after the price.</summary>
    private static void Layout(Transform? des)
    {
        if (des?.Find("des") is not { } text || des.Find("have") is not { } have) return;
        var p = text.LocalPosition;
        text.LocalPosition = new Vector3(p.X, have.LocalPosition.Y - 50, p.Z);
        var label = text.GameObject.GetComponent<Label>();
        // The text height must be set before the panel height, which is computed from it.
        if (label is not null) text.Height = label.PreferredHeight;
        des.Height = text.Height + 160;
        if (des.Find("num") is { } num && num.GameObject.GetComponent<Label>() is { } price)
        {
            num.Width = price.PreferredWidth;
            if (des.Find("aixin") is { } icon) icon.LocalPosition = new Vector3(num.Width + 20, -55, 0);
        }
    }

    /// <summary>Opens the buy dialog "sell" for <paramref name="good"/>; <paramref name="t"/> is the detail panel's held-count text.</summary>
    public void bugthing(ShopGood good, Transform? t)
    {
        var sell = good.Price;
        var dialog = ThingKit.Child(Transform, "sell");
        if (dialog is null) return;
        // Refreshed before Total, which colours the sum by comparing it with coin.
        coin = gameglo!.coin;
        _selling = good;
        _ownedText = t;
        var field = ThingKit.Child(dialog, "btn/num")?.GameObject.GetComponent<InputField>();
        // Old listeners go first and the "1" is set silently, so opening the dialog triggers no
        // quantity handling; Total is called directly instead.
        field?.OnValueChanged.RemoveAllListeners();
        field?.SetTextWithoutNotify("1");
        Total(dialog, sell);
        dialog.GameObject.SetActive(true);
        ThingKit.Wire(dialog, "bjb", () => dialog.GameObject.SetActive(false));
        ThingKit.FitIcon(ThingKit.Child(dialog, "icon")?.GameObject.GetComponent<Image>(), good.Icon, 280);
        ThingKit.Text(dialog, "des", good.Texts[1]);
        ThingKit.Text(dialog, "name", good.Texts[0]);
        ThingKit.Text(dialog, "num", ThingKit.Num(sell));
        field?.OnValueChanged.AddListener(OnInputFieldValueChang, this);
        ThingKit.Wire(dialog, "btn/-", () => SetQuantity(dialog, Quantity.Minus(Shown(dialog))));
        ThingKit.Wire(dialog, "btn/+", () => SetQuantity(dialog, Quantity.Plus(Shown(dialog))));
        ThingKit.Wire(dialog, "btn/min", () => SetQuantity(dialog, 1));
        // Reads coin at the click, so it follows earlier purchases: 1000 coins at price 300 give
        // 3, and too few coins still give 1.
        ThingKit.Wire(dialog, "btn/max", () => SetQuantity(dialog, Quantity.Affordable(coin, sell)));
        ThingKit.Wire(dialog, "btn/bug", () => Buy(dialog));
    }

    /// <summary>The quantity rule of the field: 1..99999, written back at once, and the total in red when it is more than the coins.</summary>
    public void OnInputFieldValueChang(string inputInfo)
    {
        if (ThingKit.Child(Transform, "sell") is not { } dialog || _selling is null) return;
        var q = Quantity.Parse(inputInfo);
        var field = dialog.Find("btn/num")?.GameObject.GetComponent<InputField>();
        var text = ThingKit.Num(q);
        // Written without notification so that the correction doesn't call this listener again;
        // "0" becomes 1 and "120000" becomes 99999.
        if (field is not null && field.Text != text) field.SetTextWithoutNotify(text);
        Total(dialog, _selling.Price * q);
    }

    private void Total(Transform dialog, long total)
    {
        var label = dialog.Find("btn/bug/num")?.GameObject.GetComponent<Label>();
        if (label is null) return;
        label.Text = ThingKit.Num(total);
        // A total equal to the balance stays black, matching Buy, which accepts it.
        label.Color = coin < total ? new Color(1, 0, 0) : Color.Black;
    }

    private static int Shown(Transform dialog) => Quantity.Parse(dialog.Find("btn/num")?.GameObject.GetComponent<InputField>()?.Text);

    private void SetQuantity(Transform dialog, int q)
    {
        var field = dialog.Find("btn/num")?.GameObject.GetComponent<InputField>();
        if (field is null) return;
        // With the text unchanged the listener is called directly, because the total's colour may
        // still be out of date: after a purchase the quantity can stay the same while the coins
        // fell.
        if (field.Text == ThingKit.Num(q)) OnInputFieldValueChang(field.Text);
        else field.Text = ThingKit.Num(q);
    }

    private void Buy(Transform dialog)
    {
        if (_selling is not { } good || _buying) return;
        var g = gameglo!;
        var q = Shown(dialog);
        var total = good.Price * q;
        // Takes the current balance, as it may have changed since the dialog opened.
        coin = g.coin;
        if (coin < total)
        {
            ThingKit.Toast(g, GameObject, ThingTexts.NoCoins);
            return;
        }
        _buying = true;
        try
        {
            // Payment comes before the goods; any result but Done leaves without adding anything.
            switch (g.changeres(-total, 0))
            {
                case BalanceChange.Done: break;
                case BalanceChange.NotEnough:
                    // The balance rule refused although the check above passed, so the balance is
                    // read again and the total recoloured.
                    coin = g.coin;
                    Total(dialog, total);
                    ThingKit.Toast(g, GameObject, ThingTexts.NoCoins);
                    return;
                default: return;
            }
            coin = g.coin;
            var list = Owned(good.Kind);
            var entry = list.FirstOrDefault(e => e[0] == good.Id);
            var added = entry is null;
            if (added) list.Add(entry = new[] { good.Id, 0 });
            // Summed as long and capped, so a large count can't wrap to a negative one.
            entry![1] = (int)Math.Min(int.MaxValue, (long)entry[1] + q);
            if (!Save(good.Kind))
            {
                // The goods could not be stored: take them back and return the coins, so nothing is paid for nothing.
                entry[1] = (int)Math.Max(0, (long)entry[1] - q);
                // A new entry is removed again, so no entry with count 0 stays in the list.
                if (added) list.Remove(entry);
                g.changeres(total, 0);
                coin = g.coin;
                ThingKit.Toast(g, GameObject, ThingTexts.Network);
                return;
            }
            core.display.UiText.Set(_ownedText?.GameObject, ThingTexts.HeldPrefix + ThingKit.Num(entry[1]));
            // Lowers the quantity to what the remaining coins still pay: after buying 5 at price
            // 100 with 250 left, the field shows 2. A free good gives limit 0 and so returns to 1.
            SetQuantity(dialog, Quantity.After(q, good.Price <= 0 ? 0 : coin / good.Price));
            ThingKit.Toast(g, GameObject, ThingTexts.Bought);
        }
        finally
        {
            // Runs on every return above and on an exception, otherwise the shop would refuse
            // further purchases.
            _buying = false;
        }
    }

    /// <summary>
    /// Writes the whole list of the kind; success is judged by the flag read straight after, so no
    /// other write may come between.
    /// </summary>
    private bool Save(string kind)
    {
        var g = gameglo!;
        switch (kind)
        {
            case "res": g.resset(g.selfres); break;
            case "item": g.itemset(g.selfitem); break;
            default: g.propset(g.selfprop); break;
        }
        return !g.lastsqlfailed;
    }

    private void Back()
    {
        // Opened from the bag, the shop only swaps panels and lets the bag run its initreso;
        // otherwise it leaves for level selection.
        if (pre == "thing")
        {
            GameObject.SetActive(false);
            var bag = ThingKit.Child(Transform.Parent, ThingTexts.BagPanel);
            bag?.GameObject.SetActive(true);
            bag?.GameObject.GetComponent<thing>()?.initreso();
            return;
        }
        ThingKit.ToLevelPick(gameglo!);
    }
}
