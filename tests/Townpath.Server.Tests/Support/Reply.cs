namespace Townpath.Server.Tests;

/// <summary>Status and body of one gateway answer.</summary>
internal readonly record struct Reply(int Status, string Body)
{
    public override string ToString() => $"{Status} {Body}";
}
