namespace Townpath.Game.core.data;

/// <summary>A table file could not be copied, read or turned into a data table.</summary>
public sealed class DataTableException : Exception
{
    public DataTableException(string message, Exception? inner = null) : base(message, inner) { }
}
