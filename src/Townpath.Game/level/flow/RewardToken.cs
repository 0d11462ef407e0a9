namespace Townpath.Game.level.flow;

/// <summary>
/// One reward token K:ID_N (event cards K:ID_N-L, packs K:ID_MIN.MAX). <see cref="Count"/> 0 takes the reader's
/// count base; a plain count has <see cref="CountMax"/> equal to it.
/// </summary>
public readonly record struct RewardToken(int Kind, int Id, int Count, int StarLevel, int CountMax)
{
    public const int EventCard = 0;
    public const int Resource = 1;
    public const int Prop = 2;
    public const int Item = 3;

    public const int Coins = 1;
    public const int Stamina = 2;

    public RewardToken(int kind, int id, int count, int starLevel = 1) : this(kind, id, count, starLevel, count) { }

    public RewardToken WithBase(int countBase) => Count == 0 ? this with { Count = countBase, CountMax = countBase } : this;
}
