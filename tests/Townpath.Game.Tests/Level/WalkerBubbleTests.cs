/*
 * Waits for a shipped level to spawn a walker with a target bubble, then moves that walker by hand
 * and measures the bubble in screen pixels. It is placed first near the top edge and then below
 * the middle, with one frame after each move for the bubble to adjust.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Game.level;

namespace Townpath.Game.Tests.Level;

/// <summary>Walkers of the shipped levels on the top road: their target bubbles stay on the screen, and go back above the head away from it.</summary>
public sealed class WalkerBubbleTests
{
    [Theory]
    [InlineData(1, 7, 0.2f)]
    [InlineData(5, 11, 0.6f)]
    [InlineData(7, 3, 0f)]
    [InlineData(12, 5, 0.4f)]
    public void ABubbleOnTheTopRoadStaysOnScreenAndReturnsAboveTheHeadBelow(int level, int seed, float below)
    {
        using var t = new LevelHost(level, seed: seed);
        t.Host.Time.TimeScale = 1;
        NPC? walker = null;
        // Waits for at most 600 frames, or 12 s of play.
        for (var i = 0; i < 600 && walker is null; i++)
        {
            t.H.Step();
            walker = t.Live(t.Walkers).Select(g => g.GetComponent<NPC>()).FirstOrDefault(n => n is not null && n.Transform.Find("target")!.ChildCount > 0);
        }
        Assert.NotNull(walker);
        var bubble = walker!.Transform.Find("target")!;
        // Must be read before the walker is moved, as it is the position the bubble has to return
        // to.
        var home = bubble.LocalPosition;
        // Stops the walker, so that only Put decides where it stands.
        walker.location = Vector3.Zero;
        var view = t.Host.Rendering.MainView;
        var top = view.Center.Y + view.OrthographicSize;

        Put(walker, top - 0.3f - below);
        t.H.Step();
        var tiles = bubble.GameObject.GetComponentsInChildren<Renderer>().Select(r => t.H.ScreenRectOf(r.GameObject)).ToList();
        Assert.NotEmpty(tiles);
        // Screen Y grows downwards from 0 at the top edge.
        Assert.All(tiles, r => Assert.True(r.Y >= 0, $"a tile of the bubble leaves the screen's top: {r}"));
        Assert.True(tiles.Min(r => r.Y) < 20, "the bubble moved further down than it had to");

        Put(walker, view.Center.Y - 1);
        t.H.Step();
        Assert.Equal(home, bubble.LocalPosition);
    }

    private static void Put(NPC walker, float worldY)
    {
        var p = walker.Transform.Position;
        walker.Transform.Position = new Vector3(p.X, worldY, p.Z);
    }
}
