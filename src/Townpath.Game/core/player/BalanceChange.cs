namespace Townpath.Game.core.player;

/// <summary>The outcome of a change of coins and stamina under the one balance rule.</summary>
public enum BalanceChange
{
    /// <summary>Read, tested and written; the device copy and the displays show the new balances.</summary>
    Done,

    /// <summary>A balance could not be read (or was not a number): nothing was written or changed.</summary>
    ReadFailed,

    /// <summary>A spend larger than the balance the server holds: nothing was written or changed.</summary>
    NotEnough,

    /// <summary>The server refused or did not answer a write: nothing was changed on the device.</summary>
    WriteFailed,
}
