using System.Globalization;
using Townpath.Game.core;

namespace Townpath.Game.level.flow;

/// <summary>
/// The server writes of a settled ordinary level, in order: the level's score row, the star totals of
/// <c>selflevel</c>, the per-level lists, then the rank. A read that failed writes nothing that depends on it.
/// </summary>
public sealed class ProgressWrites
{
    private readonly game _game;

    public ProgressWrites(game owner) => _game = owner;

    public static string ScoreTable(int levelId) => "level_" + levelId.ToString(CultureInfo.InvariantCulture);

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static int Int(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>The player's best score in the level's table: null when the read failed, 0 and no row when none exists.</summary>
    public (int? best, bool hasRow) ReadBest(int levelId)
    {
        var text = _game.getsql(ScoreTable(levelId), _game.userid, "score");
        if (_game.lastsqlfailed) return (null, false);
        return text.Length == 0 ? (0, false) : (Int(text), true);
    }

    private static int Entry(int[] values, int levelId) => levelId >= 1 && levelId <= values.Length ? values[levelId - 1] : 0;

    /// <summary>
    /// What an early success shows before it stands, writing nothing: the best the settlement would leave (the
    /// stored best or the score, whichever is higher) and the player's current rank.
    /// </summary>
    public SuccessRecord Preview(int levelId, int score)
    {
        var (read, _) = ReadBest(levelId);
        var best = read is { } stored ? Math.Max(stored, score) : Entry(_game.levelscore, levelId);
        return Ranked(ScoreTable(levelId), best);
    }

    private SuccessRecord Ranked(string table, int best)
    {
        var rank = _game.ranksql(table);
        return new SuccessRecord(best, rank.Length > 0 ? rank[0] : "", rank.Length > 1 ? rank[1] : "0");
    }

    /// <summary>Success of an ordinary level; returns the best score to show (the old best, or the score when it beat it).</summary>
    public SuccessRecord Success(int levelId, int score, int stars)
    {
        var table = ScoreTable(levelId);
        var (read, hasRow) = ReadBest(levelId);
        var best = read ?? Entry(_game.levelscore, levelId);
        if (read is not null)
        {
            if (!hasRow) _game.inssql(table, "score", Text(score));
            else if (best < score) _game.updatesql(table, ("score", Text(score)), false);
        }
        else _game.Host.Log.Warn($"settlement: {table} could not be read; its score row is not written");

        var passedBefore = Entry(_game.levellock, levelId) == 1;
        var storedStars = Entry(_game.levelstar, levelId);
        var totalText = _game.getsql("selflevel", _game.userid, "level_starnum");
        if (_game.lastsqlfailed) _game.Host.Log.Warn("settlement: selflevel could not be read; the star totals are not written");
        else if (passedBefore)
        {
            if (storedStars < stars) _game.updatesql("selflevel", ("level_starnum", Text(Int(totalText) + stars - storedStars)), false);
        }
        else
        {
            var num = _game.getsql("selflevel", _game.userid, "level_num");
            if (!_game.lastsqlfailed)
                _game.updatesql("selflevel", ("level_num", Text(Int(num) + 1)), ("level_starnum", Text(Int(totalText) + stars)));
        }

        var beats = read is not null && score > best;
        _game.setlevel("level", levelId, 1);
        _game.setlevel("level_star", levelId, Math.Max(storedStars, stars));
        if (beats)
        {
            _game.setlevel("level_score", levelId, score);
            best = score;
        }
        return Ranked(table, best);
    }
}
