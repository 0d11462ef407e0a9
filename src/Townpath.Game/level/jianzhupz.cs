using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.records;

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
}
