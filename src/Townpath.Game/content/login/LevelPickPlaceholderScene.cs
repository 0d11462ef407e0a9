/*
 * Builds a simple level pick screen: camera, backdrop, a card with two fixed texts and an empty
 * label for the account id. LevelPickPlaceholder fills that label in its Start, using the user id
 * it reads from the global object.
 */
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core;

namespace Townpath.Game.content.login;

/// <summary>Scene "levelpick" until its own builder is registered: the scene's copy "global" and a friendly panel with the player's id.</summary>
public static class LevelPickPlaceholderScene
{
    public const string Name = "levelpick";

    public static void Build(EngineHost host)
    {
        SceneKit.MainCamera(host);
        var canvas = new Node(SceneKit.ScreenCanvas(host, "Canvas", 0));
        canvas.Child("背景板").Stretch().Image("ui/levelpick/bg");
        var card = canvas.Child("面板").Size(900, 480).Image("ui/common/panel", type: ImageType.Sliced);
        card.Child("标题").At(0, 120).Size(800, 80).Label("关卡选择即将开放", 54, Palette.Ink, bold: true);
        card.Child("说明").At(0, 30).Size(800, 50).Label("小镇正在修路，很快就能出发啦！", 32, Palette.Accent);
        var id = card.Child("账号").At(0, -80).Size(800, 60).Label("", 36, Palette.Ink);
        // LevelPickPlaceholder looks this object up through GlobalObject.Find and shows id 0 if it
        // finds none.
        Node.Root(host, GlobalObject.Name).With<game>();
        // Without this label, Start still sets ShownUserId but writes no text.
        Node.Root(host, "关卡选择").With<LevelPickPlaceholder>(p => p.idText = id.Get<Label>());
    }
}
