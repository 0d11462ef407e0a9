namespace Townpath.Engine.Platform;

/// <summary>The device's local time: the one place that reads the wall clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
