/*
 * Checks that a quit asked for in Update lets the current frame finish and that Run then returns,
 * by counting updates.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Hosting;

public sealed class RunLoopTests
{
    private sealed class QuitAfter : Behaviour
    {
        public int Frames;
        public int Seen;

        protected internal override void Update()
        {
            if (++Seen == Frames) Host.App.Quit();
        }
    }

    /// <summary>The game's quit ends the frame loop after the frame that asked for it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(30)]
    public void RunStopsAfterTheFrameThatQuits(int frames)
    {
        using var host = HeadlessDefaults.NewHost();
        var quitter = host.CreateObject("q").AddComponent<QuitAfter>();
        // Must be set before Run: left at 0, it would already be passed when the first update
        // raises Seen to 1.
        quitter.Frames = frames;

        host.Run();

        Assert.Equal(frames, quitter.Seen);
        Assert.True(host.App.QuitRequested);
    }
}
