/*
 * Builds a host with one registered and loaded scene, and attaches probes that write to a given
 * journal.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Core;

internal static class TestScenes
{
    /// <summary>A host with a loaded scene built by <paramref name="build"/>.</summary>
    public static EngineHost Host(Action<EngineWorld>? build = null, string name = "test")
    {
        var host = HeadlessDefaults.NewHost();
        host.Scenes.Register(name, h => build?.Invoke(h));
        host.Scenes.LoadNow(name);
        return host;
    }

    public static Probe AddProbe(this GameObject go, List<string> journal)
    {
        // AddComponent takes no arguments, so the journal travels through a static that is reset
        // even on failure.
        Probe.NextJournal = journal;
        try { return go.AddComponent<Probe>(); }
        finally { Probe.NextJournal = null; }
    }
}
