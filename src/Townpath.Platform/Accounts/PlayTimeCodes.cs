namespace Townpath.Platform.Accounts;

/// <summary>Result codes of the play-time control, delivered through its result handler.</summary>
public static class PlayTimeCodes
{
    /// <summary>Verified player: play may go on.</summary>
    public const int LoginSuccess = 500;

    /// <summary>Guest mode: play may go on.</summary>
    public const int GuestSuccess = 1050;

    /// <summary>The player logged out: log in again.</summary>
    public const int LoggedOut = 1000;

    /// <summary>The account was switched: log in again.</summary>
    public const int SwitchAccount = 1001;

    /// <summary>Today's play time is used up.</summary>
    public const int TimeLimit = 1030;

    /// <summary>Real-name verification needed.</summary>
    public const int RealNameNeeded = 9002;

    /// <summary>The control could not reach its service (a stand-in code: play is blocked).</summary>
    public const int NetworkError = 1200;
}
