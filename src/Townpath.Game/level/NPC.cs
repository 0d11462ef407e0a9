using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Game.level;

/// <summary>A walker: moves by <see cref="location"/> every physics step; its targets, score and kind are set by its opening.</summary>
public class NPC : Behaviour
{
    public float v;
    public float vthis;
    public int point;
    public Vector3 location;
    public Vector3 loinit;
    public bool eventing;
    public int eventnum;
    public bool ycsjk;
    public List<GameObject> housepz = new();
    public int type;
    public int score;
    public string? mxt;
    public string? mxn;
    public int[,]? targetar;
    public bool lw = true;

    protected override void FixedUpdate()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p + location;
    }
}
