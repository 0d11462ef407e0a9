using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Game.core;
using Townpath.Game.core.display;
using Townpath.Game.core.player;

namespace Townpath.Game.cards;

/// <summary>
/// The checked writes of the card scene. Each write's reply is checked; after a failed one the caller writes nothing
/// more, the network toast is shown and the owned columns and balances are read again, so the screen shows what the
/// server holds.
/// </summary>
internal static class CardSaves
{
    /// <summary>Writes the owned event cards; false (after <see cref="Failed"/>) when the server did not take them.</summary>
    public static bool Cards(game g) => Checked(g, () => g.eventcardset(g.selfeventcard), "selfhave.eventcard");

    public static bool Props(game g) => Checked(g, () => g.propset(g.selfprop), "selfhave.prop");

    public static bool Items(game g) => Checked(g, () => g.itemset(g.selfitem), "selfhave.item");

    /// <summary>Reads the coins and stamina from the server; false (toast shown) when the coins could not be read.</summary>
    public static bool ReadBalance(game g)
    {
        g.initselfhave();
        ShowCoins(g);
        if (!g.readfailed("user", "coin")) return true;
        Toast(g);
        return false;
    }

    /// <summary>"资源面板/aixin/num" shows the device copy of the coins.</summary>
    public static void ShowCoins(game g) =>
        UiText.Set(g.Host.Find("资源面板")?.Transform, "aixin/num", g.coin.ToString(CultureInfo.InvariantCulture));

    private static bool Checked(game g, Action write, string column)
    {
        write();
        if (!g.lastsqlfailed) return true;
        g.Host.Log.Warn($"card scene: the write of {column} was not accepted; nothing more is written");
        Failed(g);
        return false;
    }

    /// <summary>Shows the network toast and reads the owned lists and balances again.</summary>
    public static void Failed(game g)
    {
        Toast(g);
        g.initeventcard();
        g.initprop();
        g.inititem();
        g.initselfhave();
        ShowCoins(g);
    }

    private static void Toast(game g)
    {
        var under = g.Host.Find("Canvas/背景板") ?? g.Host.Find("Canvas");
        if (under is not null) g.StartRoutine(g.xiaoshi(under, Balances.NetworkText));
    }
}
