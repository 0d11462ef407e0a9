/*
 * Loads the "thing" scene, removes the global object before any frame runs, and then steps the
 * host to see how it treats the error that follows. An error not announced through ExpectError
 * makes the step throw, while an announced one is only logged and the steps go on.
 */
using Townpath.Engine.Testing;
using Townpath.Game.core;

namespace Townpath.Game.Tests.Strict;

/// <summary>An error the game logs fails the test that caused it, unless the test declared it.</summary>
public sealed class StrictErrorTests
{
    /// <summary>The shipped "thing" scene whose global object went away before its panels started.</summary>
    private static HeadlessHost ThingWithoutGlobal(float frame, string? expected)
    {
        var h = new HeadlessHost { FrameDelta = frame };
        // Declared before anything loads, so the expectation is in place for every error that
        // follows; null leaves the host strict.
        if (expected is not null) h.ExpectError(expected);
        GameContent.Register(h.Host, "http://127.0.0.1:9/");
        h.Host.Scenes.LoadNow("thing");
        h.Host.Destroy(h.Find(GlobalObject.Name));
        return h;
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.02f)]
    [InlineData(0.05f)]
    public void AnUndeclaredGameErrorFailsTheStepThatLoggedIt(float frame)
    {
        using var h = ThingWithoutGlobal(frame, expected: null);

        var e = Assert.Throws<UnexpectedErrorException>(() => h.Step());

        Assert.Contains("no global object", e.Message);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.05f)]
    public void TheSameErrorDeclaredLetsTheTestGoOn(float frame)
    {
        using var h = ThingWithoutGlobal(frame, expected: "no global object");

        h.StepFrames(3);

        var errors = ((MemoryLog)h.Host.Log).Lines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToArray();
        // This passes on an empty list too, so the two checks below prove that both the shop and
        // the thing panel logged the error.
        Assert.All(errors, l => Assert.Contains("no global object", l));
        Assert.Contains(errors, l => l.StartsWith("[error] shop:", StringComparison.Ordinal));
        Assert.Contains(errors, l => l.StartsWith("[error] thing:", StringComparison.Ordinal));
        Assert.Empty(((MemoryLog)h.Host.Log).UnexpectedErrors);
    }
}
