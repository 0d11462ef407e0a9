using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.UI;
using Townpath.Game.level;
using Townpath.Game.level.items;

namespace Townpath.Game.content.level.items;

/// <summary>
/// Templates of the item bar, authored in icon units (the bar places icons with scale 115 under a canvas, so one unit
/// is 115 px): the icon "level/prop/prop" and its picture "level/prop/ck". Texts sit on children scaled 0.01 and are
/// authored in px of the icon.
/// </summary>
public static class ItemTemplates
{
    /// <summary>Radius of the icon's collider in icon units: about half a walker's width on the board.</summary>
    public const float TouchRadius = 0.4f;

    /// <summary>Sorting of a lifted icon: above the board and the screen UI, below toasts.</summary>
    public const int LiftedLayer = LevelLayers.Ui + 1;

    public static void Register(EngineWorld host)
    {
        host.Resources.RegisterTemplate(itemscroll.IconTemplate, Icon);
        host.Resources.RegisterTemplate(itemscroll.PictureTemplate, Picture);
        // The match's bar gives each arrow item its own picture template, named after its prop_icon.
        foreach (var id in Townpath.Game.online.itemscroll_network.Offered)
        {
            var icon = ArrowTypes.Icons[ArrowItems.WantedType(id)];
            host.Resources.RegisterTemplate(Townpath.Game.online.itemscroll_network.PicturePrefix + icon, h => OwnPicture(h, icon));
        }
    }

    private static GameObject OwnPicture(EngineWorld host, string icon)
    {
        var picture = Picture(host);
        picture.Name = icon;
        picture.GetComponent<Image>()!.Sprite = host.Resources.LoadSprite("icon/prop/" + icon);
        return picture;
    }

    public static GameObject Icon(EngineWorld host)
    {
        var icon = Node.Template(host, "prop").Size(1, 1).Image("ui/common/panel_inner", Palette.Cream, raycast: true)
            .With<CanvasGroup>()
            .With<CircleCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.QueryOnly = true;
                c.Radius = TouchRadius;
            })
            .With<Canvas>(c =>
            {
                c.OverrideSorting = true;
                c.SortingLayer = LiftedLayer;
                c.SortingOrder = 10;
                c.Enabled = false;
            })
            .With<drag>();
        icon.Child("名称").At(0, -0.64f).Scale(0.01f).Size(150, 30).Label("", 21, Palette.White, bold: true);
        icon.Child("框").Size(1.12f, 1.12f).Image("level/opening/select", Palette.Accent).Active(false);
        var badge = icon.Child("数量").At(0.38f, 0.38f).Size(0.34f, 0.34f).Image("ui/common/badge", Palette.Accent);
        badge.Child("数").Scale(0.01f).Size(40, 40).Label("0", 22, Palette.White, bold: true);
        return icon.Go;
    }

    public static GameObject Picture(EngineWorld host) =>
        Node.Template(host, "ck").Size(0.78f, 0.78f).With<Image>(i =>
        {
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        }).Go;
}
