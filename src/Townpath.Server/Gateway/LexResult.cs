namespace Townpath.Server.Gateway;

/// <summary>Tokens of one statement, or the reason the text is not one valid statement.</summary>
internal sealed record LexResult(IReadOnlyList<Token> Tokens, string? Error)
{
    public bool Ok => Error is null;

    public static LexResult Fail(string error) => new([], error);
}
