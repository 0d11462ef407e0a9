using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Game.core.display;
using Townpath.Game.level.flow;

namespace Townpath.Game.level.pick;

/// <summary>
/// Reward tiles of the information panels: one "ui/event/coin" per token of kinds 1 (resource), 2 (prop) and 3 (item),
/// 120 px apart; a tile's button toggles the popup "bj/award/notice" with the reward's name and description.
/// </summary>
internal static class RewardTiles
{
    public const float Step = 120, X = 63.1f, Y = -67.5f;

    /// <summary>Draws the reward string under <paramref name="content"/> from tile index 0 and sets its width; an empty string draws nothing.</summary>
    public static void Draw(levelproduce screen, string rewards, Transform? content)
    {
        if (content is null) return;
        PanelKit.Clear(content);
        var tokens = RewardString.Parse(rewards, piece => screen.Host.Log.Warn($"reward \"{piece}\" is not a reward token: not shown"));
        for (var i = 0; i < tokens.Count; i++) Tile(screen, tokens[i], content, i);
        content.Width = tokens.Count * Step;
    }

    /// <summary>Draws the single token <paramref name="token"/> as tile <paramref name="i"/>.</summary>
    public static void Draw(levelproduce screen, string token, Transform? content, int i)
    {
        var parsed = RewardString.Parse(token);
        if (content is not null && parsed.Count == 1) Tile(screen, parsed[0], content, i);
    }

    private static void Tile(levelproduce screen, RewardToken token, Transform content, int i)
    {
        if (token.Kind == RewardToken.EventCard || RewardKinds.Of(token.Kind) is not { } kind)
        {
            screen.Host.Log.Warn($"reward kind {token.Kind} is not shown on the information panel");
            return;
        }
        var js = screen.js!;
        var tile = PanelKit.Copy(screen.Host, PickTexts.RewardTemplate, content, new Vector3(i * Step + X, Y, 0), 1);
        if (tile is null) return;
        UiText.Set(tile.Transform, "num", token.Count == 0 ? "???" : token.Count.ToString(CultureInfo.InvariantCulture));
        PanelKit.Sprite(tile.Transform.Find("icon/奖励内容/img")?.GameObject, $"icon/{kind.folder}/{js.getformarray(kind.sheet, token.Id, kind.icon)}");
        var key = token.Kind.ToString(CultureInfo.InvariantCulture) + "_" + token.Id.ToString(CultureInfo.InvariantCulture);
        var text = js.getformarray(kind.sheet, token.Id, kind.name) + ":" + js.getformarray(kind.sheet, token.Id, "des");
        var t = tile.Transform;
        PanelKit.Wire(t, "btn", () => Toggle(screen, t, key, text));
    }

    private static void Toggle(levelproduce screen, Transform tile, string key, string text)
    {
        var notice = PanelKit.Ancestor(tile, 5)?.Find("notice");
        if (notice is null) return;
        if (screen.noti && screen.nowi == key)
        {
            notice.GameObject.SetActive(false);
            screen.noti = false;
            return;
        }
        notice.GameObject.SetActive(true);
        UiText.Set(notice, "Text", text);
        screen.noti = true;
        screen.nowi = key;
    }
}
