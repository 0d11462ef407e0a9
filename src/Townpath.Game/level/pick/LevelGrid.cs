using System.Globalization;
using System.Numerics;
using Townpath.Engine.Platform;

namespace Townpath.Game.level.pick;

/// <summary>Layout of the level grid: seven tiles a row, 240 px apart, rows 340 px apart, even columns 30 px lower.</summary>
public static class LevelGrid
{
    public const int Columns = 7;
    public const float ColumnStep = 240, RowStep = 340, Left = 90, LowY = -70, HighY = -40;

    /// <summary>Local position of the tile at 0-based place <paramref name="l"/> under the content object (px, y up).</summary>
    public static Vector3 TilePosition(int l)
    {
        int c = l % Columns, r = l / Columns;
        var y0 = (l + r) % 2 == 0 ? LowY : HighY;
        return new Vector3(c * ColumnStep + Left, y0 - r * RowStep, -1);
    }

    /// <summary>Height of the content for <paramref name="n"/> tiles: one row height per row, one row when there is none.</summary>
    public static float ContentHeight(int n) => n <= 0 ? RowStep : ((n - 1) / Columns + 1) * RowStep;

    /// <summary>The level ids of 关卡表: column 0 from data row 2 on, in table order, without "0", "" and cells that are not ids (logged).</summary>
    public static List<int> LevelIds(string[,] table, ILog log)
    {
        var ids = new List<int>();
        for (var r = 2; r < table.GetLength(0); r++)
        {
            var cell = table.GetLength(1) > 0 ? table[r, 0] : "";
            if (cell is "0" or "") continue;
            if (int.TryParse(cell, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id > 0) ids.Add(id);
            else log.Warn($"data table 关卡表 row {r}: level id \"{cell}\" is not a level id, no tile");
        }
        return ids;
    }
}
