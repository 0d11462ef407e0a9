using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.level.items;

namespace Townpath.Game.content.level.items;

/// <summary>The item bar's notices and the highlight that marks the object a dragged icon would act on.</summary>
public static class ItemBarLook
{
    public const string HighlightName = "高亮";
    public const string NoticeName = "提示";

    /// <summary>Size of the highlight ring in world units, a little wider than a walker or a crossing.</summary>
    public const float HighlightSize = 0.9f;

    /// <summary>Moves the highlight (made on first use under the bar) onto <paramref name="target"/>, or hides it.</summary>
    public static GameObject? Highlight(itemscroll bar, GameObject? current, GameObject? target)
    {
        if (target is null)
        {
            current?.SetActive(false);
            return current;
        }
        var ring = current is { IsDestroyed: false } ? current : Make(bar);
        ring.SetActive(true);
        var world = target.Transform.Position;
        var scale = ring.Transform.Parent?.LossyScale.X ?? 1;
        var size = scale > 0 ? HighlightSize / scale : 1;
        ring.Transform.Size = new System.Numerics.Vector2(size, size);
        ring.Transform.Position = new System.Numerics.Vector3(world.X, world.Y, ring.Transform.Position.Z);
        return ring;
    }

    private static GameObject Make(itemscroll bar) =>
        Node.Under(bar.Transform, HighlightName).Image("level/opening/select", Palette.Accent)
            .With<Canvas>(c =>
            {
                c.OverrideSorting = true;
                c.SortingLayer = ItemTemplates.LiftedLayer;
                c.SortingOrder = 5;
            }).Go;

    /// <summary>Says in the bar why it has no icons; nothing when <paramref name="reason"/> is null.</summary>
    public static void ShowUnavailable(itemscroll bar, string? reason)
    {
        var notice = bar.Transform.Find(NoticeName)?.GameObject;
        if (reason is null)
        {
            notice?.SetActive(false);
            return;
        }
        notice ??= Node.Under(bar.Transform, NoticeName).At(180, -200).Size(320, 60).Label("", 24, Palette.White).Go;
        notice.SetActive(true);
        if (notice.GetComponent<Label>() is { } label) label.Text = reason;
    }
}
