using Townpath.Engine.Core;


namespace Townpath.Game.online;

/// <summary>The match's arrow placement (the online item drag), a scene service: places an own arrow and the opponent's.</summary>
public interface IArrowPlacement
{
    void arrowdo(int itemId, GameObject slot);

    void arrowdoCallback(int type, GameObject slot);

    /// <summary>The placement of the host's current scene, or null (none, or one of a scene that is gone).</summary>
    static IArrowPlacement? Of(EngineWorld host) =>
        host.GetService<IArrowPlacement>() is { } p && (p is not EngineObject o || !o.IsDestroyed) ? p : null;
}
