using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.records;
using Townpath.Engine.Physics;
using Townpath.Game.level.flow;

namespace Townpath.Game.level;

/// <summary>
/// A building's collision point ("碰撞点左", "碰撞点右", "碰撞点前", "碰撞点后"). The board builder fills the fields
/// below; target matching and the event roll on a walker's visit belong to the buildings' own part.
/// </summary>
public class jianzhupz : Behaviour
{
    public GameObject? housee;
    public List<Npces> npcss = new();
    public GameObject? npcc;
    public game? gameglo;

    public string event_pro = "";
    public string event_have = "0";
    public excelload? ex;
    /// <summary>The object that carries the scene's event-card component (first child of the first child of "Canvasevent").</summary>
    public GameObject? ec;
    public string[,] have = new string[0, 0];
    public int[]? targetnow;
    public bool eventing;
    public Vector3[] po = Array.Empty<Vector3>();
    public GameObject? glo;
    public GameObject? npce;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var walker = other.GameObject;
        if (!walker.CompareTag("player")) return;
        var house = Transform.Parent?.Parent?.GameObject;
        if (house is null) return;
        playertype(walker, house);
    }

    /// <summary>The visit of <paramref name="walker"/> at <paramref name="house"/>: target matching (<see cref="BuildingVisit"/>).</summary>
    public void playertype(GameObject walker, GameObject house) => new BuildingVisit(this).Visit(walker, house);

    /// <summary>
    /// The building-event roll of a walker's first matching visit. Until event cards fire, every roll takes the
    /// "no event" path: the walker is deactivated and activated again, so it enters this point anew at the next
    /// physics step and the visit completes then.
    /// </summary>
    public void event_get(GameObject walker, GameObject house)
    {
        if (walker.GetComponent<NPC>() is { } npc) npc.eventnum++;
        if (event_have != "0") Host.Log.Warn("building events are not available yet: the visit goes on without one");
        walker.SetActive(false);
        walker.SetActive(true);
    }

    /// <summary><c>pd</c>: rates the goal panel with the goal thresholds.</summary>
    public StarResult pd(GameObject? panel, level_init controller) => GoalRating.Rate(controller, panel, StarRating.Goals);

    /// <summary><c>desnpc</c>: the walker is hidden and destroyed 0.6 s later (routine on the global object).</summary>
    public void desnpc(GameObject walker)
    {
        if (gameglo is not null && EngineObject.IsAlive(gameglo)) gameglo.StartRoutine(gameglo.npcxs(walker));
        else StartRoutine(RemoveLater(walker));
    }

    private System.Collections.IEnumerator RemoveLater(GameObject walker)
    {
        yield return new WaitSeconds(0.6f);
        if (!EngineObject.IsAlive(walker)) yield break;
        walker.SetActive(false);
        Host.Destroy(walker);
    }
}
