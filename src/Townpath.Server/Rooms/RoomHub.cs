using Microsoft.AspNetCore.SignalR;
using Townpath.Contract.Rooms;

namespace Townpath.Server.Rooms;

/// <summary>
/// The room hub at "/rooms". Only connections with a game session reach it (<see cref="RoomEndpoints"/>). Every
/// inbound message is checked (budget, admission, shape, ranges); one that fails is dropped and logged, never run.
/// SignalR runs one invocation of a connection at a time, so a sender's messages reach its room in send order.
/// </summary>
public sealed class RoomHub(RoomSilo silo, RoomAdmission admission, PlayerCountPublisher counts, RoomOptions options, ILogger<RoomHub> log) : Hub
{
    internal const string AccountItem = "townpath.rooms.account";

    private RoomAdmission Admission => admission;

    private PlayerCountPublisher Counts => counts;

    public override async Task OnConnectedAsync()
    {
        var account = Context.GetHttpContext()?.Items[AccountItem] as long?;
        if (account is null)
        {
            Context.Abort();
            return;
        }
        // Arrival order is the order connections reach the hub, not the order they get past the silo's first start.
        var c = await Admission.AddAsync(Context.ConnectionId, account.Value).ConfigureAwait(false);
        await silo.GrainsAsync().ConfigureAwait(false);
        c.SentCount = Admission.CountFor(c);
        await Clients.Caller.SendAsync(RoomProtocol.OnPlayerCount, c.SentCount, options.Capacity).ConfigureAwait(false);
        Counts.Changed();
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        var c = await Admission.RemoveAsync(Context.ConnectionId).ConfigureAwait(false);
        if (c is null) return;
        using (c)
        {
            try
            {
                if (c.Room is { } room) await (await Room(room)).Leave(c.Id).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OrleansException or TimeoutException or ObjectDisposedException)
            {
                // The room service is stopping with the server, or the room's node is gone: the room goes with it.
                log.LogInformation("leave at disconnect not run: {Error}", e.GetType().Name);
            }
        }
        Counts.Changed();
    }

    public async Task JoinLobby()
    {
        if (Checked(nameof(JoinLobby), needAdmission: true) is not { } c) return;
        c.InLobby = true;
        await Groups.AddToGroupAsync(c.Id, RoomDelivery.LobbyGroup).ConfigureAwait(false);
        var grains = await silo.GrainsAsync().ConfigureAwait(false);
        await grains.GetGrain<ILobbyGrain>(0).SendSnapshot(c.Id).ConfigureAwait(false);
    }

    public async Task LeaveLobby()
    {
        if (Checked(nameof(LeaveLobby), needAdmission: false) is not { } c) return;
        c.InLobby = false;
        await Groups.RemoveFromGroupAsync(c.Id, RoomDelivery.LobbyGroup).ConfigureAwait(false);
    }

    public async Task JoinOrCreate(string room, int maxPlayers)
    {
        if (Checked(nameof(JoinOrCreate), needAdmission: false) is not { } c) return;
        string? reason;
        if (!Admission.Admitted(c)) reason = "full";
        else if (!RoomNames.Valid(room) || maxPlayers < 1) reason = "invalid";
        else if (c.Room is not null) reason = "invalid";
        else
        {
            c.Room = room;
            reason = await OnRoom(room, g => g.Join(c.Id, c.AccountId, maxPlayers, silo.LocalAddress), "busy").ConfigureAwait(false);
            if (reason is not null) c.Room = null;
        }
        if (reason is null) return;
        log.LogInformation("join of a room refused: {Reason}", reason);
        await Clients.Caller.SendAsync(RoomProtocol.OnRoomEvent, new RoomEvent { Kind = RoomEventKind.JoinFailed, Room = room ?? "", Reason = reason }).ConfigureAwait(false);
    }

    /// <summary>Leaves the room; leaving "as an inactive member" frees the seat as well.</summary>
    public async Task LeaveRoom(bool asInactive)
    {
        if (Checked(nameof(LeaveRoom), needAdmission: false) is not { Room: { } room } c) return;
        c.Room = null;
        await OnRoom(room, g => g.Leave(c.Id), false).ConfigureAwait(false);
    }

    public async Task Instantiate(int viewId, string template)
    {
        if (Checked(nameof(Instantiate), needAdmission: false) is not { Room: { } room } c) return;
        await Relayed(c, room, nameof(Instantiate), g => g.Instantiate(c.Id, viewId, template ?? "")).ConfigureAwait(false);
    }

    public async Task Call(int viewId, string method, RpcTarget target, RpcArgs args)
    {
        if (Checked(nameof(Call), needAdmission: false) is not { Room: { } room } c) return;
        if (RoomCalls.Problem(method, target, args) is { } problem)
        {
            Dropped(method ?? "?", problem);
            return;
        }
        await Relayed(c, room, method, g => g.Call(c.Id, viewId, method, (int)target, (int)args.Kind, args.Number, args.Text)).ConfigureAwait(false);
    }

    private RoomConnection? Checked(string what, bool needAdmission)
    {
        var c = Admission.Find(Context.ConnectionId);
        if (c is null) return null;
        using var lease = c.Budget.AttemptAcquire();
        if (!lease.IsAcquired)
        {
            Dropped(what, "over the message rate");
            return null;
        }
        if (needAdmission && !Admission.Admitted(c))
        {
            Dropped(what, "not admitted (the online mode is full)");
            return null;
        }
        return c;
    }

    /// <summary>
    /// Hands a message to the room. A room that no longer knows its member (its node died and it was activated anew
    /// without its state) has ended the match: the connection is closed, as the node's own connections were, and
    /// the client reconnects and joins again.
    /// </summary>
    private async Task Relayed(RoomConnection c, string room, string what, Func<IRoomGrain, Task<string?>> send)
    {
        var problem = await OnRoom(room, send, "room unavailable").ConfigureAwait(false);
        if (problem == RoomGrain.NotInRoom && c.Room == room)
        {
            c.Room = null;
            log.LogInformation("room lost its state with its node; closing the member's connection");
            Context.Abort();
            return;
        }
        Dropped(what, problem);
    }

    /// <summary>A call to the room's grain; <paramref name="unavailable"/> when its node is gone and the cluster has not yet moved it.</summary>
    private async Task<T> OnRoom<T>(string room, Func<IRoomGrain, Task<T>> call, T unavailable)
    {
        try
        {
            return await call(await Room(room).ConfigureAwait(false)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OrleansException or TimeoutException)
        {
            log.LogWarning("room service call not run: {Error}", e.GetType().Name);
            return unavailable;
        }
    }

    private void Dropped(string what, string? problem)
    {
        if (problem is not null) log.LogWarning("room message {What} dropped: {Problem}", what, problem);
    }

    private async Task<IRoomGrain> Room(string name) =>
        (await silo.GrainsAsync().ConfigureAwait(false)).GetGrain<IRoomGrain>(name);
}
