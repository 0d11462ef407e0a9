using System.Globalization;

namespace Townpath.Server.Store;

/// <summary>Creates a player's four rows in one transaction: the user row, then power, selflevel and selfhave with their defaults.</summary>
internal static class PlayerRecords
{
    /// <summary>
    /// Inserts the rows and returns the new id. <paramref name="id"/> null lets the store choose it;
    /// <paramref name="userValues"/> override defaults of user columns; <paramref name="now"/> starts the stamina interval.
    /// </summary>
    public static async Task<long> CreateAsync(IStoreCommands c, long? id, string name, string passwordHash, string? openId,
        int fresh, IReadOnlyDictionary<string, string> userValues, DateTimeOffset now, CancellationToken ct)
    {
        var user = RecordSchema.User;
        var columns = new List<string>();
        var args = new List<SqlArg>();
        if (id is not null)
        {
            columns.Add("id");
            args.Add(new SqlArg("id", id.Value));
        }

        foreach (var column in user.Columns)
        {
            object? value = column.Name switch
            {
                "name" => name,
                "pw" => passwordHash,
                "openid" => openId,
                "fresh" => (long)fresh,
                _ => userValues.TryGetValue(column.Name, out var v) ? v : column.Default,
            };
            columns.Add(column.Name);
            args.Add(new SqlArg(column.Name, value));
        }

        await c.ExecuteAsync(InsertSql(user.Name, columns), ct, args.ToArray()).ConfigureAwait(false);
        var newId = id ?? await c.LastInsertIdAsync(ct).ConfigureAwait(false);
        var start = now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        foreach (var table in RecordSchema.PlayerTables.Skip(1))
        {
            var tableColumns = new List<string> { "id" };
            var tableArgs = new List<SqlArg> { new("id", newId) };
            foreach (var column in table.Columns)
            {
                tableColumns.Add(column.Name);
                object value = column.IsInteger ? long.Parse(column.Default, CultureInfo.InvariantCulture)
                    : column.Name == "power_time_start" ? start : column.Default;
                tableArgs.Add(new SqlArg(column.Name, value));
            }

            await c.ExecuteAsync(InsertSql(table.Name, tableColumns), ct, tableArgs.ToArray()).ConfigureAwait(false);
        }

        return newId;
    }

    private static string InsertSql(string table, List<string> columns) =>
        $"INSERT INTO `{table}` ({string.Join(", ", columns.Select(c => $"`{c}`"))}) VALUES ({string.Join(", ", columns.Select(c => "@" + c))})";
}
