using System.Globalization;
using System.Text.Json;
using ClosedXML.Excel;

// Writes a data table (json/<name>.json) as a workbook: row 1 the column keys, row 2 the captions, data from row 3;
// whole numbers as numbers. Usage: dotnet run --project tools/excel -- <repo root> [table name]
var root = args.Length > 0 ? args[0] : ".";
var table = args.Length > 1 ? args[1] : "建筑类型表";
var source = Path.Combine(root, "src", "Townpath.Game", "json", table + ".json");
var target = Path.Combine(root, "src", "Townpath.Game", "assets", "form", table + ".xlsx");

using var json = JsonDocument.Parse(File.ReadAllText(source));
var rows = json.RootElement.GetProperty("dataArray").EnumerateArray()
    .Select(row => row.GetProperty("varname").EnumerateArray().Select(Cell).ToArray())
    .ToList();

using var book = new XLWorkbook();
var sheet = book.AddWorksheet(table);
for (var r = 0; r < rows.Count; r++)
for (var c = 0; c < rows[r].Length; c++)
{
    var text = rows[r][c];
    var cell = sheet.Cell(r + 1, c + 1);
    if (r >= 2 && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) cell.Value = n;
    else cell.Value = text;
}
sheet.Row(1).Style.Font.Bold = true;
Directory.CreateDirectory(Path.GetDirectoryName(target)!);
book.SaveAs(target);
Console.WriteLine($"{target}: {rows.Count} rows");

// An entry "key@cell": the text after the first "@".
static string Cell(JsonElement entry)
{
    var text = entry.GetString() ?? "";
    var at = text.IndexOf('@');
    return at < 0 ? text : text[(at + 1)..];
}
