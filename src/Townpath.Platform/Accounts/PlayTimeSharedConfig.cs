namespace Townpath.Platform.Accounts;

/// <summary>Configuration shared by the account service and the play-time control: the game id (the client identifier).</summary>
public sealed record PlayTimeSharedConfig(string GameId)
{
    public override string ToString() => "PlayTimeSharedConfig";
}
