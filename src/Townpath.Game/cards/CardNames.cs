/*
 * Holds the fixed texts, object names and resource paths of the card scene, and turns two table
 * numbers into sprite paths. Frame and Character are plain lookups without state, so a number
 * outside their cases yields the fallback path, not an exception.
 */
namespace Townpath.Game.cards;

/// <summary>Texts, object names and resource paths of scene "getcard".</summary>
public static class CardNames
{
    public const string Scene = "getcard";
    /// <summary>
    /// This one is a slash path starting at the canvas, while the panel constants below are bare
    /// object names.
    /// </summary>
    public const string Board = "Canvas/背景板";
    public const string PoolPanel = "卡池面板";
    public const string DrawPanel = "抽卡面板";
    public const string BookPanel = "图鉴面板";
    public const string DetailPanel = "图鉴详情面板";
    public const string SynthesisPanel = "合成面板";
    public const string ResourceBar = "资源面板";

    public const string PoolTemplate = "event/pool";
    public const string PoolCardTemplate = "event/eventcardnotice";
    public const string BookTileTemplate = "event/eventcardtujian";
    public const string MaterialTemplate = "event/coin";
    public const string RewardCardTemplate = "ui/event/eventcard";

    public const string NoCoins = "对不起，您的爱心币不够";
    public const string NoMaterials = "材料不够，不能合成！！！";
    public const string Gained = "恭喜获得";
    /// <summary>
    /// The trailing spaces belong to the text; trimming them changes the string that is shown.
    /// </summary>
    public const string SingleCost = "单抽      ";

    /// <summary>
    /// Only the reference is read-only; writing to an element would change the label for all
    /// readers.
    /// </summary>
    public static readonly string[] OrderLabels = ["品质", "数量", "性质", "星级"];

    /// <summary>Quality frame of qualities 1 to 3 ("" otherwise).</summary>
    public static string Frame(int quality) => quality switch
    {
        1 => "ui/event/quality/lan",
        2 => "ui/event/quality/zi",
        3 => "ui/event/quality/hong",
        _ => "",
    };

    /// <summary>Character mark of characters 1 to 3 (the "either" mark otherwise).</summary>
    public static string Character(int character) => character switch
    {
        1 => "ui/event/cha/good",
        2 => "ui/event/cha/bad",
        _ => "ui/event/cha/un",
    };
}
