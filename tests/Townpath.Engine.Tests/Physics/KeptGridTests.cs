/*
 * Plays each random board twice, with FullRebuild off and on, and compares the two logs entry by
 * entry. The generators keep the frame and item indexes of an edit in range. Play builds a fresh
 * host per run, steps it frame by frame and hands the edits of each frame to Apply, so both runs
 * get the same changes at the same moments. Any random choice must therefore live in the board,
 * not in Play or Apply. A second test checks a still pair with fixed numbers.
 */
using System.Numerics;
using CsCheck;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Testing;
using static Townpath.Engine.Tests.Physics.PhysicsScene;

namespace Townpath.Engine.Tests.Physics;

/// <summary>
/// The world keeps its grid and its placed colliders between steps and re-tests only what moved or changed. On random
/// boards with random changes between frames, it must report exactly what a world that places and tests every
/// collider at every step reports, callback for callback, in the same order.
/// </summary>
public sealed class KeptGridTests
{
    private enum Change { Nudge, Teleport, ToggleEnabled, ToggleActive, ToggleTrigger, ToggleQueryOnly, Grow, Destroy, Reverse, DropBody }

    private sealed record Item(bool Box, float X, float Y, float Size, bool Trigger, float Vx, float Vy, bool Carried);

    private sealed record Edit(int Frame, int Item, Change Change, float Amount);

    private sealed record Board(Item[] Items, Edit[] Edits, float[] Frames, float CellSize, bool CarrierMoves);

    /// <summary>
    /// One size in ten is multiplied by 6, so it can reach 9 and cover many cells of the smallest
    /// size, 0.3. About two thirds are triggers (a half, plus a third of the rest), and about a
    /// third stand still.
    /// </summary>
    private static readonly Gen<Item> GenItem =
        Gen.Select(Gen.Bool, Gen.Float[-4f, 4f], Gen.Float[-4f, 4f], Gen.Int[0, 9].Select(Gen.Float[0.02f, 1.5f], (big, size) => big == 0 ? size * 6 : size), Gen.Bool.Select(Gen.Int[0, 2], (t, k) => t || k == 0),
                Gen.Int[0, 2].Select(Gen.Float[-6f, 6f], Gen.Float[-6f, 6f], (still, vx, vy) => still == 0 ? Vector2.Zero : new Vector2(vx, vy)), Gen.Bool)
            .Select(t => new Item(t.Item1, t.Item2, t.Item3, t.Item4, t.Item5, t.Item6.X, t.Item6.Y, t.Item7));

    /// <summary>
    /// Items and frame times are drawn first, since the indexes of the edits depend on their
    /// counts. Frame times other than 0.02 let a frame hold no fixed step or several.
    /// </summary>
    private static readonly Gen<Board> GenBoard =
        Gen.Select(GenItem.Array[4, 40], OneOf(0.02f, 0.05f, 0.013f, 0.1f).Array[30, 60], OneOf(0.3f, 1f, 3f), Gen.Bool)
            .SelectMany((items, deltas, cell, carrierMoves) =>
                Gen.Select(Gen.Int[0, deltas.Length - 1], Gen.Int[0, items.Length - 1], Gen.Enum<Change>(), Gen.Float[-2f, 2f])
                    .Select(e => new Edit(e.Item1, e.Item2, e.Item3, e.Item4)).Array[0, 40]
                    .Select(edits => new Board(items, edits, deltas, cell, carrierMoves)));

    private static Gen<float> OneOf(params float[] values) => Gen.Int[0, values.Length - 1].Select(i => values[i]);

    [Fact]
    public void The_kept_grid_reports_the_same_contacts_in_the_same_order_as_a_full_rebuild()
    {
        GenBoard.Sample(board =>
        {
            var kept = Play(board, fullRebuild: false);
            var rebuilt = Play(board, fullRebuild: true);
            Assert.Equal(rebuilt, kept);
        }, iter: 150, seed: null);
    }

    [Fact]
    public void Two_still_colliders_are_not_tested_again_yet_keep_their_contact()
    {
        using var host = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 3 });
        var log = new ContactLog();
        var a = Box(host, "a", 0, 0, 1, 1, trigger: true, log);
        Box(host, "b", 0.5f, 0, 1, 1, trigger: false, log);
        Steps(host, 3);
        // Three steps but one enter per side: the contact is held without new callbacks while the
        // boxes overlap by 0.5.
        Assert.Equal(["1:a enter b", "1:b enter a"], log.Entries);
        Assert.True(host.Physics.IsTouching(a.GetComponent<Collider2D>()!, host.Find("b")!.GetComponent<Collider2D>()!));

        // A change of a filter on a still collider is seen without a move: no longer a trigger pair, the contact ends.
        a.GetComponent<Collider2D>()!.IsTrigger = false;
        Steps(host, 1);
        Assert.Equal(["4:a exit b", "4:b exit a"], log.Entries.Skip(2));
    }

    private static List<string> Play(Board board, bool fullRebuild)
    {
        // The same seed for both runs, so that FullRebuild is the only setting that differs.
        using var host = HeadlessDefaults.NewHost(new HostOptions { RandomSeed = 9 });
        host.Physics.FullRebuild = fullRebuild;
        host.Physics.CellSize = board.CellSize;
        var log = new ContactLog();
        var objects = new List<GameObject>();
        var carrier = host.CreateObject("carrier");
        carrier.AddComponent<Rigidbody2D>().Velocity = board.CarrierMoves ? new Vector2(1.5f, -0.5f) : Vector2.Zero;
        for (var i = 0; i < board.Items.Length; i++)
        {
            var it = board.Items[i];
            var go = it.Box
                ? Box(host, $"i{i}", it.X, it.Y, it.Size, it.Size * 0.3f, it.Trigger, log)
                : Circle(host, $"i{i}", it.X, it.Y, it.Size * 0.5f, it.Trigger, log);
            // Still carried items move only through the carrier, while items with a velocity get
            // their own body; the rest start with no body at all.
            if (it.Carried && it.Vx == 0) go.Transform.SetParent(carrier.Transform);
            else if (it.Vx != 0 || it.Vy != 0) go.AddComponent<Rigidbody2D>().Velocity = new Vector2(it.Vx, it.Vy);
            objects.Add(go);
        }
        for (var f = 0; f < board.Frames.Length; f++)
        {
            host.Step(board.Frames[f]);
            // Edits fall between frames, in array order, so the next frame is the first to step
            // with them; edits of the last frame have no frame after them.
            foreach (var e in board.Edits)
                if (e.Frame == f) Apply(host, objects[e.Item], e);
        }
        return log.Entries;
    }

    private static void Apply(EngineHost host, GameObject go, Edit e)
    {
        // An earlier Destroy may have removed the object or just its collider; later edits of that
        // item then do nothing, in both runs alike.
        if (go.IsDestroyed || go.GetComponent<Collider2D>() is not { } collider) return;
        var body = go.GetComponent<Rigidbody2D>();
        switch (e.Change)
        {
            case Change.Nudge:
                go.Transform.LocalPosition += new Vector3(e.Amount * 0.1f, -e.Amount * 0.05f, 0);
                break;
            case Change.Teleport:
                go.Transform.Position = new Vector3(e.Amount * 2, e.Amount, 0);
                break;
            case Change.ToggleEnabled:
                collider.Enabled = !collider.Enabled;
                break;
            case Change.ToggleActive:
                // Not a plain toggle: a positive Amount switches off and on again between two
                // frames, any other leaves the object off until a later edit with a positive one.
                go.SetActive(false);
                if (e.Amount > 0) go.SetActive(true);
                break;
            case Change.ToggleTrigger:
                collider.IsTrigger = !collider.IsTrigger;
                break;
            case Change.ToggleQueryOnly:
                collider.QueryOnly = !collider.QueryOnly;
                break;
            case Change.Grow:
                // A circle changes its radius, up to 0.8 for an Amount of 2; a box keeps its size
                // and shifts its offset instead.
                if (collider is CircleCollider2D circle) circle.Radius = Math.Abs(e.Amount) * 0.4f;
                else collider.Offset = new Vector2(e.Amount * 0.2f, 0);
                break;
            case Change.Destroy:
                host.Destroy(e.Amount > 0 ? go : collider);
                break;
            case Change.Reverse:
                if (body is not null) body.Velocity = -body.Velocity;
                else go.Transform.LocalEulerZ += 90;
                break;
            case Change.DropBody:
                // For a carried item this switches the carrier's body, so one edit acts on all
                // items under the carrier at once.
                if (go.Transform.Parent?.GetComponent<Rigidbody2D>() is { } carrier) carrier.Enabled = !carrier.Enabled;
                else if (body is not null) host.Destroy(body);
                else go.AddComponent<Rigidbody2D>().Velocity = new Vector2(e.Amount, 0);
                break;
        }
    }
}
