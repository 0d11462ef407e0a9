using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;
using Townpath.Game.cards;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.records;
using Townpath.Game.level.flow;

namespace Townpath.Game.level;

/// <summary>
/// A building's collision point ("碰撞点左", "碰撞点右", "碰撞点前", "碰撞点后"). The board builder fills the fields
/// below; target matching and the event roll on a walker's visit belong to the buildings' own part.
/// </summary>
public class jianzhupz : Behaviour, ITriggerHandler2D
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
    /// <summary>The card row of the last event fired here; each event keeps its own copy (<see cref="EventRun.Card"/>).</summary>
    public EventCardRow? targetnow;
    public bool eventing;
    public Vector3[] po = Array.Empty<Vector3>();
    public GameObject? glo;
    public GameObject? npce;

    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        var walker = other.GameObject;
        if (!walker.CompareTag("player")) return;
        var house = Transform.Parent?.Parent?.GameObject;
        if (house is null) return;
        playertype(walker, house);
    }

    /// <summary>The visit of <paramref name="walker"/> at <paramref name="house"/>: target matching (<see cref="BuildingVisit"/>).</summary>
    public void playertype(GameObject walker, GameObject house) => NewVisit().Visit(walker, house);

    /// <summary>The rules of a visit here.</summary>
    protected virtual BuildingVisit NewVisit() => new(this);

    /// <summary>
    /// The building-event roll of a walker's first matching visit (at most one roll per walker): a character from the
    /// level's weights, then a fitting card picked uniformly. With one, the walker stops and the event runs
    /// (<see cref="event_reach"/>); without, it is deactivated and activated again, so it enters this point anew at
    /// the next physics step and the visit completes then.
    /// </summary>
    public void event_get(GameObject walker, GameObject house)
    {
        var npc = walker.GetComponent<NPC>();
        if (npc is not null) npc.eventnum++;
        var k = eventgetid();
        var fits = k == 0 || npc is null ? new List<int>() : EventRoll.Candidates(have, k, house.GetComponent<jianzhu>()?.type ?? 0, npc.type);
        var level = Host.Find(eventcard.ControllerPath)?.GetComponent<level_init>();
        if (fits.Count == 0 || level is null)
        {
            if (npc is not null) npc.eventing = false;
            walker.SetActive(false);
            walker.SetActive(true);
            return;
        }
        npc!.loinit = npc.location;
        npc.location = Vector3.Zero;
        npc.eventing = true;
        targetnow = EventCardRow.Pick(have, fits[Host.Random.Range(0, fits.Count)]);
        event_reach(walker, house, level);
    }

    /// <summary><c>eventgetid</c>: the event character of this level's weights (0 none, 1 good, 2 bad, 3 either).</summary>
    public int eventgetid() => EventRoll.Character(event_have, event_pro, Host.Random);

    /// <summary><c>randtar</c>: the weighted pick over {key, weight} rows.</summary>
    public int randtar(int[,] tq) => EventRoll.First(tq, WeightedPick.Roll(Host.Random));

    /// <summary>Shows the tip over the building and starts the event's countdown and marquee on the level controller.</summary>
    public EventRun event_reach(GameObject walker, GameObject house, level_init level)
    {
        var run = new EventRun(this, level, walker, house, targetnow!);
        Runs.Add(run);
        run.Start();
        return run;
    }

    /// <summary>The events fired at this point, newest last.</summary>
    public List<EventRun> Runs = new();

    protected override void OnCloned(Component original) => Runs = new List<EventRun>();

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
