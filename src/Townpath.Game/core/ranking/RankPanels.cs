/*
 * Fetches ranking data through RecordAccess and writes it into two scene lists. FillLevelList
 * rebuilds a level's whole list, while FillPage fills the player's own line, three fixed podium
 * lines and then instantiated entries from rank 4 on. Both take their rows from Top; the own line
 * takes its place from Rank, which sends a rank query and then a count query. Requests run one
 * after another and RecordAccess.LastFailed reflects the latest, so a result needed later must be
 * saved before the next request.
 */
using System.Globalization;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core.display;
using Townpath.Game.core.gateway;
using Townpath.Game.core.player;

namespace Townpath.Game.core.ranking;

/// <summary>The rank queries of <see cref="game"/> and the two ranking lists they fill.</summary>
internal sealed class RankPanels
{
    public const string RankconTemplate = "level/fun/rankcon";
    public const string StarItemTemplate = "level/fun/rankstaritem";

    private readonly game _game;
    private readonly RecordAccess _access;

    public RankPanels(game owner, RecordAccess access)
    {
        _game = owner;
        _access = access;
    }

    private EngineWorld Host => _game.Host;

    /// <summary>
    /// Null marks text that is not a whole number, which lets Rank tell a missing rank row from a
    /// real rank; the other callers turn null into 0.
    /// </summary>
    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : null;

    /// <summary>[0] the rank text (<see cref="RankTexts.NoRank"/> when the player has no rank row), [1] the number ranked.</summary>
    public string[] Rank(string rankSql, string countSql, Func<int, int, string> text)
    {
        var rank = _access.Query(rankSql);
        var r = Number(rank.sqlvalue("ranking", rank.sqlsel(rank.datas), SqlTexts.Id(_game.userid)));
        var count = _access.Query(countSql);
        // An unreadable count becomes 0, which makes RankTexts.Column print the plain rank instead
        // of dividing: rank 250 of 1000 gives "25%", but with count 0 it gives "250".
        var n = Number(count.sqlvaluenoid("count(id)", count.sqlsel(count.datas))) ?? 0;
        return new[] { r is { } rr ? text(rr, n) : RankTexts.NoRank, n.ToString(CultureInfo.InvariantCulture) };
    }

    public string Count(string table)
    {
        var count = _access.Query(RankQueries.Count(table));
        return count.sqlvaluenoid("count(id)", count.sqlsel(count.datas));
    }

    /// <summary>
    /// A null grid yields an empty list, not null, so callers can loop over the result without a
    /// check.
    /// </summary>
    public List<RankRow> Top(string sql, string valueColumn)
    {
        var reply = _access.Query(sql);
        if (reply.failed) Host.Log.Warn("ranking list not loaded: the request failed");
        return RankRows.From(reply.datas, valueColumn);
    }

    /// <summary>The level's top-100 list: one "level/fun/rankcon" per row under <paramref name="c"/>.</summary>
    public void FillLevelList(string table, Transform c)
    {
        var rows = Top(RankQueries.TopByScore(table), "score");
        // Walks a copy, so removing entries cannot disturb the loop. This runs after the query,
        // and also when no rows came back.
        foreach (var child in c.Children.ToArray()) Host.Destroy(child.GameObject);
        var template = Host.Resources.LoadTemplate(RankconTemplate);
        for (var j = 0; j < rows.Count && template is not null; j++)
        {
            var entry = Host.Instantiate(template, c);
            entry.Transform.LocalPosition = RankLayout.RankconPosition(j);
            entry.Transform.LocalScale = RankLayout.RankconScale;
            UiText.Set(entry.Transform, "user/username", rows[j].Name);
            UiText.Set(entry.Transform, "user/userscore", rows[j].Value);
            UiText.Set(entry.Transform, "user/ranknum", (j + 1).ToString(CultureInfo.InvariantCulture));
        }
        // Set from the row count, two entries per line: 3 rows take 2 lines, so 330.
        c.Height = RankLayout.RankconHeight(rows.Count);
    }

    /// <summary>The ranking page over <paramref name="zdz"/>: the own line, the podium of three and the list.</summary>
    public void FillPage(string table, Transform c, string zdz)
    {
        var levels = zdz == "level_num";
        // The own line lives outside the list, under the third ancestor of c; if a step is
        // missing, null is passed and FillOwnLine leaves the display alone.
        FillOwnLine(table, c.Parent?.Parent?.Parent?.Find("rankself"), zdz, levels);
        var rows = Top(RankQueries.TopOver(table, zdz), zdz);
        // The podium lines "1" to "3" are children of the same c and must survive, so entries are
        // picked by the name given to them below; changing one name without the other would leave
        // old entries behind.
        foreach (var child in c.Children.ToArray())
            if (child.GameObject.Name == "rankstaritem") Host.Destroy(child.GameObject);
        for (var i = 0; i < Math.Min(rows.Count, 3); i++)
            FillLine(c.Find((i + 1).ToString(CultureInfo.InvariantCulture)), rows[i], null, levels);
        if (rows.Count <= 3)
        {
            c.Height = RankLayout.PageHeight(rows.Count);
            return;
        }
        var template = Host.Resources.LoadTemplate(StarItemTemplate);
        // Entry j shows row j + 3: with 5 rows, j runs 0 and 1, showing rows[3] and rows[4] as
        // order "4" and "5".
        for (var j = 0; j <= rows.Count - 4 && template is not null; j++)
        {
            var item = Host.Instantiate(template, c);
            item.Name = "rankstaritem";
            item.Transform.LocalPosition = RankLayout.StarItemPosition(j);
            item.Transform.LocalScale = RankLayout.StarItemScale;
            FillLine(item.Transform, rows[j + 3], (j + 4).ToString(CultureInfo.InvariantCulture), levels);
        }
        c.Height = RankLayout.PageHeight(rows.Count);
    }

    /// <summary>
    /// A null order, as passed for the podium, leaves that line's "order" text untouched.
    /// </summary>
    private static void FillLine(Transform? line, RankRow row, string? order, bool levels)
    {
        if (line is null) return;
        line.Find("star")?.GameObject.SetActive(!levels);
        line.Find("level")?.GameObject.SetActive(levels);
        UiText.Set(line, "name", row.Name);
        UiText.Set(line, "num", row.Value);
        if (order is not null) UiText.Set(line, "order", order);
    }

    private void FillOwnLine(string table, Transform? self, string zdz, bool levels)
    {
        var valueText = _access.Get("selflevel", _game.userid, zdz);
        // Saved here because the name read below overwrites LastFailed; the two reads can fail
        // independently, and the name is still shown when only the value is lost.
        var valueFailed = _access.LastFailed;
        var name = _access.Get("user", _game.userid, "name");
        if (self is null) return;
        if (!_access.LastFailed) UiText.Set(self, "name", name);
        self.Find("star")?.GameObject.SetActive(!levels);
        self.Find("level")?.GameObject.SetActive(levels);
        if (valueFailed)
        {
            Host.Log.Warn($"own ranking line not updated: the read of selflevel.{zdz} failed");
            return;
        }
        var v = Number(valueText) ?? 0;
        // RankOver and CountOver keep only values above 0, so a value of 0 has no rank row and
        // both requests are spared.
        if (v != 0)
        {
            UiText.Set(self, "order", Rank(RankQueries.RankOver(table, zdz), RankQueries.CountOver(table, zdz), RankTexts.Column)[0]);
            UiText.Set(self, "num", v.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            UiText.Set(self, "order", RankTexts.NoRank);
            UiText.Set(self, "num", "0");
        }
    }
}
