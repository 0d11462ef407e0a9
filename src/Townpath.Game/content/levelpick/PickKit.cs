using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.level.pick;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.levelpick;

/// <summary>Building blocks of the level-pick content: px frames in the board frame, backdrops, panels, buttons, scroll rows.</summary>
internal static class PickKit
{
    public static readonly Color Gold = new(1f, 0.76f, 0.2f);
    public static readonly Color Dim = new(0.12f, 0.1f, 0.2f, 0.6f);
    public static readonly Color Clear = new(1, 1, 1, 0);
    public static readonly Color Soft = new(1, 1, 1, 0.62f);

    /// <summary>A child of a board-frame object (units, top-left origin) drawn in px about the screen centre (<paramref name="x"/>, <paramref name="y"/> px from it).</summary>
    public static Node Px(Node parent, string name, float x = 0, float y = 0) =>
        parent.Child(name).At(9.6f + x / 100, -5.4f + y / 100).Scale(0.01f);

    /// <summary>A full-screen dimmed backdrop with a button (wired by the game).</summary>
    public static Node Backdrop(Node parent, string name)
    {
        var b = Px(parent, name).Size(ReferenceScreen.Width, ReferenceScreen.Height).Image(null, Dim, raycast: true).Button();
        return b;
    }

    public static Node Panel(Node parent, string name, float width, float height, float x = 0, float y = 0) =>
        parent.Child(name).At(x, y).Size(width, height).Image("ui/common/panel", raycast: true, type: ImageType.Sliced);

    public static Node Inner(Node parent, string name, float x, float y, float width, float height) =>
        parent.Child(name).At(x, y).Size(width, height).Image("ui/common/panel_inner", type: ImageType.Sliced);

    /// <summary>A title ribbon with its text on a child named <paramref name="textName"/>.</summary>
    public static Node Ribbon(Node parent, string name, string textName, string text, float y, float width = 520)
    {
        var r = parent.Child(name).At(0, y).Size(width, 92).Image("ui/common/ribbon", type: ImageType.Sliced);
        parent.Child(textName).At(0, y + 6).Size(width - 80, 70).Label(text, 40, Palette.White, bold: true);
        return r;
    }

    /// <summary>A button with a sliced sprite and a child "Text".</summary>
    public static Node Button(Node parent, string name, string text, float x, float y, float width, float height, string sprite = "ui/common/button_accent", int size = 36)
    {
        var b = parent.Child(name).At(x, y).Size(width, height).Image(sprite, raycast: true, type: ImageType.Sliced).Button();
        b.Child("Text").At(0, 4).Size(width - 24, height - 16).Label(text, size, Palette.White, bold: true);
        return b;
    }

    /// <summary>The close mark "关闭" at the panel corner: a button that the screen wires to the same close as the backdrop.</summary>
    public static void CloseMark(Node parent, float x, float y) =>
        parent.Child(PickTexts.CloseMark).At(x, y).Size(76, 76).Image("ui/common/close", raycast: true).Button();

    public static Node Text(Node parent, string name, string text, float x, float y, float width, float height, int size, Color? color = null,
        TextAnchor align = TextAnchor.MiddleLeft, bool bold = false) =>
        parent.Child(name).At(x, y).Size(width, height).Label(text, size, color, align, bold);

    /// <summary>
    /// "Scroll View/Viewport/Content" with the top-left corner of the content at the top-left of the view, and an
    /// inactive "notice" text under "Viewport". Returns the scroll view node.
    /// </summary>
    public static Node ScrollRow(Node parent, float x, float y, float width, float height, bool horizontal, string notice)
    {
        var view = parent.Child("Scroll View").At(x, y).Size(width, height).Image(null, Clear, raycast: true);
        var viewport = view.Child("Viewport").Stretch().With<RectMask>();
        var content = viewport.Child("Content").Pivot(0, 1).At(-width / 2, height / 2).Size(width, height);
        viewport.Child("notice").Size(width, 60).Label(notice, 28, Palette.Road).Active(false);
        view.With<ScrollRect>(s =>
        {
            s.Viewport = viewport.T;
            s.Content = content.T;
            s.Horizontal = horizontal;
            s.Vertical = !horizontal;
        });
        return view;
    }

    public static Vector3 V(float x, float y, float z = 0) => new(x, y, z);
}
