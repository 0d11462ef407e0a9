namespace Townpath.Game.level.items;

/// <summary>The target tags of 道具表 column target_tag: what a prop is dropped on.</summary>
public static class ItemTags
{
    /// <summary>The item collider child of a walker (the walker is its parent).</summary>
    public const string Walker = "prop";

    /// <summary>The item collider child of an opening (the opening with its <c>enter</c> is its parent).</summary>
    public const string Opening = "enterprop";

    /// <summary>The collider of an arrow tile (child 0 of the arrow object, with the <c>arrow</c> component).</summary>
    public const string Arrow = "arrow";

    /// <summary>The level clock.</summary>
    public const string Clock = "clock";

    public static bool IsKnown(string? tag) => tag is Walker or Opening or Arrow or Clock;
}
