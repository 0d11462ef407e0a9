/*
 * Supplies the MySQL and MariaDB side of the store: SQL texts, connections, table definitions and
 * migration, which AdoGameStore declares as overridable steps. InitializeAsync has to run before
 * any DDL is built, because it picks the collation that ColumnSql writes into the name and openid
 * columns. Connections are opened per rental and disposed on return, so the only state shared
 * between calls is the connection string and that collation. Column lists come from RecordSchema,
 * so a column added there reaches both new tables and, through MigrateAsync, existing ones.
 */
using MySqlConnector;

namespace Townpath.Server.Store;

/// <summary>
/// The store for a shared deployment: MySQL or MariaDB through MySqlConnector's own pool. Text columns have
/// no defaults in the DDL (older servers refuse them); every insert of the handlers gives all values. Names and
/// open ids use a binary collation without padding, so that they compare exactly as SQLite compares them.
/// A write that meets a deadlock or a lock time-out runs again from the start.
/// </summary>
internal sealed class MySqlGameStore(string connectionString) : AdoGameStore
{
    // Preferred first: MariaDB's and MySQL 8's binary collations without trailing-space padding.
    private static readonly string[] ExactCollations = ["utf8mb4_nopad_bin", "utf8mb4_0900_bin", "utf8mb4_bin"];

    /// <summary>
    /// Holds the last-choice collation until InitializeAsync replaces it; ColumnSql and
    /// MigrateAsync both read it, so they agree on the target.
    /// </summary>
    private string _exact = "utf8mb4_bin";

    protected override string LastInsertIdSql => "SELECT LAST_INSERT_ID()";

    public override string UpsertSql(string table, string column) =>
        $"INSERT INTO `{table}` (id, `{column}`) VALUES (@id, @v) ON DUPLICATE KEY UPDATE `{column}` = VALUES(`{column}`)";

    /// <summary>
    /// Only lock conflicts count, since they can vanish on a second run; a duplicate key, for
    /// example, would fail again in the same way.
    /// </summary>
    protected override bool IsTransient(System.Data.Common.DbException e) =>
        e is MySqlException { ErrorCode: MySqlErrorCode.LockDeadlock or MySqlErrorCode.LockWaitTimeout };

    public override async Task InitializeAsync(CancellationToken ct)
    {
        var available = await QueryAsync("SELECT collation_name FROM information_schema.collations WHERE character_set_name = 'utf8mb4'", ct)
            .ConfigureAwait(false);
        var names = available.Select(r => Convert.ToString(r[0], System.Globalization.CultureInfo.InvariantCulture)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        // The extra test on utf8mb4_bin guarantees that First finds an entry even if the server
        // lists none of them. A server with utf8mb4_0900_bin and utf8mb4_bin but no
        // utf8mb4_nopad_bin gets utf8mb4_0900_bin.
        _exact = ExactCollations.First(c => names.Contains(c) || c == "utf8mb4_bin");
        // Comes after the choice, so that DDL run by the base step already carries the chosen
        // collation.
        await base.InitializeAsync(ct).ConfigureAwait(false);
    }

    protected override async Task<StoreConnection> RentAsync(bool write, CancellationToken ct)
    {
        // Reads and writes are treated alike: each rental gets a new connection object, and the
        // driver's pool decides whether a server session is reused.
        var connection = new MySqlConnection(connectionString);
        await connection.OpenAsync(ct).ConfigureAwait(false);
        return new StoreConnection(connection);
    }

    protected override async ValueTask ReturnAsync(StoreConnection? connection, bool write)
    {
        if (connection is not null)
        {
            // Disposes the cached commands along with the connection, so here a prepared command
            // lives no longer than one rental.
            await connection.DisposeAsync().ConfigureAwait(false);
        }
    }

    protected override IEnumerable<string> SchemaStatements()
    {
        foreach (var table in RecordSchema.PlayerTables)
        {
            // Only the user table generates ids; the other three take the id of the user row,
            // which keeps a player's rows joined.
            var id = table == RecordSchema.User ? "id INT NOT NULL AUTO_INCREMENT PRIMARY KEY" : "id INT NOT NULL PRIMARY KEY";
            var columns = table.Columns.Select(ColumnSql).ToList();
            if (table == RecordSchema.User)
            {
                columns.Add("UNIQUE INDEX ix_user_name (name)");
                // A unique index accepts any number of NULLs, so players without an open id do not
                // collide.
                columns.Add("UNIQUE INDEX ix_user_openid (openid)");
            }
            else if (table == RecordSchema.SelfLevel)
            {
                // Value descending, then id, is the same order in which RankIndexes loads its
                // keys, so the index can deliver them without a sort.
                columns.Add("INDEX ix_selflevel_level_num (level_num DESC, id)");
                columns.Add("INDEX ix_selflevel_level_starnum (level_starnum DESC, id)");
            }

            // An existing table is left exactly as it is, which is why new columns need
            // MigrateAsync.
            yield return $"CREATE TABLE IF NOT EXISTS `{table.Name}` ({id}, {string.Join(", ", columns)}) CHARACTER SET utf8mb4";
        }
    }

    protected override IEnumerable<string> LevelTableStatements(int n)
    {
        var t = RecordSchema.LevelTable(n);
        yield return $"CREATE TABLE IF NOT EXISTS `{t}` (id INT NOT NULL PRIMARY KEY, score BIGINT NOT NULL, INDEX ix_score (score DESC, id))";
    }

    protected override async Task MigrateAsync(IStoreCommands commands, CancellationToken ct)
    {
        foreach (var table in RecordSchema.PlayerTables)
        {
            var existing = (await commands.QueryAsync(
                    "SELECT column_name FROM information_schema.columns WHERE table_schema = DATABASE() AND table_name = @t",
                    ct, new SqlArg("t", table.Name)).ConfigureAwait(false))
                .Select(r => Convert.ToString(r[0], System.Globalization.CultureInfo.InvariantCulture)!)
                .ToHashSet(StringComparer.OrdinalIgnoreCase);
            // Existing rows receive the default in an added integer column and NULL in an added
            // TEXT column.
            foreach (var column in table.Columns.Where(c => !existing.Contains(c.Name)))
            {
                await commands.ExecuteAsync($"ALTER TABLE `{table.Name}` ADD COLUMN {ColumnSql(column)}", ct).ConfigureAwait(false);
            }
        }

        var collations = await commands.QueryAsync(
            "SELECT column_name, collation_name FROM information_schema.columns WHERE table_schema = DATABASE() AND table_name = 'user' " +
            "AND column_name IN ('name', 'openid')", ct).ConfigureAwait(false);
        // MODIFY replaces the whole column definition, so ColumnSql must restate type and
        // nullability as well as the collation. A column that already has the chosen collation is
        // skipped, which avoids altering the table at every start.
        foreach (var row in collations.Where(r => !string.Equals(Convert.ToString(r[1], System.Globalization.CultureInfo.InvariantCulture), _exact,
                     StringComparison.OrdinalIgnoreCase)))
        {
            var column = RecordSchema.User[Convert.ToString(row[0], System.Globalization.CultureInfo.InvariantCulture)!];
            await commands.ExecuteAsync($"ALTER TABLE `user` MODIFY {ColumnSql(column)}", ct).ConfigureAwait(false);
        }
    }

    public override ValueTask DisposeAsync()
    {
        // Clears the pools of the whole process, including those of other connection strings.
        MySqlConnection.ClearAllPools();
        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// Arms are tried from the top, so the named columns win over the general ones. The indexed
    /// columns are VARCHAR because MySQL cannot index TEXT without a prefix length; 191 characters
    /// of 4 bytes make 764 bytes, within the 767-byte key limit of older InnoDB formats. A text
    /// column such as coin becomes "coin TEXT NULL", so its default from RecordSchema is not in the
    /// DDL.
    /// </summary>
    private string ColumnSql(ColumnDef c) => c.Name switch
    {
        "name" => $"name VARCHAR(64) CHARACTER SET utf8mb4 COLLATE {_exact} NOT NULL",
        "pw" => "pw VARCHAR(255) NOT NULL",
        "openid" => $"openid VARCHAR(191) CHARACTER SET utf8mb4 COLLATE {_exact} NULL",
        _ when c.IsInteger => $"{c.Name} BIGINT NOT NULL DEFAULT {c.Default}",
        _ => $"{c.Name} TEXT NULL",
    };
}
