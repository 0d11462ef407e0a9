/*
 * Builds the stage for the stamina tests: a fake gateway holding the power record, a manual clock
 * at Noon, and a scene whose objects are created in the load callback. Tests step the host through
 * Run or directly, then read labels and writes back through the properties.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.stamina;

namespace Townpath.Game.Tests.Core;

/// <summary>A "levelpick" scene with the global object and a resource bar: timer "bar/timer" (tag "power") and count "bar/num".</summary>
internal sealed class StaminaScene
{
    public readonly FakeGateway Http;
    public readonly ManualClock Clock = new(CoreHost.Noon);
    public readonly EngineHost Host;
    public game Game = null!;
    public GameObject Timer = null!;

    /// <summary>
    /// The start is stored relative to Noon, so a negative secondsSinceStart puts it in the future.
    /// </summary>
    public StaminaScene(int power, int max, long secondsSinceStart, int step = 1800)
    {
        Http = new FakeGateway().With("user.coin", "10").With("power.power", power.ToString()).With("power.power_max", max.ToString())
            .With("power.power_jiange", step.ToString())
            .With("power.power_time_start", StaminaTimes.Text(CoreHost.Noon.AddSeconds(-secondsSinceStart)));
        Host = CoreHost.Create(Http, Clock);
        CoreHost.Load(Host, "levelpick", h =>
        {
            Game = h.CreateObject("global").AddComponent<game>();
            var bar = h.CreateObject("bar");
            Timer = h.CreateObject("timer", bar.Transform);
            Timer.Tag = "power";
            Timer.AddComponent<Label>();
            h.CreateObject("num", bar.Transform).AddComponent<Label>();
        });
    }

    public string Count => Host.Find("bar/num")!.GetComponent<Label>()!.Text;

    public string TimerText => Timer.GetComponent<Label>()!.Text;

    /// <summary>Frames of 0.1 s of real time.</summary>
    public void Run(double seconds)
    {
        // Rounding keeps the frame count exact despite binary fractions: 3.5 s is 35 frames. The
        // manual clock does not move here.
        for (var i = 0; i < (int)Math.Round(seconds * 10); i++) Host.Step(0.1f);
    }

    /// <summary>
    /// Filters out writes to other tables and builds a new list on each read, so a count taken
    /// earlier stays comparable.
    /// </summary>
    public List<string> PowerWrites => Http.Writes.Where(w => w.StartsWith("power.", StringComparison.Ordinal)).ToList();
}
