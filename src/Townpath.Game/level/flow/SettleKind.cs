namespace Townpath.Game.level.flow;

/// <summary>Which level is settled: an ordinary level, the daily level or a random challenge.</summary>
public enum SettleKind
{
    Ordinary,
    Daily,
    Random,
}
