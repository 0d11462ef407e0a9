using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.funcbar;

/// <summary>Shared pieces of the function-bar pages: the page frame, tabs, the close mark and scroll views.</summary>
internal static class MenuKit
{
    public static readonly Color Gold = new(1f, 0.84f, 0.36f);
    public static readonly Color Silver = new(0.82f, 0.85f, 0.9f);
    public static readonly Color Bronze = new(0.93f, 0.68f, 0.48f);

    /// <summary>
    /// An inactive page <paramref name="name"/> about the screen centre: a dimmed backdrop (a button "bjb" when
    /// <paramref name="backdropButton"/>), the panel "bj", its title ribbon and a "close" button at the corner.
    /// </summary>
    public static (Node root, Node bj) Page(Node board, string name, string title, float width, float height, bool backdropButton = true)
    {
        var root = PickKit.Px(board, name).Active(false);
        if (backdropButton) Backdrop(root, "bjb");
        else root.Child("底").Size(1920, 1080).Image(null, PickKit.Dim, raycast: true);
        var bj = PickKit.Panel(root, "bj", width, height);
        PickKit.Ribbon(root, "标题底", "标题", title, height / 2 - 6);
        root.Child("close").At(width / 2 - 34, height / 2 - 34).Size(80, 80).Image("ui/common/close", raycast: true).Button();
        return (root, bj);
    }

    /// <summary>A full-screen dimmed button under a px parent at the screen centre.</summary>
    public static Node Backdrop(Node parent, string name) => parent.Child(name).Size(1920, 1080).Image(null, PickKit.Dim, raycast: true).Button();

    /// <summary>A tab button with its text "Text".</summary>
    public static Node Tab(Node parent, string name, string text, float x, float y, bool on, float width = 260)
    {
        var t = parent.Child(name).At(x, y).Size(width, 78).Image(on ? "ui/common/tab_on" : "ui/common/tab_off", raycast: true, type: ImageType.Sliced).Button();
        t.Child("Text").At(0, 3).Size(width - 20, 60).Label(text, 32, Palette.White, bold: true);
        return t;
    }

    /// <summary>A vertical scroll view "<paramref name="name"/>/V/C" whose content hangs from the view's top-left corner.</summary>
    /// <remarks>A view that does not <paramref name="catchClicks"/> lets them through to what lies behind it.</remarks>
    public static Node Scroll(Node parent, string name, float x, float y, float width, float height, float contentWidth, bool catchClicks = true)
    {
        var s = parent.Child(name).At(x, y).Size(width, height).Image(null, PickKit.Clear, raycast: catchClicks);
        var v = s.Child("V").Stretch().With<RectMask>();
        var c = v.Child("C").Pivot(0, 1).At(-width / 2, height / 2).Size(contentWidth, height);
        s.With<ScrollRect>(r =>
        {
            r.Viewport = v.T;
            r.Content = c.T;
            r.Horizontal = false;
            r.Vertical = true;
        });
        return c;
    }

    public static void RedDot(Node parent, float x, float y) => parent.Child("xhd").At(x, y).Size(30, 30).Image("ui/common/badge").Active(false);
}
