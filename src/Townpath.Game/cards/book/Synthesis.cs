/*
 * Runs the star-up of one card, from filling the panel to handing out the stronger card. hecheng
 * copies the card's header from the detail page, fills the texts and price, and calls addneed,
 * which draws one slot per material through npco and wires the button to Synthesise. The price in
 * hcpay and the drawn counts in Table are set by that showing, so Synthesise relies on hecheng
 * having run. The owned lists belong to the global game object and are changed in place; when a
 * write fails, Refresh redraws slots and list from them. The handbook must already hold its tables
 * and game object.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core.display;
using Townpath.Game.core.player;
using Townpath.Game.core.records;
using Townpath.Game.level.pick;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.cards.book;

/// <summary>
/// The star-up panel "合成面板": the card with its results now and after the star-up, the coin price and the material
/// slots of the star level's list. Synthesising pays the coins by the one balance rule, then takes the materials (props
/// and items saved after each row), adds the card one star higher and saves the cards; a failed write stops there.
/// </summary>
internal sealed class Synthesis
{
    /// <summary>
    /// Colour of the owned number once the need is met; white if the hex text does not parse.
    /// </summary>
    public static readonly Color Held = Color.TryParseHex("#18A496", out var c) ? c : Color.White;
    /// <summary>
    /// Children of the detail page that are cloned into this panel under the same names, which both
    /// pages must share.
    /// </summary>
    private static readonly string[] Copied = ["eventcard", "star", "quality", "character", "name"];

    private readonly cardbook _book;

    public Synthesis(cardbook book) => _book = book;

    private EngineWorld Host => _book.Host;

    /// <summary>The material table of the last showing, one row per token, random counts drawn.</summary>
    public List<Material> Table { get; } = new();

    public Transform? Panel => _book.Sibling(CardNames.SynthesisPanel);

    /// <summary>Opens the panel for <paramref name="cardi"/> from the detail page <paramref name="ybook"/>.</summary>
    public void hecheng(Eventcards cardi, GameObject ybook)
    {
        var panel = Panel;
        var page = panel?.Find("book");
        if (panel is null || page is null) return;
        var detail = ybook.Transform.Parent;
        panel.GameObject.SetActive(true);
        detail?.GameObject.SetActive(false);
        PanelKit.Wire(panel, "back", () => BookPage.backf(detail?.GameObject, panel.GameObject));
        foreach (var name in Copied)
        {
            if (page.Find(name) is { } old)
            {
                // Renamed before it is destroyed, so that a lookup by this name finds the new copy
                // and not the outgoing one.
                old.GameObject.Name = name + "(old)";
                Host.Destroy(old.GameObject);
            }
            if (ybook.Transform.Find(name) is not { } source) continue;
            var copy = Host.Instantiate(source.GameObject, page);
            copy.Name = name;
            copy.Transform.LocalPosition = source.LocalPosition;
        }
        var js = _book.js!;
        var lv = cardi.level.ToString(CultureInfo.InvariantCulture);
        var next = (cardi.level + 1).ToString(CultureInfo.InvariantCulture);
        string Star(string column, string level) => js.getformarrayif("sjxjb", cardi.id, column, "event_level", level);
        // Results are read for the current level and the next one, giving the before and after
        // texts. Both notes, e1 and e2, come from the current level's row.
        var s = ResultTexts.Fill(page, cardi.character, js.getformarray("sjkb", cardi.id, "end1"), js.getformarray("sjkb", cardi.id, "end2"),
            (Star("t1", lv), Star("t1", next)), (Star("t2", lv), Star("t2", next)), (Star("e1", lv), Star("e2", lv)));
        // Only plain digits count as a price; an empty cell or any other text makes the star-up
        // cost 0 coins.
        _book.hcpay = int.TryParse(Star("cneed", lv), NumberStyles.None, CultureInfo.InvariantCulture, out var pay) ? pay : 0;
        UiText.Set(page, "des/resneed/aixin/num", _book.hcpay.ToString(CultureInfo.InvariantCulture));
        var updes = page.Find("des/updes");
        var resneed = page.Find("des/resneed");
        // The needs block follows the texts, whose height varies by card: a sum of 300 places it 4
        // below the Y of "des/updes".
        if (updes is not null && resneed is not null)
            resneed.LocalPosition = new Vector3(updes.LocalPosition.X, updes.LocalPosition.Y - s / 100 - 1, 23);
        var materials = Star("upneed", lv);
        addneed(materials, resneed?.GameObject, 0, cardi);
        PanelKit.Wire(page, "ouyu", () => _book.OpenPool("hcmb", cardi, materials));
    }

    /// <summary>Draws the material slots of <paramref name="aw"/> under <paramref name="award"/>, rebuilds the table and wires "hecheng".</summary>
    public void addneed(string aw, GameObject? award, int unused, Eventcards nowcard)
    {
        if (award is null) return;
        var holder = award.Transform;
        // The matches are copied to an array first, because renaming and destroying them would
        // disturb a query still running over the children.
        foreach (var old in PanelKit.Alive(holder).Where(c => c.Name == "coin").ToArray())
        {
            old.GameObject.Name = "coin(old)";
            Host.Destroy(old.GameObject);
        }
        award.SetActive(true);
        Table.Clear();
        var tokens = aw.Length == 0 || aw == "0" ? Array.Empty<string>() : aw.Split(',');
        for (var i = 0; i < tokens.Length; i++)
        {
            // A malformed token gets no row and so is not required. Slots are placed by token
            // index, so its place stays empty.
            if (Material.Parse(tokens[i]) is not { } m)
            {
                Host.Log.Warn($"star-up material \"{tokens[i]}\" of card {nowcard.id}-{nowcard.level} is not K:ID_N or K:ID_N-L; left out");
                continue;
            }
            // The drawn count replaces a 0 in the row, so the later check and deduction use the
            // number the player was shown.
            Table.Add(m with { Count = npco(m, holder, i) });
        }
        // The button keeps its own copy of the rows, because Table is cleared and refilled at the
        // next showing.
        var table = Table.ToList();
        // For "des/resneed" the grandparent is the page "book", which carries the button.
        PanelKit.Wire(holder.Parent?.Parent, "hecheng", () => Synthesise(table, holder, nowcard));
    }

    /// <summary>Draws slot <paramref name="i"/> of material <paramref name="m"/> and returns its needed count (a count 0 drawn from 2 to 9).</summary>
    public int npco(Material m, Transform award, int i)
    {
        // The upper bound of Range is exclusive, so 10 gives at most 9.
        var n = m.Count == 0 ? Host.Random.Range(2, 10) : m.Count;
        var slot = PanelKit.Copy(Host, CardNames.MaterialTemplate, award, new Vector3(i * 145 + 77, -71.5f, 0), 1);
        // Without a template there is no slot, but the count is still returned and the row still
        // has to be met.
        if (slot is null) return n;
        slot.Name = "coin";
        slot.Transform.LocalScale = new Vector3(250, 250, 1);
        var t = slot.Transform;
        var js = _book.js!;
        var (name, icon) = m.Kind switch
        {
            Material.ItemKind => (js.getformarray("wpb", m.Id, "item_name"), "icon/item/" + js.getformarray("wpb", m.Id, "pre")),
            Material.PropKind => (js.getformarray("djb", m.Id, "prop_name"), "icon/prop/" + js.getformarray("djb", m.Id, "prop_icon")),
            _ => (js.getformarray("sjkb", m.Id, "event_name"), "icon/event/" + m.Id.ToString(CultureInfo.InvariantCulture)),
        };
        UiText.Set(t, "num", n.ToString(CultureInfo.InvariantCulture));
        UiText.Set(t, "name", name);
        PanelKit.Sprite(t.Find("icon/rescardicon")?.GameObject, icon);
        var card = m.Kind == Material.CardKind;
        PanelKit.Show(t, "star", card);
        PanelKit.Show(t, "icon/star", card);
        if (card)
        {
            UiText.Set(t, "star", new string('★', Math.Max(0, m.Level)));
            if (t.Find("icon/star") is { } stars) stars.Width = 25 * m.Level;
        }
        // The child "id" takes the slot name, such as "0_12_3" for card 12 at level 3. Synthesise
        // and Refresh find the slot of a material by this name.
        if (t.Find("id") is { } id) id.GameObject.Name = m.SlotName;
        Now(t, Owned(m), n);
        return n;
    }

    /// <summary>
    /// Writes the owned number and colours it by whether it covers the need; used at drawing, after
    /// a deduction and on refresh.
    /// </summary>
    private static void Now(Transform slot, int owned, int need)
    {
        UiText.Set(slot, "now", owned.ToString(CultureInfo.InvariantCulture));
        if (slot.Find("now")?.GameObject.GetComponent<Label>() is { } label) label.Color = owned >= need ? Held : Color.White;
    }

    /// <summary>
    /// Returns the live list, so a change to an entry changes what the player owns. An unknown kind
    /// gives an empty list and can never be met.
    /// </summary>
    private List<int[]> OwnedList(int kind)
    {
        var g = _book.gameglo!;
        return kind switch { Material.ItemKind => g.selfitem, Material.PropKind => g.selfprop, Material.CardKind => g.selfeventcard, _ => new List<int[]>() };
    }

    /// <summary>
    /// Cards must match in id and star level, props and items by id alone.
    /// </summary>
    private bool Matches(Material m, int[] e) =>
        m.Kind == Material.CardKind ? OwnedCards.Is(e, m.Id, m.Level) : m.Kind is Material.PropKind or Material.ItemKind && e.Length >= 2 && e[0] == m.Id;

    /// <summary>The owned count of a material: the last matching entry with a count above 0; 0 when none.</summary>
    public int Owned(Material m) => OwnedList(m.Kind).LastOrDefault(e => Matches(m, e) && Count(m, e) > 0) is { } e ? Count(m, e) : 0;

    /// <summary>
    /// A card entry keeps its count at index 2, after id and level; props and items keep it at
    /// index 1.
    /// </summary>
    private static int Count(Material m, int[] e) => m.Kind == Material.CardKind ? e[2] : e[1];

    /// <summary>The entry that meets the material's need (the last one holding N or more); null when none does.</summary>
    private int[]? Meeting(Material m) => OwnedList(m.Kind).LastOrDefault(e => Matches(m, e) && Count(m, e) >= m.Count);

    /// <summary>The synthesise button: every row met and the coins paid, or nothing changes.</summary>
    public void Synthesise(List<Material> table, Transform award, Eventcards card)
    {
        var g = _book.gameglo!;
        var panel = Panel?.GameObject;
        // The balance is read afresh before the check, and a failed read ends the attempt with
        // nothing taken.
        if (!CardSaves.ReadBalance(g)) return;
        _book.coin = g.coin;
        // Rows and price are checked before anything is paid, so a shortage leaves coins and
        // materials as they were.
        if (table.Count(m => Meeting(m) is not null) < table.Count || g.coin < _book.hcpay)
        {
            Refuse(panel);
            return;
        }
        var paid = g.changeres(-_book.hcpay, 0);
        _book.coin = g.coin;
        if (paid == BalanceChange.NotEnough) Refuse(panel);
        // Materials are touched only once the payment is done; any other outcome ends here.
        if (paid != BalanceChange.Done) return;
        foreach (var m in table)
        {
            var entry = Meeting(m);
            if (entry is null) continue;
            var index = m.Kind == Material.CardKind ? 2 : 1;
            // A card row takes one less than its count: with 5 held and 3 needed, 3 remain,
            // whereas a prop or item would drop to 2.
            entry[index] -= m.Kind == Material.CardKind ? m.Count - 1 : m.Count;
            var slot = PanelKit.Alive(award).FirstOrDefault(c => c.Name == "coin" && c.Find(m.SlotName) is not null);
            if (slot is not null) Now(slot, entry[index], m.Count);
            // Card rows are not written here, because the card list changes again below and is
            // saved once, after the new card is added.
            var saved = m.Kind switch { Material.ItemKind => CardSaves.Items(g), Material.PropKind => CardSaves.Props(g), _ => true };
            if (!saved)
            {
                Refresh(award, card);
                return;
            }
        }
        OwnedCards.Add(g.selfeventcard, card.id, card.level + 1);
        // Clears the pressed button before the full list is drawn, so button state and list agree.
        _book.ResetFilter();
        _book.getallcard(0);
        // Built before the save and destroyed again if the save fails, so no reward is shown for a
        // card that was not stored.
        var reward = Reward(card);
        if (!CardSaves.Cards(g))
        {
            if (reward is not null) Host.Destroy(reward);
            Refresh(award, card);
            return;
        }
        if (panel is not null) g.StartRoutine(g.objxiaoshi(panel, CardNames.Gained, new Vector3(0, 0.3f, 8.3f), reward!, new Vector3(0, 4, -15)));
    }

    private void Refuse(GameObject? panel)
    {
        var g = _book.gameglo!;
        if (panel is not null) g.StartRoutine(g.xiaoshi(panel, CardNames.NoMaterials, Vector3.Zero));
    }

    /// <summary>After a failed write the lists were read again: the slots and the list show what the server holds.</summary>
    private void Refresh(Transform award, Eventcards card)
    {
        foreach (var m in Table)
            if (PanelKit.Alive(award).FirstOrDefault(c => c.Name == "coin" && c.Find(m.SlotName) is not null) is { } slot) Now(slot, Owned(m), m.Count);
        // Redraws under the active filter; with no button pressed nowbtn is -1, which gives filter
        // 0, all cards.
        _book.getallcard(_book.nowbtn + 1);
    }

    /// <summary>
    /// Builds the reward tile under the panel, showing one star more than the card that was used:
    /// level 2 shows three. Returns null when the template cannot be loaded.
    /// </summary>
    private GameObject? Reward(Eventcards card)
    {
        var template = Host.Resources.LoadTemplate(CardNames.RewardCardTemplate);
        if (template is null) return null;
        var reward = Host.Instantiate(template, Panel);
        if (CardNames.Frame(card.quality) is { Length: > 0 } frame) PanelKit.Sprite(reward.Transform.Find("di")?.GameObject, frame);
        PanelKit.Sprite(reward.Transform.Find("di/icon")?.GameObject, "icon/event/" + card.id.ToString(CultureInfo.InvariantCulture));
        UiText.Set(reward.Transform, "star", new string('★', Math.Max(0, card.level + 1)));
        UiText.Set(reward.Transform, "name", card.name);
        return reward;
    }
}
