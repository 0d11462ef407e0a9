/*
 * Holds four lookup tables that turn a text key into the name of a picture to draw. Three are
 * written out as pairs; the fourth, Events, is built from the position of each name in EventList.
 * Static initialisers run in textual order, so EventList has to stay above Events, or Select would
 * receive null and the type would fail to initialise. Nothing here checks the names, and
 * Pictos.Draw answers a name it does not hold with a star, so a misspelling raises no error.
 */
namespace Townpath.ArtGen;

/// <summary>
/// Pictograms chosen for the icon keys of the game tables (物品表 pre, 道具表 prop_icon,
/// 资源表 resource_icon, 事件卡表 id). Keys not listed fall back to name keywords.
/// </summary>
internal static class IconMap
{
    /// <summary>
    /// The initialiser assigns through the indexer, so a key listed twice does not throw: the later
    /// line silently wins. Lookups are case-sensitive.
    /// </summary>
    public static readonly Dictionary<string, string> Items = new()
    {
        ["mianbao"] = "bread",
        ["dangao"] = "cake",
        ["yaopin"] = "potion",
        ["bengdai"] = "bandage",
        ["qianbi"] = "pencil",
        ["keben"] = "book",
        ["meigui"] = "rose",
        ["xiangrikui"] = "sunflower",
        ["gushishu"] = "books",
        ["kafei"] = "cup",
        ["naicha"] = "bubbletea",
        ["niunai"] = "milk",
        ["pingguo"] = "apple",
        ["youpiao"] = "stamp",
        ["baoguo"] = "parcel",
        ["cunzhe"] = "passbook",
        ["jinianbi"] = "medal",
        ["fengzheng"] = "kite",
        ["qiqiu"] = "balloon",
    };

    /// <summary>
    /// Several keys may share one pictogram, as "xiaohonghua" does with "meigui" in Items, which
    /// both give "rose".
    /// </summary>
    public static readonly Dictionary<string, string> Props = new()
    {
        ["ptjt"] = "arrow_1",
        ["jsjt"] = "arrow_2",
        ["mmjt"] = "arrow_3",
        ["gdjt"] = "arrow_4",
        ["jsjt2"] = "arrow_5",
        ["thjt"] = "arrow_6",
        ["xwjt"] = "arrow_7",
        ["sjjt"] = "randomarrow",
        ["paoxie"] = "shoe",
        ["beibao"] = "backpack",
        ["huaban"] = "skateboard",
        ["huojian"] = "rocket",
        ["diaotou"] = "uturn",
        ["dingshen"] = "talisman",
        ["xiaohonghua"] = "rose",
        ["dahongbao"] = "redpacket",
        ["jinbei"] = "trophy",
        ["kaimen"] = "key",
        ["chukou"] = "opening_2",
        ["zhuanqiang"] = "opening_0",
        ["fasheta"] = "opening_3",
        ["xiaonaozhong"] = "alarm",
        ["shalou"] = "hourglass",
        ["dazuozhong"] = "grandclock",
    };

    /// <summary>
    /// Reading a key that is absent through the indexer throws, so a caller that wants a fallback
    /// has to use TryGetValue.
    /// </summary>
    public static readonly Dictionary<string, string> Resources = new()
    {
        ["aixin"] = "heartcoin",
        ["power"] = "heart",
        ["xinshou"] = "gift",
        ["aixindai"] = "bag",
        ["tiliguan"] = "jar",
        ["jiantouxiang"] = "chest_blue",
        ["shiguang"] = "chest_purple",
        ["shenmika"] = "cardpack",
        ["zhoumo"] = "chest",
        ["dianxin"] = "basket",
    };

    /// <summary>
    /// Position is meaning here: the entry at index i belongs to card i + 1, so "wind" at index 0
    /// is card "1" and "hat" at index 62 is card "63". Inserting or removing a name in the middle
    /// shifts the cards after it; new cards go at the end. Names may repeat.
    /// </summary>
    private static readonly string[] EventList =
    [
        "wind", "house", "shoe", "coin", "signpost", "balloon", "ball", "door", "cone", "friends",
        "rain", "star", "signpost", "heart", "friends", "map", "gift", "dice", "hammer", "cone",
        "cart", "ticket", "signpost", "note", "hammer", "traffic", "crown", "wind", "key", "traffic",
        "firework", "lock", "signpost", "bag", "heart", "barrier", "medal", "coin", "signpost", "camera",
        "barrier", "bulb", "hammer", "traffic", "cross", "house", "signpost", "note", "car", "car",
        "bag", "signpost", "bag", "traffic", "signpost", "parcel", "spring", "vortex", "door", "phone",
        "signpost", "map", "hat",
    ];

    /// <summary>Event card id (1-based) → pictogram.</summary>
    public static readonly Dictionary<string, string> Events = EventList
        .Select((picto, i) => (Key: (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), picto))
        .ToDictionary(x => x.Key, x => x.picto);
}
