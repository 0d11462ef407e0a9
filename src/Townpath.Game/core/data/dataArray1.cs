namespace Townpath.Game.core.data;

/// <summary>One row of a table file: one "key@cell" entry per column, in column order.</summary>
public class dataArray1
{
    public string?[]? varname { get; set; }
}
