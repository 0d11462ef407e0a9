using System.Globalization;
using Townpath.Game.core.display;

namespace Townpath.Game.core.player;

/// <summary>
/// <c>addres</c>: a read-modify-write of coins and stamina. Both balances are read again first; when either read
/// fails (or is not a number) nothing is changed or written.
/// </summary>
internal sealed class Balances
{
    private readonly game _game;
    private readonly RecordAccess _access;

    public Balances(game owner, RecordAccess access)
    {
        _game = owner;
        _access = access;
    }

    private int? Read(string table, string column)
    {
        var text = _access.Get(table, _game.userid, column);
        if (!_access.LastFailed && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return v;
        _game.Host.Log.Warn($"addres: {table}.{column} could not be read: nothing granted or written");
        return null;
    }

    private static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>True when both balances were read and both writes went through.</summary>
    public bool Add(int coins, int powers)
    {
        if (Read("power", "power") is not { } power || Read("user", "coin") is not { } coin) return false;
        _game.power = Sum(power, powers);
        _game.coin = Sum(coin, coins);
        _access.Update("power", ("power", _game.power.ToString(CultureInfo.InvariantCulture)), false);
        var ok = !_access.LastFailed;
        _access.Update("user", ("coin", _game.coin.ToString(CultureInfo.InvariantCulture)), false);
        ok &= !_access.LastFailed;
        var host = _game.Host;
        UiText.Set(host.Find("power/num"), _game.power.ToString(CultureInfo.InvariantCulture));
        UiText.Set(host.Find("aixin/num"), _game.coin.ToString(CultureInfo.InvariantCulture));
        return ok;
    }
}
