/*
 * Runs single walkers over a bare TrackHost board and checks what arrows, walls, openings and the
 * board's edge do to them. A test places its arrows or openings, puts a walker some distance away,
 * steps a counted number of frames, and reads the walker's movement, model or feet. One frame is
 * one fixed step and speeds are board units per step, so distance divided by speed gives the
 * number of steps. Directions are coded 0 up, 1 right, 2 down and 3 left.
 */
using System.Numerics;
using Townpath.Game.level;
using Townpath.Game.Tests.Data;

namespace Townpath.Game.Tests.Level;

public class WalkerTests
{
    private static readonly Vector2 Crossing = new(6.55f, -5.05f);

    /// <summary>A walker moving right from 0.5 left of the crossing, through an arrow of the given type and direction.</summary>
    private static (TrackHost T, NPC W) Through(int type, int dir, int steps = 60, float speed = 0.01f, Townpath.Engine.Platform.IRandomSource? random = null)
    {
        var t = new TrackHost(random: random);
        t.Arrow(type, dir, Crossing);
        // At the default 0.01 the walker needs 50 steps to reach the crossing, so the default 60
        // leaves ten to show the result. The caller has to dispose the returned host.
        var w = t.Walker(Crossing - new Vector2(0.5f, 0), 1, speed);
        t.Steps(steps);
        return (t, w);
    }

    /// <summary>
    /// Type 0 leaves the walker going right although its arrow points up. Type 2 doubles the base
    /// speed and type 5 halves it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.01f, 0f, "wmrm(Clone)")]
    [InlineData(1, 0, 0f, 0.01f, "wmbm(Clone)")]
    [InlineData(1, 1, 0.01f, 0f, "wmrm(Clone)")]
    [InlineData(2, 2, 0f, -0.02f, "wmzm(Clone)")]
    [InlineData(4, 0, 0f, 0.01f, "wmbm(Clone)")]
    [InlineData(5, 3, -0.005f, 0f, "wmlm(Clone)")]
    public void each_arrow_type_sets_direction_speed_and_model(int type, int dir, float vx, float vy, string model)
    {
        var (t, w) = Through(type, dir);
        using var _ = t;
        Assert.Equal(vx, w.location.X, 5);
        Assert.Equal(vy, w.location.Y, 5);
        Assert.Equal(model, TrackHost.Model(w));
    }

    [Fact]
    public void a_turned_walker_leaves_from_the_crossing_nudged_along_its_old_direction()
    {
        var (t, w) = Through(1, 0, steps: 50);
        using var _ = t;
        // Fifty steps bring the feet to the crossing; the extra 0.01 is the nudge along the old
        // direction.
        Assert.Equal(Crossing.X + 0.01f, t.Feet(w).X, 4);
    }

    [Fact]
    public void a_walker_going_straight_keeps_its_line_and_model()
    {
        var (t, w) = Through(1, 1, steps: 40);
        using var _ = t;
        Assert.Equal(Crossing.Y, t.Feet(w).Y, 4);
        // The start offset of -0.5 plus 40 steps of 0.01: a stop or a jump at the arrow would show
        // here.
        Assert.Equal(Crossing.X - 0.5f + 0.4f, t.Feet(w).X, 3);
    }

    [Fact]
    public void speed_up_then_slow_down_then_normal()
    {
        using var t = new TrackHost();
        t.Arrow(2, 1, new Vector2(3, -5.05f));
        t.Arrow(5, 1, new Vector2(4, -5.05f));
        t.Arrow(1, 1, new Vector2(5, -5.05f));
        var w = t.Walker(new Vector2(2.5f, -5.05f), 1);
        var speeds = new List<float>();
        for (var i = 0; i < 400; i++)
        {
            t.Steps(1);
            // Keeps a speed only when it differs from the last one, so the list holds the sequence
            // of changes and not 400 samples.
            if (speeds.Count == 0 || MathF.Abs(speeds[^1] - w.location.X) > 1e-6f) speeds.Add(w.location.X);
        }
        // Factors apply to the base speed, not to the current one: slowing down after 0.02 gives
        // 0.005, half of 0.01.
        Assert.Equal(new[] { 0.01f, 0.02f, 0.005f, 0.01f }, speeds.Select(s => MathF.Round(s, 4)));
    }

    [Theory]
    [InlineData(0, 0f, 0.01f)]
    [InlineData(1, 0.01f, 0f)]
    [InlineData(2, 0f, -0.01f)]
    [InlineData(3, -0.01f, 0f)]
    public void a_confused_arrow_sends_the_walker_where_the_random_source_says(int drawn, float vx, float vy)
    {
        // The second scripted value is the direction code the walker must take; the arrow's own
        // direction, 0, has no say.
        var (t, w) = Through(3, 0, random: new ScriptedRandom(500000, drawn));
        using var _ = t;
        Assert.Equal(vx, w.location.X, 5);
        Assert.Equal(vy, w.location.Y, 5);
    }

    [Fact]
    public void spring_then_speed_up_within_its_routine_keeps_the_spring_speed_and_after_it_doubles()
    {
        using var t = new TrackHost();
        t.Arrow(6, 1, new Vector2(3, -5.05f));
        var w = t.Walker(new Vector2(2.9f, -5.05f), 1);
        // The arrow is 0.1 away, or ten steps, so the walker has just entered spring mode.
        t.Steps(12);
        Assert.Equal(6, w.pre_arrow);
        Assert.Equal(MathF.Pow(3, 1.5f) * 0.01f, w.location.X, 4);

        // Puts the next arrow 50 steps ahead at spring speed, so that it is met about a second
        // into the spring, before that mode ends.
        var ahead = t.Feet(w) + new Vector2(MathF.Pow(3, 1.5f) * 0.01f * 50, 0);
        t.Arrow(2, 1, ahead);
        t.Steps(52);
        Assert.Equal(MathF.Pow(3, 1.5f) * 0.01f, w.location.X, 4);

        t.H.StepSeconds(3.6f);
        Assert.Equal(0, w.pre_arrow);
        t.Arrow(2, 0, t.Feet(w) + new Vector2(0.2f, 0));
        t.Steps(10);
        // Twice the base speed, not twice the spring speed.
        Assert.Equal(0.02f, w.location.Y, 4);
    }

    [Fact]
    public void a_walker_deactivated_during_its_spring_leaves_spring_mode()
    {
        using var t = new TrackHost();
        t.Arrow(6, 1, new Vector2(3, -5.05f));
        var w = t.Walker(new Vector2(2.9f, -5.05f), 1);
        t.Steps(12);
        Assert.Equal(6, w.pre_arrow);
        // Switches the walker off in the middle of the spring: the mode must still end, or
        // pre_arrow would stay at 6 and speed arrows would go on being ignored.
        w.GameObject.SetActive(false);
        t.Steps(1);
        w.GameObject.SetActive(true);
        t.H.StepSeconds(6);
        Assert.Equal(0, w.pre_arrow);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 7)]
    [InlineData(3, 19)]
    [InlineData(1, 23)]
    [InlineData(3, 42)]
    public void a_vortex_jump_lands_on_a_road_within_the_ranges(int levelType, int seed)
    {
        using var t = new TrackHost(levelType, seed);
        var g = LevelGrid.Of(levelType)!;
        var a = t.Arrow(7, 0, new Vector2(3, -5.05f));
        // Landing places are random, so each seed is tried twenty times.
        for (var i = 0; i < 20; i++)
        {
            var w = t.Walker(new Vector2(3, -5.05f), 1);
            w.vthis = 0.01f;
            var v = w.xuanwo();
            var p = w.Transform.LocalPosition;
            var columns = Enumerable.Range(0, g.X + 1).Select(c => g.PitchX * c + 0.55f).ToArray();
            // Roads lie at -0.55 and below, but a walker's origin is 0.3 above its feet, hence
            // -0.25.
            var rows = Enumerable.Range(0, g.Y + 1).Select(d => -g.PitchY * d - 0.25f).ToArray();
            if (v.X != 0)
            {
                Assert.Contains(rows, r => MathF.Abs(r - p.Y) < 1e-3f);
                Assert.InRange(p.X, 0.55f - 2.5f * g.Hx - 0.01f, 15.55f + 2.5f * g.Hx + 0.01f);
                // On a horizontal road the landing must also keep half a unit, scaled by Hx, away
                // from each crossing column.
                Assert.True(columns.Min(c => MathF.Abs(c - p.X)) >= 0.5f * g.Hx - 1e-3f);
            }
            else
            {
                Assert.Contains(columns, c => MathF.Abs(c - p.X) < 1e-3f);
                Assert.InRange(p.Y, -0.25f - g.PitchY * g.Y + 0.2f * g.Hy - 1e-3f, -0.25f + 1.8f * g.Hy);
                Assert.Equal(0.01f, MathF.Abs(v.Y), 5);
            }
            t.Host.Destroy(w.GameObject);
        }
        Assert.NotNull(a);
    }

    [Theory]
    [InlineData(22, 1, -0.01f, 0f, "wmlm(Clone)")]
    [InlineData(13, 3, 0.01f, 0f, "wmrm(Clone)")]
    [InlineData(1, 2, 0f, 0.01f, "wmbm(Clone)")]
    [InlineData(7, 0, 0f, -0.01f, "wmzm(Clone)")]
    public void a_wall_turns_the_walker_back_at_its_speed(int opening, int dir, float vx, float vy, string model)
    {
        using var t = new TrackHost();
        var e = t.Opening(0, opening);
        var at = new Vector2(e.Transform.LocalPosition.X, e.Transform.LocalPosition.Y);
        // Starts 0.6 inside the wall and facing it. At 0.01 it arrives after about 60 of the 150
        // steps, which leaves time to see it walk back.
        var w = t.Walker(at - new Vector2(NPC.Direction(dir).X, NPC.Direction(dir).Y) * 0.6f, dir);
        t.Steps(150);
        Assert.False(w.IsDestroyed);
        Assert.Equal(vx, w.location.X, 5);
        Assert.Equal(vy, w.location.Y, 5);
        Assert.Equal(model, TrackHost.Model(w));
    }

    /// <summary>
    /// Kinds 1 and 3 also send walkers out, yet a walker that reaches one from the board is removed
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void any_other_opening_removes_the_walker(int kind)
    {
        using var t = new TrackHost();
        var e = t.Opening(kind, 22);
        var at = new Vector2(e.Transform.LocalPosition.X, e.Transform.LocalPosition.Y);
        var w = t.Walker(at - new Vector2(1, 0), 1);
        t.Steps(200);
        Assert.True(w.IsDestroyed);
    }

    [Fact]
    public void a_walker_leaving_the_board_where_there_is_no_opening_is_removed()
    {
        using var t = new TrackHost();
        // Forty steps of 0.05 carry it 2 units, far beyond the last road at 15.55, with no opening
        // placed to catch it.
        var w = t.Walker(new Vector2(15.9f, -5.05f), 1, 0.05f);
        t.Steps(40);
        Assert.True(w.IsDestroyed);
    }

    /// <summary>
    /// At 0.48 a step is long enough to jump over a crossing's centre, so the turn has to be
    /// detected between two positions and the feet set back onto the crossing.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.02f)]
    [InlineData(0.052f)]
    [InlineData(0.102f)]
    [InlineData(0.2f)]
    [InlineData(0.48f)]
    public void no_walker_passes_an_arrow_without_turning(float speed)
    {
        using var t = new TrackHost();
        var g = LevelGrid.Of(3)!;
        var c1 = g.Crossing(8);
        var c2 = g.Crossing(14);
        var c3 = g.Crossing(13);
        // The route is right to crossing 8, down to 14, left to 13 and then up; a missed arrow
        // breaks the chain and leaves fewer than three turns.
        t.Arrow(1, 2, c1);
        t.Arrow(1, 3, c2);
        t.Arrow(1, 0, c3);
        // The base speed is set as well, because a type 1 arrow puts the walker back to it.
        var w = t.Walker(c1 - new Vector2(2.2f, 0), 1, speed, baseSpeed: speed);
        var turns = new List<Vector2>();
        // The slowest case covers about 7.5 units in some 750 steps, so the limit only stops a
        // walker that never turns.
        for (var i = 0; i < 3000 && turns.Count < 3; i++)
        {
            var before = w.location;
            t.Steps(1);
            if (w.location != new Vector3(before.X, before.Y, before.Z)) turns.Add(t.Feet(w));
        }
        Assert.Equal(3, turns.Count);
        // Each turn is checked along the axis the walker arrived on, where overshoot would show:
        // X, then Y, then X.
        Assert.InRange(turns[0].X - c1.X, -0.02f, 0.02f);
        Assert.InRange(turns[1].Y - c2.Y, -0.02f, 0.02f);
        Assert.InRange(turns[2].X - c3.X, -0.02f, 0.02f);
        Assert.Equal(speed, w.location.Y, 4);
    }
}
