using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.levelpick;
using Townpath.Game.online;

namespace Townpath.Game.content.online;

/// <summary>Templates of the online scene: the network template "Player", the level tile "levelpick/netlevel", the room button and the result panels.</summary>
internal static class NetworkTemplates
{
    public const string RoomButton = "levelpick/netroom";

    /// <summary>Online levels that have a tile picture "netlevel/&lt;id&gt;".</summary>
    public const int MaxPictured = 8;

    public static void Register(EngineWorld host)
    {
        host.Resources.RegisterTemplate("Player", PlayerObject);
        host.Resources.RegisterTemplate("levelpick/netlevel", Tile);
        host.Resources.RegisterTemplate(RoomButton, Room);
        NetResultTemplates.Register(host);
    }

    /// <summary>The networked player object: its view and the room protocol's receiver; nothing to draw.</summary>
    private static GameObject PlayerObject(EngineWorld host)
    {
        var go = host.CreateTemplate("Player");
        go.AddComponent<NetView>();
        go.AddComponent<Player>();
        return go;
    }

    /// <summary>A tile in board units (placed at scale 1): the picture "Image" (the button), the level number and name below it.</summary>
    private static GameObject Tile(EngineWorld host)
    {
        var tile = Node.Template(host, "netlevel");
        tile.Child("底").At(2, -1.5f).Scale(0.01f).Size(400, 330).Image("ui/common/panel", type: ImageType.Sliced);
        tile.Child("Image").At(2, -1.3f).Scale(0.01f).Size(370, 250).Image("ui/levelpick/tile_open", raycast: true).Button();
        tile.Child("徽章").At(0.35f, -0.3f).Scale(0.01f).Size(80, 80).Image("ui/common/button_round");
        tile.Child("num").At(0.35f, -0.27f).Scale(0.01f).Size(76, 64).Label("1", 38, Palette.White, bold: true);
        tile.Child("name").At(2, -2.85f).Scale(0.01f).Size(380, 52).Label("", 30, Palette.Ink, bold: true);
        return tile.Go;
    }

    /// <summary>A room button of the room list: the room's label as its first text.</summary>
    private static GameObject Room(EngineWorld host)
    {
        var b = Node.Template(host, "room").Pivot(0, 1).Size(600, 100).Image("ui/common/button_good", raycast: true, type: ImageType.Sliced).Button();
        b.Child("Text").At(300, -50).Size(560, 70).Label("", 34, Palette.White, bold: true);
        return b.Go;
    }
}
