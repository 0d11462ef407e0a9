namespace Townpath.Engine.Platform;

/// <summary>Local date and time of the device.</summary>
public interface IClock
{
    DateTime Now { get; }
}
