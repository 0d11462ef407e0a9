/*
 * Checks how routines started on a component wait, nest, stop and fail, and where awaited
 * continuations resume, by stepping a host by hand. Setup gives each test a host whose owner
 * object has already been through one short frame, and Mark is the routine most tests start: it
 * logs once before and once after a single wait. A routine runs up to its first yield inside
 * StartRoutine, so the log already has an entry before the next Step. The tests read progress from
 * that log and from the returned handle.
 */
using System.Collections;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Core;

public class RoutineTests
{
    private static (EngineHost Host, Probe Owner) Setup()
    {
        // The build callback assigns this while the scene loads; until then it is null.
        Probe owner = null!;
        var host = TestScenes.Host(h => owner = h.CreateObject("owner").AddComponent<Probe>());
        host.Step(0.01f);
        return (host, owner);
    }

    private static IEnumerator Mark(List<string> log, object? wait, string tag = "done")
    {
        log.Add("begin");
        yield return wait;
        log.Add(tag);
    }

    /// <summary>
    /// At scale 2 a 0.1 s frame counts as 0.2 s, so a 0.5 s wait is over on the third frame (0.6).
    /// At scale 0 scaled seconds and fixed steps stand still, while real seconds and a null yield
    /// still go on.
    /// </summary>
    public static TheoryData<string, float, int> WaitCases => new()
    {
        // wait kind, time scale, frames of 0.1 s until resumed (-1: never within 30 frames)
        { "seconds", 1f, 5 },
        { "seconds", 0f, -1 },
        { "seconds", 2f, 3 },
        { "real", 0f, 5 },
        { "fixed", 1f, 1 },
        { "fixed", 0f, -1 },
        { "null", 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void WaitsFollowTheTimeScale(string kind, float scale, int expectedFrames)
    {
        var (host, owner) = Setup();
        host.Time.TimeScale = scale;
        var log = new List<string>();
        object? wait = kind switch
        {
            "seconds" => new WaitSeconds(0.5f),
            "real" => new WaitRealSeconds(0.5f),
            "fixed" => WaitFixedStep.Instance,
            _ => null,
        };
        owner.StartRoutine(Mark(log, wait));
        Assert.Equal(new[] { "begin" }, log);
        // Stays -1 if 30 frames pass without a resumption. The loop ends at the first one, so the
        // count is exact and not just an upper bound.
        var frames = -1;
        for (var i = 1; i <= 30 && frames < 0; i++)
        {
            host.Step(0.1f);
            if (log.Contains("done")) frames = i;
        }
        Assert.Equal(expectedFrames, frames);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    [InlineData("stopall")]
    public void RoutinesEndForGoodWhenTheirHostGoesAwayOrTheyAreStopped(string how)
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        var r = owner.StartRoutine(Mark(log, new WaitSeconds(0.2f)));
        switch (how)
        {
            case "deactivate": owner.GameObject.SetActive(false); break;
            case "destroy": host.Destroy(owner.GameObject); break;
            case "stop": owner.StopRoutine(r); break;
            case "stopall": owner.StopAllRoutines(); break;
        }
        // A routine that was only paused by the deactivation would now go on and pass its 0.2 s
        // wait within the ten frames, which cover 1 s.
        if (how == "deactivate") owner.GameObject.SetActive(true);
        for (var i = 0; i < 10; i++) host.Step(0.1f);
        Assert.False(r.IsRunning);
        Assert.DoesNotContain("done", log);
    }

    [Fact]
    public void NestedRoutinesAndHandlesAreAwaitedAndAThrowingRoutineEndsAlone()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitSeconds(0.15f);
            log.Add("inner done");
        }
        IEnumerator Outer(Routine other)
        {
            // Yielding an enumerator runs it as a nested routine, and Outer goes on only once it
            // has ended.
            yield return Inner();
            log.Add("after inner");
            // Yielding a handle waits for a routine that was started on its own.
            yield return other;
            log.Add("after other");
        }
        IEnumerator Boom()
        {
            // The yield puts the throw into a later frame, so it meets the scheduler and not the
            // StartRoutine call.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        ((MemoryLog)host.Log).ExpectError("boom");
        var other = owner.StartRoutine(Mark(log, new WaitSeconds(0.45f), "other done"));
        var outer = owner.StartRoutine(Outer(other));
        var boom = owner.StartRoutine(Boom());
        Assert.Equal(new[] { "begin", "inner" }, log);
        for (var i = 0; i < 10; i++) host.Step(0.1f);
        // In 0.1 s frames the 0.15 s wait ends on the second frame and the 0.45 s wait on the
        // fifth. Outer reaches the handle long before that, so "after other" can only follow
        // "other done".
        Assert.Equal(new[] { "begin", "inner", "inner done", "after inner", "other done", "after other" }, log);
        Assert.False(outer.IsRunning);
        Assert.False(boom.IsRunning);
        Assert.Contains(((MemoryLog)host.Log).Lines, l => l.Contains("boom"));
    }

    [Fact]
    public void WaitUntilIsCheckedEachFrame()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        // The lambda captures the variable itself, so setting it later changes what the next check
        // sees.
        var open = false;
        owner.StartRoutine(Mark(log, new WaitUntil(() => open)));
        host.Step(0.1f);
        Assert.DoesNotContain("done", log);
        open = true;
        host.Step(0.1f);
        Assert.Contains("done", log);
    }

    public static TheoryData<string> FailingWaits => new() { "int", "string", "throwing condition" };

    /// <summary>A yield the scheduler does not know, or a condition that throws, fails the routine loudly.</summary>
    [Theory]
    [MemberData(nameof(FailingWaits))]
    public void AWaitThatCannotBeHonouredFailsItsRoutineAndLogs(string kind)
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        // The default arm serves "throwing condition"; its lambda throws only when the condition
        // is evaluated.
        object wait = kind switch
        {
            "int" => 3,
            "string" => "later",
            _ => new WaitUntil(() => throw new InvalidOperationException("condition broke")),
        };
        ((MemoryLog)host.Log).ExpectError("routine on \"owner\"");
        var r = owner.StartRoutine(Mark(log, wait));
        for (var i = 0; i < 5; i++) host.Step(0.1f);
        Assert.False(r.IsRunning);
        Assert.DoesNotContain("done", log);
        // A single error over five frames shows that the failed routine is dropped and not tried
        // again each frame.
        var errors = ((MemoryLog)host.Log).Lines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToArray();
        Assert.Single(errors);
        Assert.Contains("\"owner\"", errors[0]);
    }

    [Fact]
    public async Task AsyncContinuationsResumeOnTheMainThreadBetweenFrames()
    {
        var (host, _) = Setup();
        int? resumedOn = null;
        var gate = new TaskCompletionSource();
        // An await captures the context that is current when it suspends, so this must be set
        // before Flow is called.
        SynchronizationContext.SetSynchronizationContext(host.SyncContext);
        async Task Flow()
        {
            await gate.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
        var flow = Flow();
        // Cleared again for the test's own awaits. With the host's context still set, the next
        // await would queue its continuation there and wait for a Step that never comes.
        SynchronizationContext.SetSynchronizationContext(null);
        // The gate opens on a pool thread, yet the continuation is only queued on the host's
        // context, so nothing has resumed by the next line.
        await Task.Run(() => gate.SetResult());
        Assert.Null(resumedOn);
        // Read after the await, because the test itself may have resumed on another thread.
        var stepThread = Environment.CurrentManagedThreadId;
        host.Step(0.016f);
        Assert.Equal(stepThread, resumedOn);
        await flow;
    }
}
