namespace Townpath.LevelSim;

/// <summary>One run of the proof as proof.json keeps it: level, frame step, host seed, and what the settlement showed.</summary>
public sealed class ProofRecord
{
    public string Sheet { get; set; } = "";
    public int Id { get; set; }
    public string Step { get; set; } = "";
    public int Seed { get; set; }
    public int Stars { get; set; }
    public int[] Now { get; set; } = new int[3];
    public int[] Target { get; set; } = new int[3];
    public float Seconds { get; set; }
    public string? Problem { get; set; }

    [System.Text.Json.Serialization.JsonIgnore]
    public LevelKey Key => new(Sheet == new LevelKey(true, 0).Sheet, Id);

    public static ProofRecord Of(Proof.Run r) => new()
    {
        Sheet = r.Key.Sheet,
        Id = r.Key.Id,
        Step = r.Step,
        Seed = r.Seed,
        Stars = r.Result.Stars,
        Now = r.Result.Now,
        Target = r.Result.Target,
        Seconds = MathF.Round(r.Result.GameSeconds, 2),
        Problem = r.Result.Problem,
    };
}
