using Townpath.Engine.Hosting;

namespace Townpath.Engine.Testing;

/// <summary>
/// The stand-ins tests and headless runs use where the options leave a service out: the null backend, an in-memory
/// strict log, a clock that moves only when told (2026-01-01 12:00), no network, a recording browser and an app
/// control with the reference screen size.
/// </summary>
public static class HeadlessDefaults
{
    public static readonly DateTime ClockStart = new(2026, 1, 1, 12, 0, 0);

    public static HostOptions Apply(HostOptions? options = null)
    {
        var o = options ?? new HostOptions();
        return o with
        {
            Backend = o.Backend ?? new NullBackend(),
            OwnsBackend = o.Backend is null || o.OwnsBackend,
            Log = o.Log ?? new MemoryLog(),
            Clock = o.Clock ?? new ManualClock(ClockStart),
            Http = o.Http ?? new UnreachableHttp(),
            Urls = o.Urls ?? new RecordingUrlOpener(),
            App = o.App ?? new HeadlessAppControl(),
        };
    }

    /// <summary>A host of <paramref name="options"/> with the stand-ins for whatever they leave out.</summary>
    public static EngineHost NewHost(HostOptions? options = null) => new(Apply(options));
}
