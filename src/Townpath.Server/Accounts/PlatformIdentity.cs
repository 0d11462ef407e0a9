namespace Townpath.Server.Accounts;

/// <summary>The platform account of one device as the stand-in sees it. Never logged.</summary>
internal sealed record PlatformIdentity(string Name, string OpenId, string UnionId, string ObjectId)
{
    public override string ToString() => "PlatformIdentity";
}
