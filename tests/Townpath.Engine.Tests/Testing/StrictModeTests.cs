/*
 * Logs errors inside and outside a frame and expects UnexpectedErrorException from the step or
 * from the logging call itself. The nested Complainer logs one error per Update and can swallow
 * the exception, which must not hide the error from the step. ExpectError with matching text, or
 * Strict set to false, keeps the exception away.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Testing;

/// <summary>An error that code logs fails the test that caused it, unless the test declared it.</summary>
public sealed class StrictModeTests
{
    private sealed class Complainer : Behaviour
    {
        public bool CatchEverything;

        protected internal override void Update()
        {
            if (!CatchEverything)
            {
                Host.Log.Error("rows not built");
                return;
            }
            // The catch swallows what strict logging throws here, so Step can fail only if the
            // error is remembered elsewhere.
            try { Host.Log.Error("rows not built"); }
            catch (Exception) { }
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void AnUndeclaredErrorFailsTheFrameThatLoggedIt(bool swallowed, int quietFrames)
    {
        using var h = new HeadlessHost();
        var complainer = h.Host.CreateObject("c").AddComponent<Complainer>();
        complainer.CatchEverything = swallowed;
        // Disabled first so that the quiet frames log nothing and the failure belongs to the step
        // after enabling.
        complainer.Enabled = false;
        h.StepFrames(quietFrames);
        complainer.Enabled = true;

        var e = Assert.Throws<UnexpectedErrorException>(() => h.Step());

        Assert.Contains("rows not built", e.Message);
        Assert.Equal("rows not built", ((MemoryLog)h.Host.Log).UnexpectedErrors[0]);
    }

    [Fact]
    public void ADeclaredErrorIsOnlyRecorded()
    {
        using var h = new HeadlessHost();
        // Comes before the first step, and matches although it is only part of the logged text.
        h.ExpectError("not built");
        h.Host.CreateObject("c").AddComponent<Complainer>();

        h.StepFrames(3);

        Assert.Equal(3, ((MemoryLog)h.Host.Log).Lines.Count(l => l == "[error] rows not built"));
    }

    [Fact]
    public void AnErrorOutsideAFrameThrowsWhereItIsLogged()
    {
        using var host = HeadlessDefaults.NewHost();

        Assert.Throws<UnexpectedErrorException>(() => host.Scenes.LoadNow("nowhere"));
        Assert.Throws<UnexpectedErrorException>(() => new MemoryLog().ExpectError("other").Error("rows not built"));
        // No assert is needed, since an exception here would fail the test.
        new MemoryLog { Strict = false }.Error("rows not built");
    }
}
