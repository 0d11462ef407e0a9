/*
 * Registers itself with the launcher's room on start and removes itself on destroy, so updates
 * arrive only in between. An update empties the pick list on screen, then replaces the launcher's
 * roomslist before updateroom runs on it.
 */
using Townpath.Contract.Rooms;
using Townpath.Engine.Core;
using Townpath.Platform.Rooms;

namespace Townpath.Game.online;

/// <summary>Receives the lobby's room list: clears the room buttons, drops empty rooms and lets the lobby offer one.</summary>
public class RoomListManaer : Behaviour, IRoomListener
{
    protected override void Start() => NetworkLauncher.Instance(Host)?.Room?.Listeners.Add(this);

    protected override void OnDestroy() => NetworkLauncher.Instance(Host)?.Room?.Listeners.Remove(this);

    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
    {
        // ToList copies the children first, so destroying them cannot disturb the enumeration; a
        // missing container skips only this step.
        if (Host.Find("Canvaspick")?.Transform.Find("背景板/Scroll View/Viewport/Content") is { } content)
            foreach (var child in content.Children.ToList()) Host.Destroy(child.GameObject);
        var open = rooms.Where(r => r.PlayerCount > 0).ToList();
        if (NetworkLauncher.Instance(Host) is not { } launcher) return;
        launcher.roomslist.Clear();
        launcher.roomslist.AddRange(open);
        launcher.updateroom();
    }
}
