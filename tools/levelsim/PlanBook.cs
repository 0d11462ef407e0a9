using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Townpath.LevelSim;

/// <summary>
/// The plan file tools/levelsim/plans.json: the best plan per level. The build embeds it, so a replay reads the
/// plans the binary was built with; the search writes the file in the source tree.
/// </summary>
public sealed class PlanBook
{
    public const string ResourceName = "levelsim.plans.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public List<PlanEntry> Levels { get; set; } = new();

    public PlanEntry? Find(LevelKey key) => Levels.FirstOrDefault(e => e.Key == key);

    public void Put(PlanEntry entry)
    {
        Levels.RemoveAll(e => e.Key == entry.Key);
        Levels.Add(entry);
        Levels.Sort((a, b) => a.Daily != b.Daily ? a.Daily.CompareTo(b.Daily) : a.Id.CompareTo(b.Id));
    }

    public static PlanBook Embedded()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("the plan file is not embedded");
        return Parse(new StreamReader(stream).ReadToEnd());
    }

    public static PlanBook Load(string path) => File.Exists(path) ? Parse(File.ReadAllText(path)) : new PlanBook();

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, Json) + "\n");

    private static PlanBook Parse(string text) =>
        text.Trim() is "" or "{}" ? new PlanBook() : JsonSerializer.Deserialize<PlanBook>(text, Json) ?? new PlanBook();
}
