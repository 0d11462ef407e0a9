/*
 * Renders query rows as one reply text, pairing the given names with the cells of each row by
 * position. Handlers list the names in the column order of their SELECT, since nothing here checks
 * that the two agree.
 */
using System.Globalization;
using System.Text;
using Townpath.Contract;

namespace Townpath.Server.Gateway;

/// <summary>The grid reply: rows joined by "!!!", cells by "---", each cell name "@@@" value; NULL as ""; no row as "0row".</summary>
internal static class ReplyWriter
{
    public static GatewayResult Write(IReadOnlyList<string> names, IReadOnlyList<object?[]> rows)
    {
        if (rows.Count == 0)
        {
            return GatewayResult.NoRow;
        }

        var sb = new StringBuilder();
        for (var r = 0; r < rows.Count; r++)
        {
            if (r > 0)
            {
                sb.Append(GatewayProtocol.RowSeparator);
            }

            for (var c = 0; c < names.Count; c++)
            {
                if (c > 0)
                {
                    sb.Append(GatewayProtocol.CellSeparator);
                }

                // Each row needs at least as many cells as there are names; further cells are left
                // out.
                sb.Append(names[c]).Append(GatewayProtocol.NameSeparator).Append(Format(rows[r][c]));
            }
        }

        return GatewayResult.Rows(sb.ToString());
    }

    /// <summary>
    /// The invariant culture keeps numbers and dates independent of the server's locale.
    /// </summary>
    private static string Format(object? value) => value switch
    {
        null => "",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
