using System.Globalization;
using ExcelDataReader;
using Townpath.Engine.Assets;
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

    // The reader's configuration asks for code page 1252, which .NET provides only through the code-page provider.
    static Excel1() => System.Text.Encoding.RegisterProvider(System.Text.CodePagesEncodingProvider.Instance);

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
            using var reader = ExcelReaderFactory.CreateOpenXmlReader(stream);
            if (!reader.Read()) return;
            var column = -1;
            for (var c = 0; c < reader.FieldCount && column < 0; c++)
                if (Text(reader, c) == "pre") column = c;
            if (column < 0)
            {
                Host.Log.Warn($"{Workbook}: no column \"pre\"");
                return;
            }

            var want = id.ToString(CultureInfo.InvariantCulture);
            for (var row = 1; reader.Read(); row++)
                if (row >= 2 && Text(reader, 0) == want) modelna = Text(reader, column);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or InvalidOperationException
            or ExcelDataReader.Exceptions.ExcelReaderException)
        {
            Host.Log.Warn($"{Workbook} not read: {e.GetType().Name}");
        }
    }

    private static string Text(IExcelDataReader reader, int column) =>
        column < reader.FieldCount ? Convert.ToString(reader.GetValue(column), CultureInfo.InvariantCulture) ?? "" : "";

    public static bool IsNumberic(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
