using System.Text.Json.Serialization;

namespace Townpath.LevelSim;

/// <summary>One level's checked-in plan with what the search saw when it made it.</summary>
public sealed class PlanEntry
{
    public string Sheet { get; set; } = "";
    public int Id { get; set; }
    public string Name { get; set; } = "";
    /// <summary>The level row's fingerprint when the plan was found; a different one means the row changed since.</summary>
    public string Row { get; set; } = "";
    public int Seed { get; set; }
    public int[] Entrances { get; set; } = Array.Empty<int>();
    public SortedDictionary<int, int> Taps { get; set; } = new();
    public int Stars { get; set; }
    public int[] Now { get; set; } = new int[3];
    public int[] Target { get; set; } = new int[3];
    public int Evaluations { get; set; }

    [JsonIgnore]
    public bool Daily => Sheet == new LevelKey(true, 0).Sheet;

    [JsonIgnore]
    public LevelKey Key => new(Daily, Id);

    [JsonIgnore]
    public Plan Plan => new(Seed, Entrances, new SortedDictionary<int, int>(Taps));
}
