using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.level.items;

namespace Townpath.Game.content.level.items;

/// <summary>
/// The item bar "道具栏" (authored in px of the level's screen canvas): a dark rounded panel with a title, and
/// "Scroll View" with <see cref="itemscroll"/>: "Viewport" (the mask, top-left pivot, one page wide), "Viewport/Content"
/// with "propco" (the icons' parent, at the content's top-left), and "Viewport/page" (the dots' row, centred under the
/// icons) with the first dot "1".
/// </summary>
public static class ItemBar
{
    public const string Name = "道具栏";
    public const float ViewWidth = 360, ViewHeight = 430;
    public const float PanelWidth = 392, PanelHeight = 500;

    /// <summary>Centre of the bar in the level's "Main" (px): the right-hand column, between the goals and the buttons.</summary>
    public static readonly Vector2 At = new(800, 40);

    /// <summary>Scale of the bar in the level: its 360 px pages show at 252 px beside the board.</summary>
    public const float LevelScale = 0.7f;

    /// <summary>Centre y of the first row of the level's function buttons, under the bar.</summary>
    public const float ButtonsTop = -175;

    /// <summary>Where the dots' row sits in the viewport: centred, just under the third icon row.</summary>
    public static readonly Vector3 DotsAt = new(ViewWidth / 2, -160, 0);

    /// <summary>
    /// Builds the bar under <paramref name="main"/> with its centre at (<paramref name="x"/>, <paramref name="y"/>); the
    /// match's bar (<paramref name="online"/>) carries <see cref="Townpath.Game.online.itemscroll_network"/>.
    /// </summary>
    public static GameObject Build(Transform main, float x, float y, bool online = false)
    {
        var panel = Node.Under(main, Name).At(x, y).Scale(LevelScale).Size(PanelWidth, PanelHeight)
            .Image("ui/common/panel", Palette.Shade, type: ImageType.Sliced);
        panel.Child("标题").At(0, PanelHeight / 2 - 26).Size(PanelWidth, 36).Label("道具", 26, Palette.White, bold: true);

        var view = panel.Child("Scroll View").At(-ViewWidth / 2, PanelHeight / 2 - 50).Pivot(0, 1).Size(ViewWidth, ViewHeight)
            .Image(null, Palette.White.WithAlpha(0), raycast: true);
        var viewport = view.Child("Viewport").Pivot(0, 1).Size(ViewWidth, ViewHeight).With<RectMask>();
        var content = viewport.Child("Content").Pivot(0, 1).Size(ViewWidth + ItemsMargin, ViewHeight);
        content.Child("propco");
        var dots = viewport.Child("page").At(DotsAt.X, DotsAt.Y);
        dots.Child("1").Size(16, 16).Image("ui/levelpick/实心", Palette.White);

        view.With<ScrollRect>(s =>
        {
            s.Content = content.T;
            s.Viewport = viewport.T;
            s.Horizontal = false;
            s.Vertical = false;
            s.Inertia = false;
        });
        if (online) view.With<Townpath.Game.online.itemscroll_network>();
        else view.With<itemscroll>();
        return panel.Go;
    }

    private const float ItemsMargin = ItemPages.Margin;
}
