using Townpath.Game.level;
using Townpath.Game.level.flow;
using Townpath.Game.online.duel;

namespace Townpath.Game.online;

/// <summary>A building's collision point in a match: targets match as in single play; finished walkers score by owner (<see cref="DuelVisit"/>).</summary>
public class jianzhupz_network : jianzhupz
{
    protected override BuildingVisit NewVisit() => new DuelVisit(this);
}
