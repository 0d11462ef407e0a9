using System.Diagnostics;
using System.Globalization;
using Townpath.Contract.Rooms;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Platform.Rooms;

namespace Townpath.Benchmarks.Server;

/// <summary>
/// "server-rooms": the room service on loopback with the real room client. First the round trip of a remote call
/// between two clients (A sends, B answers at once, A receives), then rooms of two clients each sending ten calls a
/// second to the other, at growing room counts: the one-way latency of a call (send to delivery by the client's
/// pump, which runs every millisecond here) at p50 and p99. The cap of the online mode is raised through its setting.
/// </summary>
internal static class RoomBenchmark
{
    public static async Task RunAsync(int[] roomCounts, TimeSpan duration)
    {
        await using var server = await BenchServer.StartAsync(configure: o =>
        {
            o.Rooms.Capacity = 100_000;
            // The round trip sends as fast as the answers come; the room traffic stays at ten a second per client.
            o.Rooms.MessagesPerSecond = 100_000;
        });
        var nextPlayer = 1L;
        await RoundTripAsync(server, () => nextPlayer++);
        var rooms = new List<BenchRoom>();
        foreach (var count in roomCounts)
        {
            while (rooms.Count < count) rooms.Add(await BenchRoom.OpenAsync(server, rooms.Count, () => nextPlayer++));
            var latencies = await TrafficAsync(rooms, duration);
            latencies.Sort();
            var sent = rooms.Sum(r => r.Sent);
            var lost = sent - latencies.Count;
            Console.WriteLine($"rooms {count,5} ({2 * count} clients, {20 * count} calls/s): p50 {LoadRunner.Percentile(latencies.ToArray(), 0.50),7:0.00} ms  " +
                $"p99 {LoadRunner.Percentile(latencies.ToArray(), 0.99),7:0.00} ms  delivered {latencies.Count}/{sent}{(lost > 0 ? "  (" + lost + " still in flight at the end)" : "")}");
            foreach (var r in rooms) r.Sent = 0;
        }
        foreach (var r in rooms) r.Dispose();
    }

    private static async Task RoundTripAsync(BenchServer server, Func<long> player)
    {
        using var room = await BenchRoom.OpenAsync(server, -1, player);
        var rtt = new List<double>();
        for (var i = 0; i < 2000; i++)
        {
            var start = Stopwatch.GetTimestamp();
            room.A.Room.SendCall(room.A.View, RoomCalls.SetArrowRotateSame, RpcTarget.Others, RpcArgs.Of("Arrow1"));
            if (!Await(room.B)) break;
            room.B.Room.SendCall(room.B.View, RoomCalls.SetArrowRotateSame, RpcTarget.Others, RpcArgs.Of("Arrow2"));
            if (!Await(room.A)) break;
            if (i >= 200) rtt.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        rtt.Sort();
        var sorted = rtt.ToArray();
        Console.WriteLine($"round trip of a remote call between two clients: p50 {LoadRunner.Percentile(sorted, 0.5):0.000} ms  p99 {LoadRunner.Percentile(sorted, 0.99):0.000} ms  ({sorted.Length} trips)");
        await Task.CompletedTask;
    }

    /// <summary>Pumps until the client received a call (true) or five seconds passed (false).</summary>
    private static bool Await(BenchClient c)
    {
        var until = Stopwatch.GetTimestamp() + 5 * Stopwatch.Frequency;
        while (c.Received.Count == 0)
        {
            if (Stopwatch.GetTimestamp() > until)
            {
                Console.WriteLine("a call was not delivered within 5 s; round trips stopped");
                return false;
            }
            c.Room.Service();
            Thread.Yield();
        }
        c.Received.Clear();
        return true;
    }

    /// <summary>Every room's two clients send ten calls a second each for the duration; returns the delivery latencies in ms.</summary>
    private static async Task<List<double>> TrafficAsync(List<BenchRoom> rooms, TimeSpan duration)
    {
        var latencies = new List<double>();
        var clients = rooms.SelectMany(r => new[] { r.A, r.B }).ToArray();
        foreach (var c in clients) c.Received.Clear();
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var tick = Stopwatch.Frequency / 10;
        var pump = Task.Run(() =>
        {
            var nextSend = Stopwatch.GetTimestamp();
            var round = 0;
            while (Stopwatch.GetTimestamp() < end + Stopwatch.Frequency)
            {
                var now = Stopwatch.GetTimestamp();
                if (now >= nextSend && now < end)
                {
                    // Spread the sends of one round over the clients so that they do not all go at once.
                    foreach (var r in rooms)
                    {
                        var text = "t" + Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture);
                        var (from, view) = (round + r.Index) % 2 == 0 ? (r.A, r.A.View) : (r.B, r.B.View);
                        from.Room.SendCall(view, RoomCalls.SetArrowRotateSame, RpcTarget.Others, RpcArgs.Of(text));
                        var other = from == r.A ? r.B : r.A;
                        other.Room.SendCall(other.View, RoomCalls.SetArrowRotateSame, RpcTarget.Others, RpcArgs.Of(text));
                        r.Sent += 2;
                    }
                    round++;
                    nextSend += tick;
                }
                foreach (var c in clients) c.Room.Service();
                foreach (var c in clients)
                {
                    foreach (var stamp in c.Received) latencies.Add((Stopwatch.GetTimestamp() - stamp) * 1000.0 / Stopwatch.Frequency);
                    c.Received.Clear();
                }
                Thread.Sleep(1);
            }
        });
        await pump;
        return latencies;
    }

    private sealed class BenchRoom : IDisposable
    {
        public BenchClient A { get; private init; } = null!;
        public BenchClient B { get; private init; } = null!;
        public int Index { get; private init; }
        public long Sent { get; set; }

        public static async Task<BenchRoom> OpenAsync(BenchServer server, int index, Func<long> player)
        {
            var name = "bench" + index + "关卡2";
            var a = await BenchClient.JoinAsync(server, player(), name);
            var b = await BenchClient.JoinAsync(server, player(), name);
            return new BenchRoom { A = a, B = b, Index = index };
        }

        public void Dispose()
        {
            A.Dispose();
            B.Dispose();
        }
    }

    private sealed class BenchClient : IRoomListener, IDisposable
    {
        public SignalRRoomClient Room { get; private init; } = null!;
        public int View { get; private set; }
        public List<long> Received { get; } = new();
        private bool _joined;

        public static async Task<BenchClient> JoinAsync(BenchServer server, long player, string room)
        {
            var c = new BenchClient { Room = new SignalRRoomClient(server.Server.BaseAddress, server.CookiesFor(player), new MemoryLog()) };
            c.Room.AddListener(c);
            c.Room.Connect();
            await c.WaitAsync(() => c.Room.IsConnected);
            c.Room.JoinOrCreateRoom(room, RoomProtocol.MaxPlayersPerRoom);
            await c.WaitAsync(() => c._joined);
            c.View = c.Room.AllocateViewId();
            c.Room.SendInstantiate(c.View, "Player");
            return c;
        }

        private async Task WaitAsync(Func<bool> done)
        {
            for (var i = 0; i < 3000 && !done(); i++)
            {
                Room.Service();
                await Task.Delay(2);
            }
            if (!done()) throw new TimeoutException("room service did not answer");
        }

        public void OnRoomEvent(RoomEvent e)
        {
            if (e.Kind == RoomEventKind.Joined) _joined = true;
            if (e.Kind == RoomEventKind.Called && e.Args?.Text is { Length: > 1 } t && t[0] == 't' && long.TryParse(t.AsSpan(1), out var stamp))
                Received.Add(stamp);
            else if (e.Kind == RoomEventKind.Called) Received.Add(Stopwatch.GetTimestamp());
        }

        public void Dispose() => Room.Dispose();
    }
}
