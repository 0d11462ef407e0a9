using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;

namespace Townpath.Game.level.flow;

/// <summary>
/// The level's rewards at settlement: tiles "level/fun/coin" under the panel's "award" and the grants, at most
/// once per run of the level (<c>sffj</c>; a revive allows one more). Tokens that cannot be granted get no tile.
/// </summary>
public sealed class LevelRewards
{
    public const string TileTemplate = "level/fun/coin";

    private readonly LevelFlow _flow;

    public LevelRewards(LevelFlow flow) => _flow = flow;

    private EngineWorld Host => _flow.Host;

    public List<RewardToken> Tokens(string award) =>
        RewardString.Parse(award, piece => Host.Log.Warn($"reward string \"{award}\": skipped \"{piece}\""));

    /// <summary><c>addaward</c>: when the reward may still be granted, draws and grants every token.</summary>
    public void addaward(string award, GameObject holder, int countBase)
    {
        var tokens = Show(Tokens(award), holder, countBase);
        Grant(tokens);
    }

    /// <summary>Draws the tiles of the grantable tokens (count 0 → the count base) when <c>sffj</c> is set; returns those tokens.</summary>
    public List<RewardToken> Show(List<RewardToken> tokens, GameObject? holder, int countBase)
    {
        var shown = new List<RewardToken>();
        if (!_flow.Level.sffj) return shown;
        var granter = Granter();
        foreach (var raw in tokens)
        {
            var t = raw.WithBase(countBase);
            if (granter is null || !granter.CanGrant(t))
            {
                Host.Log.Warn($"reward {t.Kind}:{t.Id}_{t.Count} is not shown: it cannot be granted");
                continue;
            }
            Tile(Host, t, holder, shown.Count, granter.IconPath(t));
            shown.Add(t);
        }
        return shown;
    }

    /// <summary>Spends <c>sffj</c> and grants the tokens one by one; nothing when it was already spent.</summary>
    public void Grant(List<RewardToken> tokens)
    {
        if (!_flow.Level.sffj) return;
        _flow.Level.sffj = false;
        var granter = Granter();
        if (granter is null) return;
        foreach (var t in tokens)
            if (!granter.Grant(t)) Host.Log.Warn($"reward {t.Kind}:{t.Id}_{t.Count} was not granted");
    }

    private RewardGranter? Granter() =>
        _flow.Game is { } g && _flow.Tables is { } tables ? new RewardGranter(g, tables) : null;

    /// <summary>One reward tile at (200·index − 114, 73, 0), scale (250, 250, 1): "num" the count, "icon/奖励内容/img" the icon.</summary>
    internal static void Tile(EngineWorld host, RewardToken t, GameObject? holder, int index, string icon)
    {
        var tile = FlowPanels.Place(host, TileTemplate, holder?.Transform, new Vector3(200 * index - 114, 73, 0), new Vector3(250, 250, 1));
        if (tile is null) return;
        tile.Name = "coin";
        FlowPanels.SetText(tile, "num", t.Count.ToString(CultureInfo.InvariantCulture));
        if (FlowPanels.Child(tile, "icon/奖励内容/img")?.GetComponent<Image>() is { } img) img.Sprite = host.Resources.LoadSprite(icon);
    }
}
