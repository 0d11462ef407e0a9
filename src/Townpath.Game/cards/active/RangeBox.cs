using System.Numerics;

namespace Townpath.Game.cards.active;

/// <summary>
/// The range rectangle of the range cards, in the toggles' px: its top-left corner 50 left of and 50 above the ticked
/// toggle, W = b × 300 × (n − 1) + 100 wide and H = a × 225 × (n − 1) + 100 high, (a, b) by the board's grid class.
/// </summary>
public static class RangeBox
{
    public const float Corner = 50;

    public static Vector2 Size(int num, int levelType)
    {
        var (a, b) = levelType switch
        {
            1 => (2.29f, 1.8f),
            2 => (1.43f, 1.3f),
            3 => (1f, 1f),
            _ => (0f, 0f),
        };
        return new Vector2(b * 300 * (num - 1) + 100, a * 225 * (num - 1) + 100);
    }

    /// <summary>The rectangle's centre relative to the toggle.</summary>
    public static Vector2 Centre(Vector2 size) => new(size.X * 0.5f - Corner, Corner - size.Y * 0.5f);

    /// <summary>Whether a toggle at <paramref name="p"/> lies strictly inside the rectangle the player sees around <paramref name="ticked"/>.</summary>
    public static bool Inside(Vector2 ticked, Vector2 size, Vector2 p) =>
        p.X > ticked.X - Corner && p.X < ticked.X - Corner + size.X && p.Y > ticked.Y + Corner - size.Y && p.Y < ticked.Y + Corner;
}
