using System.Globalization;
using System.Text.Json;
using MiniExcelLibs;

// Writes a data table (json/<name>.json) as a workbook: row 1 the column keys, row 2 the captions, data from row 3;
// whole numbers of the data rows as numbers. Usage: dotnet run --project tools/excel -- <repo root> [table name]
var root = args.Length > 0 ? args[0] : ".";
var table = args.Length > 1 ? args[1] : "建筑类型表";
var source = Path.Combine(root, "src", "Townpath.Game", "json", table + ".json");
var target = Path.Combine(root, "src", "Townpath.Game", "assets", "form", table + ".xlsx");

using var json = JsonDocument.Parse(File.ReadAllText(source));
var rows = json.RootElement.GetProperty("dataArray").EnumerateArray()
    .Select(row => row.GetProperty("varname").EnumerateArray().Select(Cell).ToArray())
    .ToList();

var sheet = rows.Select((cells, r) => cells.Select((text, c) => (Key: ColumnName(c), Value: CellValue(text, r)))
        .ToDictionary(p => p.Key, p => p.Value))
    .ToList();
Directory.CreateDirectory(Path.GetDirectoryName(target)!);
MiniExcel.SaveAs(target, sheet, printHeader: false, sheetName: table, overwriteFile: true);
Console.WriteLine($"{target}: {rows.Count} rows");

// An entry "key@cell": the text after the first "@".
static string Cell(JsonElement entry)
{
    var text = entry.GetString() ?? "";
    var at = text.IndexOf('@');
    return at < 0 ? text : text[(at + 1)..];
}

static object CellValue(string text, int row) =>
    row >= 2 && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : text;

// Spreadsheet column letters: A..Z, AA..
static string ColumnName(int index)
{
    var name = "";
    for (index++; index > 0; index = (index - 1) / 26) name = (char)('A' + (index - 1) % 26) + name;
    return name;
}
