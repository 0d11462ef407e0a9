using System.Text.Encodings.Web;
using System.Text.Json;

namespace Townpath.LevelSim;

/// <summary>tools/levelsim/proof.json: every run of the last proof, read by the goal rule (tools/tables/tune_goals.py).</summary>
public sealed class ProofFile
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public int Seeds { get; set; }
    public List<string> Steps { get; set; } = new();
    public List<ProofRecord> Runs { get; set; } = new();

    public const string ResourceName = "levelsim.proof.json";

    /// <summary>The proof the build embeds (the file as it was when the binary was built).</summary>
    public static ProofFile Embedded()
    {
        using var stream = System.Reflection.Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("the proof file is not embedded");
        return JsonSerializer.Deserialize<ProofFile>(stream, Json) ?? new ProofFile();
    }

    public static ProofFile Load(string path) =>
        File.Exists(path) ? JsonSerializer.Deserialize<ProofFile>(File.ReadAllText(path), Json) ?? new ProofFile() : new ProofFile();

    /// <summary>One run a line, so a diff shows which runs changed.</summary>
    public void Save(string path)
    {
        using var w = new StreamWriter(path);
        w.Write($"{{\"seeds\":{Seeds},\"steps\":{JsonSerializer.Serialize(Steps, Json)},\"runs\":[\n");
        for (var i = 0; i < Runs.Count; i++) w.Write(JsonSerializer.Serialize(Runs[i], Json) + (i + 1 < Runs.Count ? ",\n" : "\n"));
        w.Write("]}\n");
    }
}
