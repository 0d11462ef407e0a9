namespace Townpath.WindowTests;

/// <summary>Decides whether window tests can run: they need a display; with TOWNPATH_REQUIRE_WINDOW=1 they never skip.</summary>
public static class WindowEnvironment
{
    public const string HowToRun = "xvfb-run -a dotnet test tests/Townpath.WindowTests";

    public static bool Required => Environment.GetEnvironmentVariable("TOWNPATH_REQUIRE_WINDOW") == "1";

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Null when the tests should run.</summary>
    public static string? SkipReason =>
        HasDisplay || Required ? null : $"no display (DISPLAY is unset); run: {HowToRun}";
}
