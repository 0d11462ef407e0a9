namespace Townpath.Platform.Accounts;

/// <summary>The access token of a platform login. <see cref="ToString"/> never shows the value.</summary>
public sealed record AccessToken(string Value, TimeSpan Lifetime)
{
    public override string ToString() => "AccessToken";
}
