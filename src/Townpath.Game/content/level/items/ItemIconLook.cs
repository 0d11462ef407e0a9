using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.level.items;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.level.items;

/// <summary>
/// The look of an item icon ("level/prop/prop"): child 0 the name, child 1 the lifted frame, child 2 the count badge
/// with its text as child 0, child 3 the picture. A locked icon is dimmed, an empty one grey.
/// </summary>
public static class ItemIconLook
{
    public const float LockedAlpha = 0.55f;

    public static void Name(GameObject icon, string name)
    {
        if (Child(icon, 0)?.GetComponent<Label>() is { } label) label.Text = name;
    }

    public static void Picture(GameObject picture, Sprite sprite)
    {
        if (picture.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    /// <summary>Count text, grey at 0, dimmed while locked.</summary>
    public static void Show(GameObject icon, int count, bool unlocked)
    {
        if (Child(icon, 2) is { } badge && badge.Transform.ChildCount > 0 &&
            badge.Transform.GetChild(0).GameObject.GetComponent<Label>() is { } text)
            text.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var tint = count <= 0 ? drag.Spent : Color.White;
        if (icon.GetComponent<Image>() is { } tile) tile.Color = count <= 0 ? drag.Spent : Palette.Cream;
        if (Child(icon, 2)?.GetComponent<Image>() is { } b) b.Color = count <= 0 ? drag.Spent : Palette.Accent;
        if (Child(icon, 3)?.GetComponent<Image>() is { } pic) pic.Color = tint;
        if (icon.GetComponent<CanvasGroup>() is { } group) group.Alpha = unlocked ? 1 : LockedAlpha;
    }

    /// <summary>Lifts the icon out of the bar's mask and above the board while it is dragged, and back.</summary>
    public static void Lift(GameObject icon, bool lifted)
    {
        if (icon.GetComponent<Canvas>() is { } canvas) canvas.Enabled = lifted;
        if (Child(icon, 1) is { } frame) frame.SetActive(lifted);
    }

    private static GameObject? Child(GameObject icon, int index) =>
        icon.Transform.ChildCount > index ? icon.Transform.GetChild(index).GameObject : null;
}
