using Townpath.Game.core;
using Townpath.Game.core.data;

namespace Townpath.Game.level.flow;

/// <summary>
/// Adds reward tokens to the player's holdings in <see cref="game"/> and writes the affected column at once:
/// coins and stamina by a read-modify-write (a failed read grants and writes nothing), props, items and resource
/// packs into their owned lists, event cards into <c>selfeventcard</c> {id, star level, count}.
/// </summary>
public sealed class RewardGranter
{
    private readonly game _game;
    private readonly excelload _tables;

    public RewardGranter(game owner, excelload tables)
    {
        _game = owner;
        _tables = tables;
    }

    /// <summary>The token's kind is known and its id has a row in the kind's table.</summary>
    public bool CanGrant(RewardToken t) =>
        t.Count > 0 && RewardKinds.Of(t.Kind) is { } k && _tables.getformarray(k.sheet, t.Id, k.icon).Length > 0;

    public string IconPath(RewardToken t) =>
        RewardKinds.Of(t.Kind) is { } k ? "icon/" + k.folder + "/" + _tables.getformarray(k.sheet, t.Id, k.icon) : "";

    /// <summary>Grants one token; false when it cannot be granted or its read failed (nothing then changed).</summary>
    public bool Grant(RewardToken t)
    {
        if (!CanGrant(t))
        {
            _game.Host.Log.Warn($"reward {t.Kind}:{t.Id}_{t.Count} cannot be granted: no such row");
            return false;
        }
        switch (t.Kind)
        {
            case RewardToken.Resource when t.Id == RewardToken.Coins:
                return _game.addres(t.Count, 0);
            case RewardToken.Resource when t.Id == RewardToken.Stamina:
                return _game.addres(0, t.Count);
            case RewardToken.Resource:
                AddOwned(_game.selfres, t.Id, t.Count);
                _game.resset(_game.selfres);
                return !_game.lastsqlfailed;
            case RewardToken.Prop:
                AddOwned(_game.selfprop, t.Id, t.Count);
                _game.setname("prop", _game.selfprop);
                return !_game.lastsqlfailed;
            case RewardToken.Item:
                AddOwned(_game.selfitem, t.Id, t.Count);
                _game.setname("item", _game.selfitem);
                return !_game.lastsqlfailed;
            default:
                AddCard(_game.selfeventcard, t.Id, t.StarLevel, t.Count);
                return _game.eventcardset(_game.selfeventcard).Length > 0;
        }
    }

    /// <summary>The first entry with the id gets the count (saturating); with none, {id, count} is appended.</summary>
    public static void AddOwned(List<int[]> list, int id, int count)
    {
        foreach (var e in list)
        {
            if (e.Length < 2 || e[0] != id) continue;
            e[1] = Sum(e[1], count);
            return;
        }
        list.Add(new[] { id, count });
    }

    public static void AddCard(List<int[]> list, int id, int level, int count)
    {
        foreach (var e in list)
        {
            if (e.Length < 3 || e[0] != id || e[1] != level) continue;
            e[2] = Sum(e[2], count);
            return;
        }
        list.Add(new[] { id, level, count });
    }

    private static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
