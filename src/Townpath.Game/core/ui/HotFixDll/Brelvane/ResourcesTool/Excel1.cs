using System.Globalization;
using ClosedXML.Excel;
using Townpath.Engine.Core;

namespace Townpath.Game.core.ui.HotFixDll.Brelvane.ResourcesTool;

/// <summary>
/// Test component: on start, <see cref="jianzhu"/>(5) reads the building template name from the workbook
/// "Assets/form/建筑类型表.xlsx" (the assets folder of the game output). Never throws: a missing or unreadable
/// workbook is logged and leaves <see cref="modelna"/> as it was.
/// </summary>
public class Excel1 : Behaviour
{
    public const string Workbook = "Assets/form/建筑类型表.xlsx";

    public string modelna = "";

    protected override void Start() => jianzhu(5);

    /// <summary>The file of a path under "Assets/": the engine's assets root.</summary>
    public string PathOf(string assetPath) =>
        Path.Combine(Host.Resources.AssetsRoot, assetPath.StartsWith("Assets/", StringComparison.Ordinal) ? assetPath["Assets/".Length..] : assetPath);

    /// <summary>Column "pre" (found in row 0) of the data row (from row 2) whose first cell is <paramref name="id"/>.</summary>
    public void jianzhu(int id)
    {
        var file = PathOf(Workbook);
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var book = new XLWorkbook(stream);
            var sheet = book.Worksheet(1);
            var used = sheet.RangeUsed();
            if (used is null) return;
            var header = sheet.Row(1);
            var column = used.ColumnsUsed().Select(c => c.ColumnNumber()).FirstOrDefault(c => header.Cell(c).GetString() == "pre");
            if (column == 0)
            {
                Host.Log.Warn($"{Workbook}: no column \"pre\"");
                return;
            }

            var want = id.ToString(CultureInfo.InvariantCulture);
            for (var r = 3; r <= used.LastRow().RowNumber(); r++)
                if (sheet.Cell(r, 1).GetString() == want) modelna = sheet.Cell(r, column).GetString();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or InvalidOperationException)
        {
            Host.Log.Warn($"{Workbook} not read: {e.GetType().Name}");
        }
    }

    public static bool IsNumberic(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
