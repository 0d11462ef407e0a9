namespace Townpath.Game.level;

/// <summary>Template paths of the board and its walkers, as the content registers them and the level loads them.</summary>
public static class LevelTemplates
{
    public const string Walker = "level/npc";

    /// <summary>The child of a walker's "score" that shows its owner in a match (clear in single play).</summary>
    public const string OwnerBadge = "底";

    /// <summary>The child of an arrow object that rings it in its owner's colour in a match (clear in single play).</summary>
    public const string ArrowOwner = "归属";

    /// <summary>Walker models: this prefix, the look, then the facing.</summary>
    public const string WalkerModel = "npc/";

    public const string TargetTile = "level/tar";
    public const string OrderBadge = "level/order";
    public const string Question = "level/ques";
    public const string Description = "level/des";
    public const string Purse = "level/money/pur";
    public const string Heart = "level/money/yi";

    /// <summary>Score digits: this prefix and the digit.</summary>
    public const string Digit = "level/money/font/num_0";

    /// <summary>Item icons of a walker's targets: this prefix and the item's picture name.</summary>
    public const string ItemIcon = "level/item/";

    /// <summary>Building icons of a walker's targets: this prefix and the building name.</summary>
    public const string SmallHouse = "level/smallhouse/";

    /// <summary>Buildings and decorations: this prefix and the name.</summary>
    public const string House = "level/house/";

    public const string Need = "level/house/need";
    public const string RoadAcross = "level/heng";
    public const string RoadDown = "level/shu";
    public const string Selector = "level/enterseclet";

    /// <summary>Openings by kind: wall, entrance, exit, launch entrance.</summary>
    public static readonly string[] Openings = { "level/qiang", "level/enter", "level/export", "level/q" };

    public static string Arrow(int type) => "level/" + ArrowTypes.Templates[type];
}
