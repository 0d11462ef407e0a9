namespace Townpath.WindowTests;

/// <summary>A fact that needs the window; skipped with instructions when there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WindowEnvironment.SkipReason;
}
