using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.player;

namespace Townpath.Game.menus.bag;

/// <summary>
/// Opening packs (<c>addaward</c>/<c>npco</c>): each token of the contents granted for q packs, shown as a tile of the
/// award popup and credited at once: coins and stamina by the one balance rule, cards, props and items into their
/// owned lists with the column written. A token whose write fails is taken back and stops the rest.
/// </summary>
internal sealed class PackOpening
{
    private static readonly Dictionary<int, (string table, string icon, string name, string folder)> Kinds = new()
    {
        [0] = ("sjkb", "event_id", "event_name", "event"),
        [1] = ("zyb", "resource_icon", "resource_name", "res"),
        [2] = ("djb", "prop_icon", "prop_name", "prop"),
        [3] = ("wpb", "pre", "item_name", "item"),
    };

    private readonly game _game;
    private readonly excelload _js;
    private readonly GameObject _panel;

    /// <summary>Grants for the bag on <paramref name="panel"/>, which also shows the network toast.</summary>
    public PackOpening(game g, excelload js, GameObject panel)
    {
        _game = g;
        _js = js;
        _panel = panel;
    }

    private EngineWorld Host => _game.Host;

    /// <summary>Shows the popup five levels above <paramref name="award"/>, then grants every token; false when a write failed.</summary>
    public bool addaward(IReadOnlyList<PackToken> aw, Transform award, int zeroc)
    {
        var popup = Ancestor(award, 5);
        popup?.GameObject.SetActive(true);
        ThingKit.Clear(award);
        if (popup is not null) ThingKit.Wire(popup, "bjb", () => popup.GameObject.SetActive(false));
        var ok = true;
        for (var i = 0; i < aw.Count && ok; i++) ok = npco(aw[i], award, i, zeroc);
        award.Width = 204 * aw.Count;
        return ok;
    }

    /// <summary>Grants token <paramref name="ob"/> for <paramref name="zeroc"/> packs as tile <paramref name="i"/>; false when its write failed.</summary>
    public bool npco(PackToken ob, Transform aw, int i, int zeroc)
    {
        var n = ob.Amount(zeroc, Draw);
        var kind = Kinds[ob.Kind];
        var tile = ThingKit.Copy(Host, ThingTexts.AwardTile, aw, new Vector3(200 * i + 102, -115, 0), new Vector3(250, 250, 1));
        if (tile is not null)
        {
            ThingKit.Text(tile.Transform, "num", ThingKit.Num(n));
            ThingKit.Text(tile.Transform, "name", _js.getformarray(kind.table, ob.Id, kind.name));
            var img = tile.Transform.Find("icon/奖励内容/img")?.GameObject.GetComponent<Engine.UI.Image>();
            if (img is not null) img.Sprite = Host.Resources.LoadSprite($"icon/{kind.folder}/{_js.getformarray(kind.table, ob.Id, kind.icon)}");
        }
        if (ob.Kind == 1 && ob.Id is 1 or 2)
            return _game.changeres(ob.Id == 1 ? n : 0, ob.Id == 2 ? n : 0) == BalanceChange.Done;
        return Credit(ob, (int)Math.Min(int.MaxValue, n));
    }

    private bool Credit(PackToken ob, int n)
    {
        var list = ob.Kind switch { 0 => _game.selfeventcard, 1 => _game.selfres, 2 => _game.selfprop, _ => _game.selfitem };
        var entry = ob.Kind == 0 ? list.FirstOrDefault(e => e[0] == ob.Id && e[1] == ob.Level) : list.FirstOrDefault(e => e[0] == ob.Id);
        var added = entry is null;
        if (added) list.Add(entry = ob.Kind == 0 ? new[] { ob.Id, ob.Level, 0 } : new[] { ob.Id, 0 });
        var at = entry!.Length - 1;
        var before = entry[at];
        entry[at] = (int)Math.Min(int.MaxValue, (long)before + n);
        // Packs inside a pack are saved by the bag's use step once every token is granted.
        if (ob.Kind == 1) return true;
        if (ob.Kind == 0) _game.eventcardset(list);
        else _game.setname(ob.Kind == 2 ? "prop" : "item", list);
        if (!_game.lastsqlfailed) return true;
        entry[at] = before;
        if (added) list.Remove(entry);
        ThingKit.Toast(_game, _panel, ThingTexts.Network);
        return false;
    }

    private int Draw(int min, int max) => max == int.MaxValue ? Host.Random.Range(min, max) : Host.Random.Range(min, max + 1);

    private static Transform? Ancestor(Transform t, int n)
    {
        Transform? a = t;
        for (var i = 0; i < n && a is not null; i++) a = a.Parent;
        return a;
    }
}
