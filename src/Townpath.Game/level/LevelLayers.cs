namespace Townpath.Game.level;

/// <summary>Sorting layers of the level scene, back to front; screen UI draws above all of them.</summary>
public static class LevelLayers
{
    public const int Ground = 0, Roads = 1, Sites = 2, Openings = 3, Arrows = 4, Walkers = 5, Notices = 6, Ui = 10;
}
