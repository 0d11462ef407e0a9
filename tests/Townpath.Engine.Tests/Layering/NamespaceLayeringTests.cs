/*
 * Holds the engine's sources to two layering rules: its namespaces form no cycle, and the core
 * namespace uses only the platform one. Each test builds a NamespaceGraph from the source folder,
 * so the sources must be on the machine that runs the tests.
 */
namespace Townpath.Engine.Tests.Layering;

public class NamespaceLayeringTests
{
    private static string EngineSources()
    {
        // Climbs from the test's output folder to the one holding the solution file. Above the
        // file system's root the parent is null, and the assertion fails.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Townpath.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "src", "Townpath.Engine");
    }

    [Fact]
    public void EngineNamespacesFormNoCycle()
    {
        var graph = NamespaceGraph.Of(EngineSources(), "Townpath.Engine");
        var cycles = graph.Cycles();
        // Lists, for each cycle, the edges inside it with up to three places each, to show where
        // to cut.
        var report = string.Join("\n", cycles.Select(group =>
            string.Join(" ⇄ ", group) + ":\n" + string.Join("\n", graph.Edges
                .Where(e => group.Contains(e.Key.From) && group.Contains(e.Key.To))
                .Select(e => $"  {e.Key.From} → {e.Key.To} at {string.Join(", ", e.Value.Take(3))}"))));
        Assert.True(cycles.Count == 0, "namespace cycles:\n" + report);
    }

    [Fact]
    public void CoreUsesOnlyThePlatformServices()
    {
        var graph = NamespaceGraph.Of(EngineSources(), "Townpath.Engine");
        var fromCore = graph.Edges.Where(e => e.Key.From == "Townpath.Engine.Core").ToList();
        Assert.True(fromCore.All(e => e.Key.To == "Townpath.Engine.Platform"),
            string.Join("\n", fromCore.Select(e => $"{e.Key.To} at {string.Join(", ", e.Value.Take(3))}")));
        // The graph must see edges (member access included), or an empty graph would pass both checks.
        Assert.Contains(("Townpath.Engine.Core", "Townpath.Engine.Platform"), graph.Edges.Keys);
        Assert.Contains(("Townpath.Engine.UI", "Townpath.Engine.Rendering"), graph.Edges.Keys);
    }
}
