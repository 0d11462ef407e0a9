/*
 * Runs the bag panel: Start finds the tables and the global game, wires the tabs, and leaves the
 * bag open or hands over to the shop. Each tab goes through Build, which lays out one tile per
 * owned entry; a tile click leads to Detail, and for packs its use button leads to the use dialog
 * and then to Use. Use spends the packs, has PackOpening grant the contents and refreshes the
 * counts on screen. Everything after Start relies on the game and table fields it sets, and the
 * dialog's handlers share the current pack and its count.
 */
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.menus.shop;

namespace Townpath.Game.menus.bag;

/// <summary>
/// The bag on "背包面板" of scene "thing": packs, items and props the player owns, the detail panel, the way to the shop
/// and the level pick, and pack use with the dialog "use". Entries are looked up by id when clicked, so counts are
/// never stale after a purchase or a use.
/// </summary>
public class thing : Behaviour
{
    public const float StepX = 214, StepY = 250;

    public GameObject? glo;
    public game? gameglo;
    public excelload? js;

    /// <summary>
    /// Count of the dialog's pack, renewed when the dialog opens and on each use. The max button
    /// reads the field at click time, so it follows the count left after a use.
    /// </summary>
    private int _have;
    private int _pack;
    /// <summary>
    /// True while Use is spending and granting, so a second call in that span returns at once
    /// instead of taking more packs.
    /// </summary>
    private bool _using;

    private Transform? Bar => ThingKit.Child(Transform.Parent, ThingTexts.ResourceBar);

    /// <summary>
    /// Looked up on each read, because ThingScene replaces its Packs object once the tables are
    /// checked.
    /// </summary>
    private PackContents Packs => Host.Find("Canvas/背景板")?.GetComponent<ThingScene>()?.Packs ?? new PackContents();

    protected override void Start()
    {
        var opened = ThingKit.Open(this, "thing", out js, out gameglo, inititem, initprop, initreso);
        glo = gameglo?.GameObject;
        if (!opened || gameglo is null) return;
        initreso();
        initres();
        ThingKit.Wire(Transform, "back", () => ThingKit.ToLevelPick(gameglo));
        // Only a request for the bag keeps it open; anything else opens the shop.
        if (gameglo.mb != "thing")
        {
            ThingKit.Child(Transform.Parent, ThingTexts.ShopPanel)?.GameObject.SetActive(true);
            GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Fills the coin and stamina bar; the pack tab is built by initreso, despite the similar name.
    /// </summary>
    public void initres() => ThingKit.FillResourceBar(gameglo!, Bar);

    public void initreso() => Build("res", gameglo!.selfres, "zyb", "resource_icon", "resource_name", "icon/res/");

    public void inititem() => Build("item", gameglo!.selfitem, "wpb", "pre", "item_name", "icon/item/");

    public void initprop() => Build("prop", gameglo!.selfprop, "djb", "prop_icon", "prop_name", "icon/prop/");

    /// <summary>
    /// Rebuilds the list for one tab. Entries are id and count pairs, and the old tiles and the
    /// detail panel go first, so no detail of another tab stays visible.
    /// </summary>
    private void Build(string kind, List<int[]> owned, string table, string iconColumn, string nameColumn, string folder)
    {
        var content = ThingKit.Child(Transform, "broad/S/V/C");
        ThingKit.Clear(content);
        ThingKit.Show(Transform, "broad/con/des", false);
        ThingKit.Show(Transform, "broad/con/get", false);
        if (owned.Count == 0)
        {
            ThingKit.Show(Transform, "broad/notice", true);
            ThingKit.Wire(Transform, "broad/notice/shopbtn", OpenShop);
            return;
        }
        ThingKit.Show(Transform, "broad/notice", false);
        var get = ThingKit.Child(Transform, "broad/con/get");
        ThingKit.Show(get, "btn/usebtn", kind == "res");
        ThingKit.Show(get, "btn/levelbtn", kind == "item");
        ThingKit.Wire(get, "btn/shopbtn", OpenShop);
        if (kind == "item") ThingKit.Wire(get, "btn/levelbtn", () => ThingKit.ToLevelPick(gameglo!));
        var k = 0;
        foreach (var entry in owned.ToArray())
        {
            // A used-up entry can stay in the list with count 0; it gets no tile and does not
            // advance k, so the grid has no gap.
            if (entry[1] <= 0) continue;
            var id = entry[0];
            // Six tiles to a row: k = 7 is column 1, row 1, so x = 214 + 14 = 228 and y = -250 -
            // 14 = -264.
            var tile = ThingKit.Copy(Host, ThingTexts.BagTile, content, new Vector3(StepX * (k % 6) + 14, -StepY * (k / 6) - 14, -1), Vector3.One);
            // The holder and template are the same for every entry, so a failed copy ends the
            // loop.
            if (tile is null) break;
            var icon = Host.Resources.LoadSprite(folder + js!.getformarray(table, id, iconColumn));
            var name = js.getformarray(table, id, nameColumn);
            ThingKit.FitIcon(tile.Transform.Find("icon")?.GameObject.GetComponent<Image>(), icon, 140);
            ThingKit.Text(tile.Transform, "name", name);
            ThingKit.Text(tile.Transform, "num", ThingKit.Num(entry[1]));
            var t = tile.Transform;
            tile.GetComponent<Button>()?.OnClick.AddListener(() => Detail(kind, owned, id, table, name, icon, t), this);
            k++;
        }
        // Height follows the last row's index: 6 tiles give 264, 7 tiles give 250 + 264 = 514.
        if (content is not null) content.Height = StepY * (k == 0 ? 0 : (k - 1) / 6) + 264;
    }

    /// <summary>
    /// An id that is not in the list counts as 0.
    /// </summary>
    private static int Count(List<int[]> owned, int id) => owned.FirstOrDefault(e => e[0] == id)?[1] ?? 0;

    private void Detail(string kind, List<int[]> owned, int id, string table, string name, Sprite? icon, Transform tile)
    {
        ThingKit.Show(Transform, "broad/con/get", true);
        ThingKit.Show(Transform, "broad/con/des", true);
        var des = ThingKit.Child(Transform, "broad/con/des");
        // The prefixed name and description are kept as a pair because the use dialog shows the
        // same two texts.
        var texts = new[] { ThingTexts.NamePrefix + name, ThingTexts.DescriptionPrefix + js!.getformarray(table, id, "des") };
        ThingKit.Text(des, "name", texts[0]);
        ThingKit.Text(des, "num", ThingTexts.OwnedPrefix + ThingKit.Num(Count(owned, id)));
        ThingKit.Text(des, "des", texts[1]);
        // Runs after the texts are set, since the layout measures the description's preferred
        // height.
        Layout(des, ThingKit.Child(Transform, "broad/con/get"));
        // Wire replaces the earlier listener, so the button acts on the tile clicked last.
        if (kind == "res")
            ThingKit.Wire(Transform, "broad/con/get/btn/usebtn", () => use(id, icon, texts, ThingKit.Child(des, "num"), tile.Find("num")));
    }

    /// <summary>The description under the count, the panel as tall as its text plus 120, the button strip 20 below it.</summary>
    private static void Layout(Transform? des, Transform? get)
    {
        // With a text height of 80 the panel becomes 200 tall and the strip sits 220 below the
        // panel's position.
        if (des?.Find("des") is not { } text || des.Find("num") is not { } num) return;
        var p = text.LocalPosition;
        text.LocalPosition = new Vector3(p.X, num.LocalPosition.Y - 30, p.Z);
        if (text.GameObject.GetComponent<Label>() is { } label) text.Height = label.PreferredHeight;
        des.Height = text.Height + 120;
        if (get is not null) get.LocalPosition = des.LocalPosition - new Vector3(0, des.Height + 20, 0);
    }

    private void OpenShop()
    {
        GameObject.SetActive(false);
        var shopPanel = ThingKit.Child(Transform.Parent, ThingTexts.ShopPanel);
        // Set before the shop is activated, so the shop already knows it was opened from the bag.
        if (shopPanel?.GameObject.GetComponent<shop.shop>() is { } s) s.pre = "thing";
        shopPanel?.GameObject.SetActive(true);
    }

    /// <summary>Opens the use dialog for pack <paramref name="id"/>; <paramref name="t"/> and <paramref name="t2"/> are the detail and tile count texts.</summary>
    public void use(int id, Sprite? icon, string[] text, Transform? t, Transform? t2)
    {
        var dialog = ThingKit.Child(Transform, "use");
        if (dialog is null) return;
        _pack = id;
        _have = Count(gameglo!.selfres, id);
        var field = ThingKit.Child(dialog, "btn/num")?.GameObject.GetComponent<InputField>();
        // The old listener goes before the text is reset, so reopening the dialog does not stack
        // handlers.
        field?.OnValueChanged.RemoveAllListeners();
        field?.SetTextWithoutNotify("1");
        dialog.GameObject.SetActive(true);
        ThingKit.Wire(dialog, "bjb", () => dialog.GameObject.SetActive(false));
        if (ThingKit.Child(dialog, "icon")?.GameObject.GetComponent<Image>() is { } image) image.Sprite = icon;
        ThingKit.Text(dialog, "des", text[1]);
        ThingKit.Text(dialog, "name", text[0]);
        ThingKit.Text(dialog, "num", ThingKit.Num(_have));
        field?.OnValueChanged.AddListener(OnInputFieldValueChang, this);
        ThingKit.Wire(dialog, "btn/-", () => SetQuantity(dialog, Quantity.Minus(Shown(dialog))));
        ThingKit.Wire(dialog, "btn/+", () => SetQuantity(dialog, Quantity.Plus(Shown(dialog))));
        ThingKit.Wire(dialog, "btn/min", () => SetQuantity(dialog, 1));
        // Falls back to 1 when fewer than two are owned: 5 owned gives 5, while 0 or 1 gives 1.
        ThingKit.Wire(dialog, "btn/max", () => SetQuantity(dialog, _have >= 2 ? _have : 1));
        ThingKit.Wire(dialog, "btn/use", () => Use(dialog, t, t2));
    }

    /// <summary>
    /// Replaces typed text with its parsed number. The silent setter keeps the correction from
    /// calling this handler again.
    /// </summary>
    public void OnInputFieldValueChang(string inputInfo)
    {
        var field = ThingKit.Child(Transform, "use")?.Find("btn/num")?.GameObject.GetComponent<InputField>();
        var text = ThingKit.Num(Quantity.Parse(inputInfo));
        if (field is not null && field.Text != text) field.SetTextWithoutNotify(text);
    }

    private static int Shown(Transform dialog) => Quantity.Parse(dialog.Find("btn/num")?.GameObject.GetComponent<InputField>()?.Text);

    /// <summary>
    /// Sends q through the same parser as typed input, so the buttons and the keyboard obey one set
    /// of limits.
    /// </summary>
    private static void SetQuantity(Transform dialog, int q)
    {
        var field = dialog.Find("btn/num")?.GameObject.GetComponent<InputField>();
        if (field is not null) field.Text = ThingKit.Num(Quantity.Parse(ThingKit.Num(q)));
    }

    /// <summary>
    /// Takes q packs and saves that first, then grants their contents q times, then saves the packs again for packs the
    /// contents gave. A failed write stops the rest with the network toast.
    /// </summary>
    private void Use(Transform dialog, Transform? t, Transform? t2)
    {
        if (_using) return;
        var g = gameglo!;
        var q = Shown(dialog);
        // Counted afresh, as the list may have changed since the dialog opened. With 3 owned and 5
        // asked for, the toast shows and nothing is spent.
        _have = Count(g.selfres, _pack);
        if (_have < q)
        {
            ThingKit.Toast(g, GameObject, ThingTexts.NotEnoughPacks);
            return;
        }
        var entry = g.selfres.FirstOrDefault(e => e[0] == _pack);
        // A missing entry counts as 0, so this point is reached without one only when q is not
        // positive.
        if (entry is null)
        {
            SetQuantity(dialog, 1);
            return;
        }
        _using = true;
        try
        {
            // This is the list's own array, so the save below writes the lowered count. Spending
            // is saved before granting, so a failed save gives no rewards.
            entry[1] -= q;
            g.resset(g.selfres);
            if (g.lastsqlfailed)
            {
                // Puts the count back in memory, matching the save that did not go through.
                entry[1] += q;
                ThingKit.Toast(g, GameObject, ThingTexts.Network);
                return;
            }
            var award = ThingKit.Child(Transform.Parent, ThingTexts.AwardContent);
            var granted = award is not null && new PackOpening(g, js!, GameObject).addaward(Packs.Of(_pack), award, q);
            // Runs even after a failed grant, because packs credited by earlier tokens are so far
            // only in memory.
            g.resset(g.selfres);
            // A failed card, prop or item write has already shown this toast, so it is raised here
            // only when the grant succeeded.
            if (granted && g.lastsqlfailed) ThingKit.Toast(g, GameObject, ThingTexts.Network);
            // Read back rather than computed, because a pack may contain its own kind: 3 owned, 1
            // used and 1 granted leaves 3.
            _have = entry[1];
            UiText.Set(t?.GameObject, ThingTexts.OwnedPrefix + ThingKit.Num(_have));
            UiText.Set(t2?.GameObject, ThingKit.Num(_have));
            ThingKit.Text(dialog, "num", ThingKit.Num(_have));
            SetQuantity(dialog, Quantity.After(q, _have));
        }
        finally
        {
            // In the finally block so that the early return after a failed save, or an exception,
            // also unlocks the button.
            _using = false;
        }
    }
}
