using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.data;
using Townpath.Game.core.display;
using Townpath.Game.level.flow;

namespace Townpath.Game.menus.rewards;

/// <summary>
/// Reward tiles: the small tile "ui/arc/awarditem" (icon and count) on achievement cards, the task row and mail rows,
/// and the large tile "thing/coin" (icon, name and count) in claim popups, in rows of seven. Every tile is named
/// kind + "," + id and shows the token's count.
/// </summary>
public static class RewardDisplay
{
    public const string SmallTemplate = "ui/arc/awarditem";
    public const string PopupTemplate = "thing/coin";
    public const int PerRow = 7;
    public const float PopupStepX = 200, PopupStepY = 280, PopupWidth = 1500;

    /// <summary>The popup tile is authored in 250 px units.</summary>
    public static readonly Vector3 PopupScale = new(250, 250, 1);

    /// <summary>Draws <paramref name="t"/> as small tile <paramref name="i"/> of <paramref name="container"/>: at <paramref name="origin"/> + i × <paramref name="step"/> on x.</summary>
    public static GameObject? Small(excelload tables, RewardToken t, Transform container, int i, Vector2 origin, float step)
    {
        var tile = Tile(tables, SmallTemplate, t, container, new Vector3(origin.X + i * step, origin.Y, 0), Vector3.One);
        if (tile is not null) Icon(tables, t, tile.Transform.Find("icon"));
        return tile;
    }

    /// <summary>
    /// Clears <paramref name="container"/> and draws every token as a large tile, seven to a row from the container's
    /// top-left corner, the widest row centred in the view it hangs in; the container becomes 1500 wide and 280 high
    /// per row (one row when there is no token).
    /// </summary>
    public static void Popup(excelload tables, IReadOnlyList<RewardToken> tokens, Transform container)
    {
        foreach (var child in container.Children.ToArray()) container.Host.Destroy(child.GameObject);
        // The widest row stands centred in the view the container hangs in (from the view's left edge).
        var view = container.Parent?.EffectiveRect().Width ?? PopupWidth;
        var indent = Math.Max(0, (view - Math.Min(Math.Max(tokens.Count, 1), PerRow) * PopupStepX) / 2);
        for (var i = 0; i < tokens.Count; i++)
        {
            var at = new Vector3(indent + i % PerRow * PopupStepX + 102, -(i / PerRow) * PopupStepY - 111, 0);
            var tile = Tile(tables, PopupTemplate, tokens[i], container, at, PopupScale);
            if (tile is null) continue;
            Icon(tables, tokens[i], tile.Transform.Find("icon/奖励内容/img"));
            UiText.Set(tile.Transform, "name", Name(tables, tokens[i]));
        }
        container.Width = PopupWidth;
        container.Height = PopupStepY * (1 + Math.Max(0, tokens.Count - 1) / PerRow);

    }

    /// <summary>The reward's display name from its kind's table ("" when the kind or row is unknown).</summary>
    public static string Name(excelload tables, RewardToken t) =>
        RewardKinds.Of(t.Kind) is { } k ? tables.getformarray(k.sheet, t.Id, k.name) : "";

    /// <summary>The sprite path "icon/" + folder + "/" + icon cell of the reward; "" when the kind or row is unknown.</summary>
    public static string IconPath(excelload tables, RewardToken t)
    {
        if (RewardKinds.Of(t.Kind) is not { } k) return "";
        var icon = tables.getformarray(k.sheet, t.Id, k.icon);
        return icon.Length == 0 ? "" : "icon/" + k.folder + "/" + icon;
    }

    private static GameObject? Tile(excelload tables, string template, RewardToken t, Transform container, Vector3 at, Vector3 scale)
    {
        var host = container.Host;
        var source = host.Resources.LoadTemplate(template);
        if (source is null) return null;
        var tile = host.Instantiate(source, container);
        tile.Name = t.Kind.ToString(CultureInfo.InvariantCulture) + "," + t.Id.ToString(CultureInfo.InvariantCulture);
        tile.Transform.LocalPosition = at;
        tile.Transform.LocalScale = scale;
        UiText.Set(tile.Transform, "num", t.Count.ToString(CultureInfo.InvariantCulture));
        return tile;
    }

    private static void Icon(excelload tables, RewardToken t, Transform? image)
    {
        if (image?.GameObject.GetComponent<Image>() is not { } img) return;
        var path = IconPath(tables, t);
        img.Sprite = path.Length == 0 ? null : image.Host.Resources.LoadSprite(path);
        image.GameObject.SetActive(path.Length > 0);
    }
}
