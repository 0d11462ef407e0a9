namespace Townpath.Game.core.data;

/// <summary>One fault found in a table: <see cref="Line"/> is the row index in the table (-1 for the table as a whole).</summary>
public sealed record TableProblem(string Table, int Line, string Column, string Message)
{
    public override string ToString() =>
        Line < 0 ? $"data table {Table}: column {Column}: {Message}" : $"data table {Table}: line {Line} column {Column}: {Message}";
}
