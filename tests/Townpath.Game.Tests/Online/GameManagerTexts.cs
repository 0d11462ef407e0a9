using Townpath.Game.online;

namespace Townpath.Game.Tests.Online;

/// <summary>The status label texts a client shows of a player.</summary>
internal static class GameManagerTexts
{
    public static string Mine(OnlineClient c) => GameManager.MinePrefix + c.AccountId;

    public static string Other(OnlineClient c) => GameManager.OtherPrefix + c.AccountId;
}
