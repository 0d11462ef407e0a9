using Townpath.Game.core;
using Townpath.Game.core.player;
using Townpath.Game.level.flow;

namespace Townpath.Game.menus.rewards;

/// <summary>
/// Grants a reward table to the player: coins and stamina first, together, through the one balance rule
/// (<see cref="game.changeres"/>); only when that is done the event cards, props, items and resource packs go into
/// their lists in <see cref="game"/> (in place) and each changed list is written once. A failed balance change grants
/// nothing at all, so the caller can leave its claim open and the player can try again.
/// </summary>
public sealed class RewardGrant
{
    private readonly game _game;

    public RewardGrant(game owner) => _game = owner;

    /// <summary>Parses and grants a reward string (malformed tokens are logged and skipped).</summary>
    public BalanceChange Grant(string rewards) => Grant(Parse(_game, rewards));

    /// <summary>The tokens of a reward string; a malformed token is logged and skipped.</summary>
    public static List<RewardToken> Parse(game owner, string? rewards) =>
        RewardString.Parse(rewards, piece => owner.Host.Log.Warn($"reward \"{piece}\" is not a reward token: skipped"));

    public BalanceChange Grant(IReadOnlyList<RewardToken> tokens)
    {
        long coins = 0, powers = 0;
        foreach (var t in tokens)
        {
            if (t.Kind != RewardToken.Resource) continue;
            if (t.Id == RewardToken.Coins) coins += t.Count;
            else if (t.Id == RewardToken.Stamina) powers += t.Count;
        }
        if (coins != 0 || powers != 0)
        {
            var change = _game.changeres(coins, powers);
            if (change != BalanceChange.Done) return change;
        }
        bool cards = false, props = false, items = false, packs = false;
        foreach (var t in tokens)
        {
            switch (t.Kind)
            {
                case RewardToken.EventCard:
                    RewardGranter.AddCard(_game.selfeventcard, t.Id, t.StarLevel, t.Count);
                    cards = true;
                    break;
                case RewardToken.Prop:
                    RewardGranter.AddOwned(_game.selfprop, t.Id, t.Count);
                    props = true;
                    break;
                case RewardToken.Item:
                    RewardGranter.AddOwned(_game.selfitem, t.Id, t.Count);
                    items = true;
                    break;
                case RewardToken.Resource when t.Id is not (RewardToken.Coins or RewardToken.Stamina):
                    RewardGranter.AddOwned(_game.selfres, t.Id, t.Count);
                    packs = true;
                    break;
                case RewardToken.Resource:
                    break;
                default:
                    _game.Host.Log.Warn($"reward kind {t.Kind} is not a reward kind: {t.Kind}:{t.Id}_{t.Count} not granted");
                    break;
            }
        }
        if (cards) _game.eventcardset(_game.selfeventcard);
        if (props) _game.propset(_game.selfprop);
        if (items) _game.itemset(_game.selfitem);
        if (packs) _game.resset(_game.selfres);
        return BalanceChange.Done;
    }
}
