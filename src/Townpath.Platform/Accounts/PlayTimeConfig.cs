namespace Townpath.Platform.Accounts;

/// <summary>Set-up configuration of the play-time control.</summary>
public sealed record PlayTimeConfig(bool UseAccountLogin, bool ShowSwitchAccount);
