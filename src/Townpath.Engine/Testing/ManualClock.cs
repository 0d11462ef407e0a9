using Townpath.Engine.Platform;
namespace Townpath.Engine.Testing;

/// <summary>A clock that only moves when told (tests, benchmarks).</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
