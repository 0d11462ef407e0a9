using System.Globalization;

namespace Townpath.Game.cards;

/// <summary>An effect's parameters p0, p1, p2, … parsed from the texts of a 事件星级表 cell; a missing or bad entry reads 0.</summary>
public sealed class CardParams
{
    private readonly float[] _values;

    public CardParams(IEnumerable<string> texts) =>
        _values = texts.Select(t => float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f).ToArray();

    public float this[int i] => i >= 0 && i < _values.Length ? _values[i] : 0f;

    /// <summary>The parameter as a whole number, truncated toward zero.</summary>
    public int Whole(int i) => (int)this[i];

    public int Count => _values.Length;
}
