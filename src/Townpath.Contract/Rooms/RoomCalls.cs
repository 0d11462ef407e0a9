/*
 * Defines which remote calls a match knows and checks one before it is used. Shapes maps a method
 * name to its argument kind and doubles as the list of known methods; Problem looks the name up
 * there, then checks target, kind, number range and text in that order, returning the first fault
 * found.
 */
namespace Townpath.Contract.Rooms;

/// <summary>The remote calls of the online match: their names, argument shapes and ranges.</summary>
public static class RoomCalls
{
    /// <summary>
    /// The value is the identifier itself, so renaming a constant changes the name sent between
    /// client and server.
    /// </summary>
    public const string SetenterRoom = nameof(SetenterRoom);
    public const string SetPlayerReady = nameof(SetPlayerReady);
    public const string ChangeToggleBeMine = nameof(ChangeToggleBeMine);
    public const string ToggleValueChangeOn = nameof(ToggleValueChangeOn);
    public const string ChangeToggleBeEveryone = nameof(ChangeToggleBeEveryone);
    public const string ToggleValueChangeOff = nameof(ToggleValueChangeOff);
    public const string setleavez = nameof(setleavez);
    public const string LeftRoom = nameof(LeftRoom);
    public const string SetPlayerleave = nameof(SetPlayerleave);
    public const string SetArrowRotateSame = nameof(SetArrowRotateSame);
    public const string SyncArrowIsMine = nameof(SyncArrowIsMine);

    /// <summary>
    /// A new call needs an entry here as well as a constant, or Problem answers "unknown method".
    /// Lookup is case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, RpcArgKind> Shapes = new(StringComparer.Ordinal)
    {
        [SetenterRoom] = RpcArgKind.Int,
        [SetPlayerReady] = RpcArgKind.None,
        [ChangeToggleBeMine] = RpcArgKind.Int,
        [ToggleValueChangeOn] = RpcArgKind.Int,
        [ChangeToggleBeEveryone] = RpcArgKind.Int,
        [ToggleValueChangeOff] = RpcArgKind.Int,
        [setleavez] = RpcArgKind.None,
        [LeftRoom] = RpcArgKind.None,
        [SetPlayerleave] = RpcArgKind.None,
        [SetArrowRotateSame] = RpcArgKind.Text,
        [SyncArrowIsMine] = RpcArgKind.IntText,
    };

    /// <summary>The calls whose int argument is an entrance key.</summary>
    public static bool IsToggleCall(string method) =>
        method is ChangeToggleBeMine or ToggleValueChangeOn or ChangeToggleBeEveryone or ToggleValueChangeOff;

    /// <summary>Why a call is invalid (unknown method, wrong argument shape, a value out of range), or null when it is valid.</summary>
    public static string? Problem(string? method, RpcTarget target, RpcArgs? args)
    {
        if (method is null || !Shapes.TryGetValue(method, out var shape)) return "unknown method";
        // An enum can hold an undeclared number, such as (RpcTarget)2, which is refused here.
        if (!Enum.IsDefined(target)) return "unknown target";
        // Null is refused even for calls without arguments; those pass RpcArgs.None.
        if (args is null || args.Kind != shape) return "argument shape";
        // The two limits differ: MaxToggleKeys is exclusive (63 passes, 64 fails), MaxArrowType on
        // the next line inclusive (7 passes, 8 fails).
        if (IsToggleCall(method) && (args.Number < 0 || args.Number >= RoomProtocol.MaxToggleKeys)) return "toggle key out of range";
        if (method == SyncArrowIsMine && (args.Number < 0 || args.Number > RoomProtocol.MaxArrowType)) return "arrow type out of range";
        if (shape is RpcArgKind.Text or RpcArgKind.IntText && !ValidName(args.Text)) return "slot name";
        // The record's constructor allows a text beside any kind, so new RpcArgs(RpcArgKind.Int,
        // 3, "x") passes the kind check and is caught here.
        if (shape is RpcArgKind.None or RpcArgKind.Int && args.Text is not null) return "argument shape";
        return null;
    }

    /// <summary>A name of a board object: 1 to 64 characters, no control characters.</summary>
    public static bool ValidName(string? text) =>
        !string.IsNullOrEmpty(text) && text.Length <= RoomProtocol.MaxTextArgumentLength && !text.Any(char.IsControl);
}
