namespace Townpath.Server.Gateway;

/// <summary>A shape, or the reason the statement has none.</summary>
internal sealed record ShapeResult(Shape? Shape, string? Error)
{
    public static ShapeResult Fail(string error) => new(null, error);
}
