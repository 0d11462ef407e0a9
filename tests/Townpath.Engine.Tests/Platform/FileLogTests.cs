/*
 * Checks the log's line format, its appending and echoing, and that concurrent writers do not mix
 * their lines. A manual clock makes the timestamps exact, and the log is disposed before the file
 * is read back.
 */
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Platform;

public class FileLogTests
{
    [Fact]
    public void LinesAreAppendedWithTimeAndLevelAndEchoed()
    {
        using var temp = new TempFolder();
        var paths = AppPaths.UnderRoot(temp.Path);
        Directory.CreateDirectory(paths.DataDirectory);
        File.WriteAllLines(paths.LogFile, ["older line"]);
        var echo = new StringWriter();
        // The 89 milliseconds must come out as ".089", which shows the padding to three digits.
        var clock = new ManualClock(new DateTime(2026, 3, 4, 5, 6, 7, 89));

        using (var log = new FileLog(paths.LogFile, clock, echo))
        {
            log.Info("one");
            log.Warn("two");
            log.Error("three");
        }

        string[] expected =
        [
            "2026-03-04 05:06:07.089 [info] one",
            "2026-03-04 05:06:07.089 [warn] two",
            "2026-03-04 05:06:07.089 [error] three",
        ];
        Assert.Equal(["older line", .. expected], File.ReadAllLines(paths.LogFile));
        Assert.Equal(expected, echo.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void LinesFromManyThreadsStayWhole()
    {
        using var temp = new TempFolder();
        // The "data" folder does not exist yet, so the log has to create it.
        var file = temp.Combine("data", "townpath.log");
        // Gives 8 x 200 = 1600 distinct long lines; a torn or merged line would match none of
        // them.
        var expected = Enumerable.Range(0, 8).SelectMany(t => Enumerable.Range(0, 200).Select(i => $"thread {t} line {i} {new string('x', 100)}")).ToHashSet();

        using (var log = new FileLog(file, new ManualClock(new DateTime(2026, 1, 1)), TextWriter.Null))
            Parallel.ForEach(expected, new ParallelOptions { MaxDegreeOfParallelism = 8 }, log.Info);

        // Cuts the time and level off after the first "] ". Sets are compared because the order
        // between threads is not fixed.
        var written = File.ReadAllLines(file).Select(l => l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..]).ToHashSet();
        Assert.Equal(expected, written);
    }

}
