/*
 * Names the board edge an opening lies on, which fixes the inward direction of its selector.
 */
namespace Townpath.Game.level;

public enum OpeningSide
{
    Bottom,
    Top,
    Left,
    Right,
}
