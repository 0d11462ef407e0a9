/*
 * Holds the table of building looks that BuildingArt and BuildingExtras turn into pictures, with
 * block coordinates in the 200 px drawing box.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>How one building type looks: blocks back to front, roof kind, colour, icon and extras.</summary>
internal sealed record BuildingSpec(int Id, string Name, string Icon, SKColor Roof, RoofKind Kind, Block[] Blocks, string Extra)
{
    /// <summary>
    /// Order matters within an entry and in the list. The first block anchors the badge and extras,
    /// and later blocks are painted over earlier ones, as with the hospital's narrow middle part.
    /// The first entry also serves as the building on the locked lot. Ids must match the id column
    /// of the building table, or no icon is made.
    /// </summary>
    public static readonly BuildingSpec[] All =
    [
        new(1, "面包店", "bread", Palette.Orange, RoofKind.Gable, [new(34, 30, 132, 130, 34)], "awning"),
        new(2, "医院", "cross", Palette.Cream, RoofKind.Flat, [new(20, 56, 160, 96, 30), new(66, 22, 68, 150, 30)], "redtrim"),
        new(3, "学校", "book", Palette.Blue, RoofKind.Hip, [new(20, 24, 160, 112, 30)], "flag"),
        new(4, "花店", "flower", Palette.Pink, RoofKind.Gable, [new(46, 34, 108, 110, 32)], "pots"),
        new(5, "书店", "books", Palette.Purple, RoofKind.Gable, [new(50, 16, 100, 156, 34)], "sign"),
        new(6, "咖啡馆", "cup", Palette.Brown, RoofKind.Hip, [new(20, 30, 112, 120, 30)], "parasols"),
        new(7, "超市", "cart", Palette.Teal, RoofKind.Flat, [new(14, 22, 172, 112, 32)], "parking"),
        new(8, "邮局", "envelope", Palette.Mint, RoofKind.Gable, [new(30, 28, 140, 124, 32)], "mailbox"),
        new(9, "银行", "coin", Palette.Navy, RoofKind.Hip, [new(26, 20, 148, 128, 36)], "columns"),
        new(10, "公园", "fountain", Palette.GrassDark, RoofKind.None, [], "park"),
        new(11, "电影院", "film", Palette.Ink, RoofKind.Flat, [new(18, 20, 164, 140, 36)], "marquee"),
        new(12, "餐厅", "bowl", Palette.Red, RoofKind.Pagoda, [new(28, 30, 144, 124, 32)], "lanterns"),
    ];
}
