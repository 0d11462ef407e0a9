/*
 * Plays a single level under the policy and prints its course to the console. Run hooks two
 * callbacks into a LevelRun, one for policy notes and one for the state trace, and both must be
 * set before Play starts the level. The result and the kept log lines follow once the run is over.
 */
using System.Globalization;
using Townpath.Game.level;

namespace Townpath.LevelSim;

/// <summary>Plays one level with the policy and prints the walkers and arrows each game second (for tuning the policy).</summary>
public static class Tracer
{
    public static void Run(LevelKey key, PlanBook book, int seed, float step)
    {
        var folder = Directory.CreateTempSubdirectory("levelsim-trace-").FullName;
        using var run = new LevelRun(key, seed, folder, step);
        // Starts at -1 so that second 0 is printed too.
        var last = -1;
        run.PolicyNote = n => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"t={run.Host.Time.Time:0.00} {n}"));
        run.Trace = l =>
        {
            // The cast drops the fraction, so of the calls between 3.00 and 3.99 only the first
            // prints.
            var now = (int)run.Host.Time.Time;
            if (now == last) return;
            last = now;
            var line = string.Join("  ", run.Host.FindObjectsOfType<NPC>().Select(w =>
                $"{w.Name}@({w.Transform.LocalPosition.X:0.00},{w.Transform.LocalPosition.Y:0.00}) v({w.location.X * 50:0.0},{w.location.Y * 50:0.0}) {Targets(w.targetar)}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"t={run.Host.Time.Time:0.00} coin={l.target?.Transform.Find("pur/now")?.GameObject.Name} {line}"));
        };
        // The seed argument overrides the one stored in the plan, matching the seed given to the
        // LevelRun.
        var plan = (book.Find(key)?.Plan ?? Plan.Empty(seed)) with { Seed = seed };
        var r = run.Play(plan, policy: true);
        Console.WriteLine($"{key}: won {r.Won} stars {r.Stars} now [{string.Join(",", r.Now)}] target [{string.Join(",", r.Target)}] {r.Problem}");
        foreach (var m in run.Log.Last) Console.WriteLine(m);
        // An IOException here leaves the temporary folder behind rather than failing a finished
        // trace.
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    private static string Targets(int[,]? t)
    {
        if (t is null) return "-";
        var s = "";
        // One mark per target row, "+" where column 4 is 1: three rows with only the first done
        // give "+oo".
        for (var i = 0; i < t.GetLength(0); i++) s += t[i, 4] == 1 ? "+" : "o";
        return s;
    }
}
