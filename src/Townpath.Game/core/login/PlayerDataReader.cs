/*
 * Builds one PlayerData from two gateway queries, the selflevel row first and then the power row.
 * A failed query or a missing row ends the read with null, so a caller gets a complete object or
 * none. Once both rows are there, a malformed cell no longer stops the read: LevelList and Int
 * fall back to 0, and StartTime falls back to the clock.
 */
using System.Globalization;
using Townpath.Engine.Platform;

namespace Townpath.Game.core.login;

/// <summary><c>gamegetdata</c>'s reads: the player's selflevel and power rows. Never throws on malformed values.</summary>
public static class PlayerDataReader
{
    /// <summary>The player's data, or null when a read failed or a row is missing.</summary>
    public static PlayerData? Read(ILoginGateway gateway, int userid, IClock clock, ILog log)
    {
        var level = gateway.Query(LoginSql.ReadSelfLevel(userid));
        // No row covers both a failed query and an empty reply; Failed only picks the log text.
        // The power query is not sent in either case.
        if (!level.HasRow)
        {
            log.Warn(level.Failed ? "gamegetdata: selflevel read failed" : "gamegetdata: no selflevel row");
            return null;
        }

        var power = gateway.Query(LoginSql.ReadPower(userid));
        if (!power.HasRow)
        {
            log.Warn(power.Failed ? "gamegetdata: power read failed" : "gamegetdata: no power row");
            return null;
        }

        return new PlayerData(
            LevelList(level.First("level"), "level", log),
            LevelList(level.First("level_score"), "level_score", log),
            LevelList(level.First("level_star"), "level_star", log),
            Int(power.First("power"), "power", log),
            Int(power.First("power_max"), "power_max", log),
            Int(power.First("power_jiange"), "power_jiange", log),
            StartTime(power.First("power_time_start"), clock, log));
    }

    /// <summary>A per-level list: one entry per ","-piece; a piece that is no integer is 0 (logged); the empty text is no entry.</summary>
    public static int[] LevelList(string? text, string column, ILog log)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        // Empty pieces are kept so that later entries hold their index: "3,,5" gives 3, 0, 5 with
        // a warning for entry 1.
        var pieces = text.Split(',');
        var values = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // On failure, overflow included, TryParse itself writes 0 into the slot, so only the
            // warning is left to do.
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i]))
            {
                log.Warn($"gamegetdata: {column} entry {i} is not an integer, read as 0");
            }
        }

        return values;
    }

    private static int Int(string? text, string column, ILog log)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            return n;
        }

        log.Warn($"gamegetdata: {column} is not an integer, read as 0");
        return 0;
    }

    private static DateTime StartTime(string? text, IClock clock, ILog log)
    {
        // No text or "0" counts as no stored start time and gives the current time without a
        // warning.
        if (string.IsNullOrEmpty(text) || text == "0")
        {
            return clock.Now;
        }

        // The text carries no time zone and is taken as local time. The pattern is exact, so
        // single-digit months or hours fall through to the warning.
        if (DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var t))
        {
            return t;
        }

        log.Warn("gamegetdata: power_time_start unreadable, using the current time");
        return clock.Now;
    }
}
