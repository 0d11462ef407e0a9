using Townpath.Game.core.codecs;
using Townpath.Game.core.gateway;
using Townpath.Game.core.records;

namespace Townpath.Game.core.player;

/// <summary>
/// Readers and writers of the packed columns of the player's record. A reader whose read failed leaves its list
/// as it was (the column is then not rewritten in this run, see <see cref="RecordAccess"/>); a reader that read
/// a text refills its list in place.
/// </summary>
internal sealed class PlayerColumns
{
    private readonly game _game;
    private readonly RecordAccess _access;

    public PlayerColumns(game owner, RecordAccess access)
    {
        _game = owner;
        _access = access;
    }

    /// <summary>The column's text, or null when its read failed.</summary>
    private string? Read(string table, string column)
    {
        var text = _access.Get(table, _game.userid, column);
        if (!_access.LastFailed) return text;
        _game.Host.Log.Warn($"{table}.{column} not loaded: the list keeps its previous content");
        return null;
    }

    private Action<string> Skipped(string table, string column) =>
        piece => _game.Host.Log.Warn($"{table}.{column}: skipped malformed entry \"{piece}\"");

    private static void Refill<T>(List<T> target, List<T> content)
    {
        target.Clear();
        target.AddRange(content);
    }

    public void ReadOwned(string column, List<int[]> target)
    {
        if (Read("selfhave", column) is { } text) Refill(target, OwnedListCodec.Parse(text, Skipped("selfhave", column)));
    }

    public void ReadEventCards()
    {
        if (Read("selfhave", "eventcard") is { } cards)
            Refill(_game.selfeventcard, EventCardListCodec.Parse(cards, Skipped("selfhave", "eventcard")));
        if (Read("selfhave", "markcard") is { } marks)
            Refill(_game.marking, CardLevelListCodec.Parse(marks, Skipped("selfhave", "markcard")));
    }

    public void ReadLevels(int num)
    {
        _game.levellock = ReadLevel("level", num, _game.levellock);
        _game.levelscore = ReadLevel("level_score", num, _game.levelscore);
        _game.levelstar = ReadLevel("level_star", num, _game.levelstar);
        if (num == 0) return;
        WriteLevel(_game.levellock, "level");
        WriteLevel(_game.levelstar, "level_star");
        WriteLevel(_game.levelscore, "level_score");
    }

    private int[] ReadLevel(string column, int num, int[]? previous)
    {
        var text = Read("selflevel", column);
        if (text is null)
        {
            var kept = previous ?? Array.Empty<int>();
            if (kept.Length < num) Array.Resize(ref kept, num);
            return kept;
        }
        return LevelListCodec.Parse(text, num, Skipped("selflevel", column));
    }

    public void WriteLevel(int[] values, string column) => Write("selflevel", column, LevelListCodec.Format(values));

    /// <summary>Sets level <paramref name="lid"/> of the array named by <paramref name="type"/> and rewrites that column.</summary>
    public void SetLevel(string type, int lid, int v)
    {
        if (lid < 1)
        {
            _game.Host.Log.Warn($"setlevel: level {lid} is not a level id");
            return;
        }
        var values = type switch
        {
            "level" => _game.levellock,
            "level_score" => _game.levelscore,
            "level_star" => _game.levelstar,
            _ => null,
        };
        if (values is null && type is not ("level" or "level_score" or "level_star"))
        {
            _game.Host.Log.Warn($"setlevel: unknown column {type}");
            return;
        }
        values ??= Array.Empty<int>();
        if (lid > values.Length)
        {
            Array.Resize(ref values, lid);
            switch (type)
            {
                case "level": _game.levellock = values; break;
                case "level_score": _game.levelscore = values; break;
                default: _game.levelstar = values; break;
            }
        }
        values[lid - 1] = v;
        WriteLevel(values, type);
    }

    public void Write(string table, string column, string value) => _access.Update(table, (column, value), false);

    /// <summary>The escaped update of the mail column: the plain list, form-encoded, with "&amp;code=1".</summary>
    public void WriteMail(List<awardmail> mails) =>
        _access.Update("user", ("mail", QueryEncoding.FormEncode(MailListCodec.Format(mails))), true);
}
