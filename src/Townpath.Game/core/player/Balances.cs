using System.Globalization;
using Townpath.Game.core.display;

namespace Townpath.Game.core.player;

/// <summary>
/// The one rule for coins and stamina, used by every grant and every spend: read each balance that changes from the
/// server, test it, write the new value, and only when the server accepted every write set the device copy and the
/// displays. A failed read or a refused write changes nothing on the device and shows the network toast; a spend
/// the server's balance cannot cover writes nothing.
/// </summary>
internal sealed class Balances
{
    /// <summary>Shown when a balance could not be read or written.</summary>
    public const string NetworkText = "网络异常，请稍后再试";

    private readonly game _game;
    private readonly RecordAccess _access;

    public Balances(game owner, RecordAccess access)
    {
        _game = owner;
        _access = access;
    }

    public BalanceChange Change(long coins, long powers)
    {
        long? power = null, coin = null;
        if (powers != 0 && (power = Read("power", "power")) is null) return Failed(BalanceChange.ReadFailed);
        if (coins != 0 && (coin = Read("user", "coin")) is null) return Failed(BalanceChange.ReadFailed);
        if (power + powers < 0 || coin + coins < 0)
        {
            // The device copy follows the server's balance so the screen shows what the player really holds.
            if (power is { } heldPower) _game.power = Clamp(heldPower);
            if (coin is { } heldCoin) _game.coin = Clamp(heldCoin);
            Show();
            return BalanceChange.NotEnough;
        }
        if (power is { } oldPower && !Write("power", "power", Clamp(oldPower + powers))) return Failed(BalanceChange.WriteFailed);
        if (coin is { } oldCoin && !Write("user", "coin", Clamp(oldCoin + coins)))
        {
            // Put stamina back so the two columns never disagree with what the player was told.
            if (power is { } restore) Write("power", "power", Clamp(restore));
            return Failed(BalanceChange.WriteFailed);
        }
        if (power is { } pw) _game.power = Clamp(pw + powers);
        if (coin is { } cn) _game.coin = Clamp(cn + coins);
        Show();
        return BalanceChange.Done;
    }

    private long? Read(string table, string column)
    {
        var text = _access.Get(table, _game.userid, column);
        if (!_access.LastFailed && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return v;
        _game.Host.Log.Warn($"balance: {table}.{column} could not be read: nothing changed or written");
        return null;
    }

    private bool Write(string table, string column, int value)
    {
        _access.Update(table, (column, value.ToString(CultureInfo.InvariantCulture)), false);
        if (!_access.LastFailed) return true;
        _game.Host.Log.Warn($"balance: the write of {table}.{column} was not accepted");
        return false;
    }

    private static int Clamp(long v) => (int)Math.Clamp(v, 0, int.MaxValue);

    private BalanceChange Failed(BalanceChange why)
    {
        var host = _game.Host;
        var under = host.Find("Canvas/背景板") ?? host.Find("Canvas");
        if (under is not null) _game.StartRoutine(_game.xiaoshi(under, NetworkText));
        return why;
    }

    /// <summary>The scene's resource bar shows the device copy (no other "num" text is touched).</summary>
    private void Show()
    {
        var bar = _game.Host.Find("资源面板")?.Transform;
        UiText.Set(bar, "power/num", _game.power.ToString(CultureInfo.InvariantCulture));
        UiText.Set(bar, "aixin/num", _game.coin.ToString(CultureInfo.InvariantCulture));
    }
}
