using Townpath.Engine.Core;
using Townpath.Game.core.data;
using Townpath.Game.level.flow;

namespace Townpath.Game.online.match;

/// <summary>
/// <c>addaward</c> of the match: one tile "level/fun/coin" per reward token under <c>award</c> (a count of 0 takes
/// <c>zeroc</c>) and the grant of each token with a count above 0: coins and stamina by the one coin and stamina rule
/// (a failed read or write grants nothing and says so), props and items into their owned lists.
/// </summary>
public static class MatchReward
{
    /// <returns>The coins the server accepted (0 when none were paid).</returns>
    public static int addaward(Net_level_init l, string aw, GameObject award, int zeroc)
    {
        var host = l.Host;
        if (l.gameglo is not { } g || l.esx is not excelload tables)
        {
            host.Log.Warn("match reward: no global object or data tables, nothing granted");
            return 0;
        }
        var granter = new RewardGranter(g, tables);
        var tokens = RewardString.Parse(aw, piece => host.Log.Warn($"match reward \"{aw}\": skipped \"{piece}\""));
        var coins = 0;
        for (var i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i].WithBase(zeroc);
            LevelRewards.Tile(host, t, award, i, granter.IconPath(t));
            if (t.Count <= 0) continue;
            if (!granter.Grant(t)) host.Log.Warn($"match reward {t.Kind}:{t.Id}_{t.Count} was not granted");
            else if (t is { Kind: RewardToken.Resource, Id: RewardToken.Coins }) coins += t.Count;
        }
        return coins;
    }
}
