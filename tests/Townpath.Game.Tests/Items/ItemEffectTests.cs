/*
 * Applies item ids directly to walkers, arrows, openings and the clock through ItemUse, with no
 * bar, drag or item count involved. TrackHost supplies the board and its objects, and each case
 * compares the state before and after the use. Walker effects that last, the boost and the freeze,
 * are followed by stepping simulated time to just before and just after the moment they should
 * end. Arrow and opening items replace the object, so those cases look up the surviving child on
 * the board and compare it with values saved beforehand.
 */
using System.Numerics;
using Townpath.Engine.Animation;
using Townpath.Game.level;
using Townpath.Game.level.items;
using Townpath.Game.Tests.Data;
using Townpath.Game.Tests.Level;

namespace Townpath.Game.Tests.Items;

/// <summary>Each prop's effect and its undoing on the objects it is dropped on, on a bare board (one frame = one fixed step).</summary>
public class ItemEffectTests
{
    private static readonly Vector2 Open = new(6.55f, -5.6f);

    /// <summary>
    /// Speed is what the walker moves at now, and baseSpeed is what the item factors multiply;
    /// passing different values shows which of the two an item uses. One step runs before the
    /// walker is handed over together with its "prop" child, the object that items are dropped on.
    /// </summary>
    private static GameObjectOf<NPC> Walker(TrackHost t, int dir, float speed, float baseSpeed = 0.01f)
    {
        var w = t.Walker(Open, dir, speed, baseSpeed);
        t.Steps(1);
        return new(w, w.Transform.Find("prop")!.GameObject);
    }

    private readonly record struct GameObjectOf<T>(T C, Townpath.Engine.Core.GameObject Target);

    // ---- walkers: speed and direction ------------------------------------------------------------------

    [Theory]
    [InlineData(2001, 1, 0.01f, 1.2f, 1, "rm")]
    [InlineData(2002, 0, 0.01f, 0.5f, 1, "bm")]
    [InlineData(2003, 2, 0.01f, 1.5f, 1, "zm")]
    [InlineData(2010, 3, 0.02f, 1f, 1, "lm")]
    [InlineData(2005, 1, 0.02f, 1f, -1, "lm")]
    [InlineData(2005, 0, 0.01f, 1f, -1, "zm")]
    public void a_motion_item_sets_base_speed_times_its_factor_and_re_aims(int id, int dir, float speed, float factor, int sign, string suffix)
    {
        using var t = new TrackHost();
        var (w, target) = Walker(t, dir, speed);
        // Read before the use, because the item overwrites v with the product.
        var baseSpeed = w.v;
        new ItemUse(t.Host).On(id, target, ItemTags.Walker);
        Assert.Equal(baseSpeed * factor, w.v, 6);
        Assert.Equal(w.v, w.vthis, 6);
        // A sign of -1 is the U-turn: direction 1 ends with the model of direction 3, and
        // direction 0 with that of direction 2.
        Assert.Equal(NPC.Direction(dir) * sign * w.v, w.location);
        Assert.Equal("wm" + suffix + "(Clone)", TrackHost.Model(w));
    }

    [Theory]
    [InlineData(1999)]
    [InlineData(2000)]
    public void ids_up_to_2000_leave_a_walker_alone(int id)
    {
        using var t = new TrackHost();
        var (w, target) = Walker(t, 1, 0.02f);
        // A copy of all three motion values, since an id may change one of them without the
        // others.
        var (v, vthis, location) = (w.v, w.vthis, w.location);
        new ItemUse(t.Host).On(id, target, ItemTags.Walker);
        Assert.Equal((v, vthis, location), (w.v, w.vthis, w.location));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void the_boost_multiplies_base_speed_in_three_steps_and_keeps_it(int dir)
    {
        using var t = new TrackHost();
        var (w, target) = Walker(t, dir, 0.01f);
        var start = w.v;
        new ItemUse(t.Host).On(ItemIds.Boost, target, ItemTags.Walker);
        // The first multiplication takes effect at once, before any time is stepped: 3^1.01 is
        // about 3.03, so 0.01 becomes about 0.0303.
        Assert.Equal(start * MathF.Pow(3, 1.01f), w.v, 6);
        t.H.StepSeconds(WalkerBoost.StepSeconds * WalkerBoost.Steps + 0.1f);
        // The full boost is about 3.033 × 2.014 = 6.11 times the start speed, so 0.01 ends near
        // 0.0611.
        var expected = start * MathF.Pow(3, 1.01f) * MathF.Pow(2, 1.01f);
        Assert.Equal(expected, w.v, 6);
        Assert.Equal(NPC.Direction(dir) * expected, w.location);
        // Five more seconds show that the boost does not wear off.
        t.H.StepSeconds(5);
        Assert.Equal(expected, w.v, 6);
    }

    // ---- walkers: freeze and its undoing -------------------------------------------------------------------

    private static float AnimationSpeed(NPC w) => w.Transform.GetChild(0).GameObject.GetComponentInChildren<Animator>(true)!.Speed;

    [Fact]
    public void a_freeze_holds_the_walker_for_its_time_then_gives_back_its_motion()
    {
        using var t = new TrackHost();
        var (w, target) = Walker(t, 3, 0.02f);
        var motion = w.location;
        new ItemUse(t.Host).On(ItemIds.Freeze, target, ItemTags.Walker);
        var at = w.Transform.Position;
        // Stops 0.1 s short of the thaw; the 0.2 s step further down then lands 0.1 s past it, so
        // the pair pins the length of the freeze from both sides.
        t.H.StepSeconds(WalkerFreeze.Seconds - 0.1f);
        Assert.Equal(at, w.Transform.Position);
        Assert.Equal(0f, AnimationSpeed(w));
        t.H.StepSeconds(0.2f);
        Assert.Equal(motion, w.location);
        Assert.Equal(w.v, w.vthis);
        Assert.Equal(1f, AnimationSpeed(w));
        // Restored speed values alone would not prove that the walker moves again, so its position
        // is checked after a few steps.
        t.Steps(3);
        Assert.NotEqual(at, w.Transform.Position);
    }

    /// <summary>
    /// The second freeze comes in the same frame, midway, and just before the first would thaw at 8
    /// s.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(7.9f)]
    public void two_freezes_never_leave_a_walker_stuck(float secondAfter)
    {
        using var t = new TrackHost();
        var (w, target) = Walker(t, 0, 0.01f);
        var motion = w.location;
        var use = new ItemUse(t.Host);
        use.On(ItemIds.Freeze, target, ItemTags.Walker);
        t.H.StepSeconds(secondAfter);
        use.On(ItemIds.Freeze, target, ItemTags.Walker);
        var at = w.Transform.Position;
        // Counted from the second use, which restarts the time: with 3 s between the uses, the
        // walker must still stand at 10.9 s and be free at 11.1 s.
        t.H.StepSeconds(WalkerFreeze.Seconds - 0.1f);
        Assert.Equal(at, w.Transform.Position);
        t.H.StepSeconds(0.2f);
        // This is the motion from before the first freeze. If the second freeze saved the
        // standstill as the motion to give back, the walker would stay at zero.
        Assert.Equal(motion, w.location);
        Assert.False(w.GetComponent<WalkerFreeze>()!.Holding);
    }

    [Fact]
    public void a_pause_stops_the_freeze_clock()
    {
        using var t = new TrackHost();
        var (w, target) = Walker(t, 1, 0.01f);
        new ItemUse(t.Host).On(ItemIds.Freeze, target, ItemTags.Walker);
        var at = w.Transform.Position;
        t.H.TimeScale = 0;
        // Twice the freeze time passes at time scale 0 and must count for nothing, so nearly the
        // full time is still needed afterwards.
        t.H.StepSeconds(WalkerFreeze.Seconds * 2);
        t.H.TimeScale = 1;
        t.H.StepSeconds(WalkerFreeze.Seconds - 0.1f);
        Assert.Equal(at, w.Transform.Position);
        t.H.StepSeconds(0.2f);
        Assert.False(w.GetComponent<WalkerFreeze>()!.Holding);
    }

    /// <summary>
    /// The boost (its last step 0.4 s after use) and the freeze (8 s) in every order of boost start, freeze start,
    /// boost end and thaw: the walker stands still exactly while frozen and leaves at the full boosted speed.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.1f)]    // boost, freeze, boost ends, thaw
    [InlineData(1, 0f, 1f)]      // boost, boost ends, freeze, thaw
    [InlineData(2, 1f, 0f)]      // freeze, boost, boost ends, thaw
    [InlineData(3, 7.9f, 0f)]    // freeze, boost, thaw, boost ends
    [InlineData(0, 0f, 0f)]      // both in one frame
    [InlineData(2, 3.3f, 0.2f)]  // freeze between the boost's steps
    public void boost_and_freeze_compose_in_any_order(int dir, float boostAt, float freezeAt)
    {
        using var t = new TrackHost();
        var (w, target) = Walker(t, dir, 0.01f);
        var use = new ItemUse(t.Host);
        // OrderBy is stable, so when both times are equal the boost is used first, as listed.
        var events = new List<(float At, int Id)> { (boostAt, ItemIds.Boost), (freezeAt, ItemIds.Freeze) }.OrderBy(e => e.At).ToList();
        var now = 0f;
        var frozenAt = Vector3.Zero;
        foreach (var (at, id) in events)
        {
            // Only the gap since the previous event is stepped, which keeps both times measured
            // from the same start.
            if (at > now) t.H.StepSeconds(at - now);
            now = Math.Max(now, at);
            use.On(id, target, ItemTags.Walker);
            if (id == ItemIds.Freeze) frozenAt = w.Transform.Position;
        }
        // Brings the clock to 0.1 s before the thaw, whichever event came last. With the freeze at
        // 0 and the boost at 7.9, now is already 7.9 and about nothing is left to step.
        t.H.StepSeconds(freezeAt + WalkerFreeze.Seconds - 0.1f - now);
        Assert.Equal(frozenAt, w.Transform.Position);
        // Goes 0.5 s past the thaw, enough for the latest boost too: started at 7.9 s, it has its
        // last step at 8.3 s, and the check falls at 8.5 s.
        t.H.StepSeconds(0.6f);
        var boosted = 0.01f * MathF.Pow(3, 1.01f) * MathF.Pow(2, 1.01f);
        Assert.Equal(boosted, w.v, 6);
        AssertNear(NPC.Direction(dir) * boosted, w.location);
        var before = w.Transform.LocalPosition;
        t.Steps(5);
        // One frame is one fixed step, so five steps must cover five times the per-step motion,
        // about 0.305 at the boosted speed.
        AssertNear(w.location * 5, w.Transform.LocalPosition - before, xyOnly: true);
    }

    /// <summary>
    /// An item used on a frozen walker acts as on a moving one: a factor item re-aims at the new base speed (the
    /// speed-up arrow's doubling it replaced does not come back at the thaw) and a U-turn item turns it round at base speed.
    /// </summary>
    [Theory]
    [InlineData(1, 2001, 1, 0.012f)]
    [InlineData(0, 2003, 0, 0.015f)]
    [InlineData(1, 2005, 3, 0.01f)]
    [InlineData(2, 2005, 0, 0.01f)]
    public void an_item_on_a_frozen_walker_acts_and_the_thaw_keeps_it(int dir, int id, int thawDir, float thawSpeed)
    {
        // The walker moves at 0.02 on a base of 0.01, so item 2001 must give 0.01 × 1.2 = 0.012
        // after the thaw, not 0.024. For 2005, direction 1 comes back as 3.
        using var t = new TrackHost();
        var (w, target) = Walker(t, dir, 0.02f, baseSpeed: 0.01f);
        var use = new ItemUse(t.Host);
        use.On(ItemIds.Freeze, target, ItemTags.Walker);
        t.H.StepSeconds(2);
        use.On(id, target, ItemTags.Walker);
        // The item changes what the thaw will give back, but must not end the freeze itself.
        Assert.Equal(0f, AnimationSpeed(w));
        t.H.StepSeconds(WalkerFreeze.Seconds);
        AssertNear(NPC.Direction(thawDir) * thawSpeed, w.location);
        Assert.Equal(1f, AnimationSpeed(w));
    }

    /// <summary>
    /// Compares to five decimals, because speeds built from repeated float products and positions
    /// summed over steps do not match exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, bool xyOnly = false)
    {
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
        if (!xyOnly) Assert.Equal(expected.Z, actual.Z, 5);
    }

    // ---- walkers: score ---------------------------------------------------------------------------------------

    [Theory]
    [InlineData(2021, 45)]
    [InlineData(2022, 45)]
    [InlineData(2023, 45)]
    [InlineData(2024, 45)]
    [InlineData(2023, int.MaxValue / 2)]
    public void a_score_item_scales_the_score_and_redraws_its_digits(int id, int score)
    {
        using var t = new TrackHost();
        t.Opening(2, 0);
        var (w, target) = Walker(t, 1, 0.01f);
        w.score = score;
        new ItemUse(t.Host).On(id, target, ItemTags.Walker);
        // The product is cut toward zero, not rounded, and capped at int.MaxValue before the cast;
        // the row with int.MaxValue / 2 is there for large products.
        var expected = (int)Math.Min(int.MaxValue, Math.Truncate(WalkerItems.ScoreFactor(id) * score));
        Assert.Equal(expected, w.score);
        t.Steps(1);
        // Destroyed digits of the old score may still be listed as children, so they are skipped.
        // The last character of each remaining name, once "(Clone)" is removed, is the digit it
        // shows.
        var digits = w.Transform.Find("score/font")!.Children.Where(c => !c.GameObject.IsDestroyed)
            .Select(c => c.GameObject.Name.Replace("(Clone)", "")[^1]);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), string.Concat(digits));
    }

    // ---- arrows ---------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(1, 1002, 2)]
    [InlineData(3, 1001, 1)]
    [InlineData(1, 1007, 7)]
    [InlineData(2, 1009, 0)]
    [InlineData(6, 5, 0)]
    public void an_arrow_item_rebuilds_the_arrow_as_its_type_in_the_same_place_and_direction(int oldType, int id, int newType)
    {
        using var t = new TrackHost();
        var old = t.Arrow(oldType, 2, Open);
        var root = old.Transform.Parent!.GameObject;
        // A distinct name shows that the replacement takes over the old object's name.
        root.Name = "arrow7";
        var place = (root.Transform.LocalPosition, root.Transform.LocalEulerZ);
        new ItemUse(t.Host).On(id, old.GameObject, ItemTags.Arrow);
        // The whole root is replaced, not just the arrow component's object beneath it, so a
        // reference held to the old arrow is dead after the use.
        Assert.True(root.IsDestroyed);
        var fresh = t.Board.Find("箭头")!.Children.Single(c => !c.GameObject.IsDestroyed);
        Assert.Equal("arrow7", fresh.GameObject.Name);
        Assert.Equal(place, (fresh.LocalPosition, fresh.LocalEulerZ));
        var a = fresh.GetChild(0).GameObject.GetComponent<arrow>()!;
        // Ids 1002 and 1007 give types 2 and 7, while 1009 and 5 give the blank type 0; the
        // direction in point carries over in each case.
        Assert.Equal((newType, old.point), (a.type, a.point));
    }

    [Theory]
    [InlineData(3, 1003)]
    [InlineData(0, 1010)]
    public void an_arrow_item_of_the_arrow_s_own_type_changes_nothing(int type, int id)
    {
        // Item 1010 stands for the blank type 0, so on a blank arrow it counts as the same type
        // and must not rebuild it.
        using var t = new TrackHost();
        var old = t.Arrow(type, 1, Open);
        new ItemUse(t.Host).On(id, old.GameObject, ItemTags.Arrow);
        Assert.False(old.IsDestroyed);
        Assert.Equal(type, old.type);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 4)]
    [InlineData(7, 1)]
    public void the_random_arrow_always_rebuilds_with_a_type_drawn_from_1_to_7(int oldType, int drawn)
    {
        // The row that draws 4 for an arrow of type 4 must still rebuild it, unlike an item that
        // names the arrow's own type.
        var random = new ScriptedRandom(drawn);
        using var t = new TrackHost(random: random);
        var old = t.Arrow(oldType, 0, Open);
        new ItemUse(t.Host).On(ItemIds.RandomArrow, old.GameObject, ItemTags.Arrow);
        Assert.True(old.IsDestroyed);
        // One draw with an exclusive upper bound: 1 to 8 yields types 1 to 7.
        Assert.Equal((1, 8), Assert.Single(random.Calls));
        var fresh = t.Board.Find("箭头")!.Children.Single(c => !c.GameObject.IsDestroyed);
        Assert.Equal(drawn, fresh.GetChild(0).GameObject.GetComponent<arrow>()!.type);
    }

    // ---- openings -------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 3001, 1)]
    [InlineData(1, 3002, 2)]
    [InlineData(2, 3003, 0)]
    [InlineData(0, 3004, 3)]
    [InlineData(1, 3099, 0)]
    public void an_opening_item_rebuilds_the_opening_as_its_kind(int oldKind, int id, int newKind)
    {
        using var t = new TrackHost();
        var old = t.Opening(oldKind, 5);
        old.Name = "enter5";
        var place = (old.Transform.LocalPosition, old.Transform.LocalScale, old.Transform.LocalEulerZ, old.point);
        // The item lands on the "enterprop" child, but the opening that owns it is what gets
        // replaced. Id 3099 has no kind of its own and gives kind 0.
        new ItemUse(t.Host).On(id, old.Transform.Find("enterprop")!.GameObject, ItemTags.Opening);
        Assert.True(old.IsDestroyed);
        var fresh = t.Board.Find("出入口")!.Children.Single(c => !c.GameObject.IsDestroyed);
        var e = fresh.GameObject.GetComponent<enter>()!;
        Assert.Equal(("enter5", newKind), (fresh.GameObject.Name, e.type));
        Assert.Equal(place, (fresh.LocalPosition, fresh.LocalScale, fresh.LocalEulerZ, e.point));
    }

    [Fact]
    public void an_entrance_item_on_an_entrance_changes_nothing()
    {
        using var t = new TrackHost();
        var old = t.Opening(1, 2);
        new ItemUse(t.Host).On(ItemIds.Entrance, old.Transform.Find("enterprop")!.GameObject, ItemTags.Opening);
        Assert.False(old.IsDestroyed);
    }

    // ---- clock ------------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(4001, 9)]
    [InlineData(4002, 15)]
    [InlineData(4003, 22)]
    [InlineData(4004, 0)]
    public void a_clock_item_adds_its_seconds(int id, int extra)
    {
        using var t = new TrackHost();
        var level = t.Board.GetComponent<level_init>()!;
        level.t_time = 40;
        // The clock is a bare object with just the tag, so the added seconds must reach the
        // board's level_init without any component on the target: 40 becomes 49 for item 4001.
        var clock = t.Host.CreateObject("clock");
        clock.Tag = ItemTags.Clock;
        new ItemUse(t.Host).On(id, clock, ItemTags.Clock);
        Assert.Equal(40 + extra, level.t_time);
        Assert.Equal(extra, ClockItems.ExtraSeconds(id));
    }
}
