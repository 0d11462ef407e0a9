namespace Townpath.Platform.Accounts;

/// <summary>The user of the second user login. <see cref="ToString"/> shows the name only.</summary>
public sealed record PlatformUser(string ObjectId, string Name)
{
    public override string ToString() => Name;
}
