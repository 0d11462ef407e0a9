namespace Townpath.Contract.Rooms;

/// <summary>The arguments of a remote call: none, an int, a text, or an int and a text.</summary>
public sealed record RpcArgs(RpcArgKind Kind, int Number = 0, string? Text = null)
{
    public static readonly RpcArgs None = new(RpcArgKind.None);

    public static RpcArgs Of(int number) => new(RpcArgKind.Int, number);

    public static RpcArgs Of(string text) => new(RpcArgKind.Text, 0, text);

    public static RpcArgs Of(int number, string text) => new(RpcArgKind.IntText, number, text);

    public override string ToString() => Kind switch
    {
        RpcArgKind.Int => Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        RpcArgKind.Text => Text ?? "",
        RpcArgKind.IntText => $"{Number}, {Text}",
        _ => "",
    };
}
