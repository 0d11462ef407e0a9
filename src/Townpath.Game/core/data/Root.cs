namespace Townpath.Game.core.data;

/// <summary>Root object of a table file: the rows in table order.</summary>
public class Root
{
    public List<dataArray1>? dataArray { get; set; }
}
