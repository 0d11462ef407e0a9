using Townpath.Engine.Core;

namespace Townpath.Game.core.records;

/// <summary>Target candidates of the entrance choice's target picker; <see cref="g"/> stays null when built by the system.</summary>
public class cxkk
{
    public int[] tar;
    public GameObject? g;

    /// <summary>A null <paramref name="t"/> is stored as an empty array, so readers can always iterate it.</summary>
    public cxkk(int[]? t, GameObject? ge)
    {
        tar = t ?? Array.Empty<int>();
        g = ge;
    }
}
