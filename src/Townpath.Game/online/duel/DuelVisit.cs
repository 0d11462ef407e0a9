using Townpath.Engine.Core;
using Townpath.Game.level;
using Townpath.Game.level.flow;

namespace Townpath.Game.online.duel;

/// <summary>
/// A walker's visit at a building in a match: the rules of single play without building events, bonus or stars. The
/// first matching row only counts and renews the contact; a finished walker is credited to its owner's column once.
/// </summary>
public sealed class DuelVisit : BuildingVisit
{
    public DuelVisit(jianzhupz point) : base(point) { }

    /// <summary><c>event_get</c> of the match: counts the match and switches the walker off and on, so the renewed contact completes the row.</summary>
    protected override void FirstMatch(GameObject walker, GameObject house)
    {
        if (walker.GetComponent<NPC>() is { } npc) npc.eventnum++;
        walker.SetActive(false);
        walker.SetActive(true);
    }

    protected override void Bonus(NPC npc, jianzhu building, GameObject house) { }

    protected override void Credit(NPC npc, int rows)
    {
        if (Net_level_init.Instance(Host) is { } match) match.Score.Credit(npc.isMine, npc.type, npc.score, rows);
    }
}
