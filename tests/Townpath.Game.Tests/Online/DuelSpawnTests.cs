using System.Numerics;
using Townpath.Engine.Rendering;
using Townpath.Game.level;
using Townpath.Game.online;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.Tests.Online;

/// <summary>Walkers of a started match: every opening spawns on both boards and marks its walkers with its owner.</summary>
public sealed class DuelSpawnTests : OnlineServer
{
    /// <summary>Level 5 has a launch entrance of its own (slot 11, nobody's) beside the claimed ones; token 2 does not parse.</summary>
    private const string Order = "0:1$1_3$2,oops,0:2$1_6$1";

    private sealed record Spawned(string Opening, int Owner, string Name, double At, NPC Npc, Color Badge);

    /// <summary>The walkers of <paramref name="c"/> that appeared since the last call, each with the opening it stands on.</summary>
    private static IEnumerable<Spawned> New(OnlineClient c, HashSet<NPC> seen)
    {
        var openings = c.Host.Find("Canvas/背景板/关卡/出入口")!.Transform.Children
            .Select(t => t.GameObject.GetComponent<enter_network>()).OfType<enter_network>().ToList();
        foreach (var npc in c.Host.Find("Canvas/背景板/人物")!.GetComponentsInChildren<NPC>())
        {
            if (!seen.Add(npc)) continue;
            var p = npc.Transform.LocalPosition;
            var from = openings.Single(o =>
            {
                var at = o.Transform.LocalPosition + (o.point is 2 or 4 ? new Vector3(0, 0.3f, 0) : Vector3.Zero);
                return MathF.Abs(at.X - p.X) < 1e-3f && MathF.Abs(at.Y - p.Y) < 1e-3f;
            });
            var badge = npc.Transform.Find("score/" + LevelTemplates.OwnerBadge)!.GameObject.GetComponent<SpriteRenderer>()!.Color;
            yield return new Spawned(from.Name, from.isMine, npc.Name, c.Host.Time.TimeAsDouble, npc, badge);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(21)]
    public void Every_opening_spawns_on_both_boards_at_the_minimum_interval_with_its_owner_and_the_order_kinds(int seed)
    {
        var log = new Dictionary<OnlineClient, List<Spawned>>();
        var start = new Dictionary<OnlineClient, double>();
        var seen = new HashSet<NPC>();
        void Watch(OnlineClient c)
        {
            log.TryAdd(c, new List<Spawned>());
            if (c.Manager.ok == 1) start.TryAdd(c, c.Host.Time.TimeAsDouble);
            log[c].AddRange(New(c, seen));
        }
        // The level check refuses a row with a bad token, so the order is set on the controllers before the start.
        // Each walker is recorded in the frame it appears, while it still stands on its opening.
        var (a, b) = Started(5, seed, t => t.Patch(5, ("enter_interval", "2,7")), ready: c =>
        {
            // Through the entrance choice nothing spawns and no opening's clock runs.
            Assert.Empty(c.Host.Find("Canvas/背景板/人物")!.GetComponentsInChildren<NPC>());
            Assert.All(c.Host.Find("Canvas/背景板/关卡/出入口")!.GetComponentsInChildren<enter_network>(), e => Assert.Equal((0, 0f), (e.start, e.timer)));
            c.Level.npc_order[0] = Order;
            c.Watch = () => Watch(c);
        });
        for (var i = 0; i < 136; i++)
        {
            a.Step();
            b.Step();
        }

        foreach (var (c, other) in new[] { (a, b), (b, a) })
        {
            var spawners = c.Host.Find("Canvas/背景板/关卡/出入口")!.Transform.Children
                .Select(t => t.GameObject.GetComponent<enter_network>()!).Where(e => e.type is 1 or 3).ToList();
            Assert.Equal(2 * c.Level.need + 1, spawners.Count);
            Assert.Contains(spawners, e => e is { type: 3, isMine: 0 });
            foreach (var e in spawners)
            {
                var own = log[c].Where(s => s.Opening == e.Name).ToList();
                // The first at once, then one every 2 s (to a frame each); the refused token leaves its turn empty.
                Assert.Equal(new[] { "npc1", "npc3", "npc4" }, own.Select(s => s.Name));
                var at = own.Select(s => s.At - start[c]).ToList();
                Assert.InRange(at[0], 0, 0.15);
                Assert.InRange(at[1] - at[0], 4 - 0.11, 4 + 0.11);
                Assert.InRange(at[2] - at[1], 2 - 0.06, 2 + 0.06);
                Assert.Equal(new[] { 1, 2, 2 }, own.Select(s => s.Npc.type));
                foreach (var s in own)
                {
                    Assert.Equal(e.isMine != -1, s.Npc.isMine);
                    Assert.Equal(e.isMine switch { 1 => enter_network.Own, -1 => enter_network.Opponent, _ => new Color(1, 1, 1, 0) }, s.Badge);
                    Assert.True(s.Npc.lw);
                }
                // The same opening is the other player's on the other board, and nobody's stays nobody's.
                var there = other.Host.Find("Canvas/背景板/关卡/出入口/" + e.Name)!.GetComponent<enter_network>()!;
                Assert.Equal(-e.isMine, there.isMine);
            }
            Assert.Contains(c.Log.Lines, l => l.StartsWith("[warn]") && l.Contains("\"oops\" does not parse"));
        }

        // Once the match has stopped (as at settlement) no opening spawns and no opening's clock runs.
        a.Level.IsStart = false;
        var timers = a.Host.Find("Canvas/背景板/关卡/出入口")!.GetComponentsInChildren<enter_network>().Select(e => e.timer).ToList();
        var count = log[a].Count;
        for (var i = 0; i < 60; i++) a.Step();
        Assert.Equal(count, log[a].Count);
        Assert.Equal(timers, a.Host.Find("Canvas/背景板/关卡/出入口")!.GetComponentsInChildren<enter_network>().Select(e => e.timer));
    }
}
