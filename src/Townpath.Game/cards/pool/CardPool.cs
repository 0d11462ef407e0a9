namespace Townpath.Game.cards.pool;

/// <summary>
/// One drawable pool of 事件卡池表 as accepted at load: three weights per ten thousand in quality order 1, 2, 3 summing
/// to 10000, and per quality the drawable cards {id, star level} of its list, each checked against the card tables.
/// </summary>
public sealed class CardPool
{
    public CardPool(int id, string name, string text, int cost, string description, int[] weights, IReadOnlyList<int[]>[] cards)
    {
        Id = id;
        Name = name;
        Text = text;
        Cost = cost;
        Description = description;
        Weights = weights;
        Cards = cards;
    }

    public int Id { get; }

    public string Name { get; }

    public string Text { get; }

    /// <summary>Coins of one draw; a ten draw costs nine times as much.</summary>
    public int Cost { get; }

    public string Description { get; }

    /// <summary>Weights of qualities 1, 2 and 3 (index 0 to 2).</summary>
    public int[] Weights { get; }

    /// <summary>Drawable cards {id, star level} of qualities 1, 2 and 3 (index 0 to 2), in list order.</summary>
    public IReadOnlyList<int[]>[] Cards { get; }

    /// <summary>Price of a draw of <paramref name="time"/> cards (1 or 10): cost, or nine times cost, without overflow.</summary>
    public long Price(int time) => time == 10 ? 9L * Cost : Cost;

    /// <summary>The weight table {quality, weight} for the weighted pick.</summary>
    public int[,] WeightTable() => new[,] { { 1, Weights[0] }, { 2, Weights[1] }, { 3, Weights[2] } };
}
