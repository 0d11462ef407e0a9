namespace Townpath.WindowTests;

/// <summary>A theory that needs the window; skipped with instructions when there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowEnvironment.SkipReason;
}
