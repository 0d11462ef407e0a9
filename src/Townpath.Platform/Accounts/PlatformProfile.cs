namespace Townpath.Platform.Accounts;

/// <summary>The logged-in platform player. <see cref="ToString"/> shows the name only (the ids are secrets).</summary>
public sealed record PlatformProfile(string Name, string OpenId, string UnionId)
{
    public override string ToString() => Name;
}
