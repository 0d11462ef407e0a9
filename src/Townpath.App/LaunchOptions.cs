using System.Globalization;

namespace Townpath.App;

/// <summary>Command-line options of the game.</summary>
public sealed class LaunchOptions
{
    /// <summary>Base address of a standalone server; none starts the embedded one.</summary>
    public string? Server { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>Stop after this many frames (0: run until the window closes).</summary>
    public int Frames { get; private set; }

    /// <summary>Save the last frame as PNG here before stopping (window only).</summary>
    public string? Screenshot { get; private set; }

    public string? Scene { get; private set; }

    public int? Seed { get; private set; }

    /// <summary>Level id given to the global object of the first scene.</summary>
    public int? Level { get; private set; }

    /// <summary>Print the time from process start to the end of the first drawn frame (the cold-start benchmark reads it).</summary>
    public bool ReportStart { get; private set; }

    public int WindowWidth { get; private set; } = 1280;

    public int WindowHeight { get; private set; } = 720;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--server": o.Server = Next(); break;
                case "--headless": o.Headless = true; break;
                case "--report-start": o.ReportStart = true; break;
                case "--frames": o.Frames = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--screenshot": o.Screenshot = Next(); break;
                case "--scene": o.Scene = Next(); break;
                case "--seed": o.Seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--level": o.Level = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--window":
                    var wh = Next().Split('x');
                    o.WindowWidth = int.Parse(wh[0], CultureInfo.InvariantCulture);
                    o.WindowHeight = int.Parse(wh[1], CultureInfo.InvariantCulture);
                    break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        if (o.Screenshot is not null && o.Frames == 0) o.Frames = 90;
        return o;
    }
}
