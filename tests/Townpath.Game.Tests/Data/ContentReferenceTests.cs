/*
 * Cross-checks the shipped tables by walking their data rows, unpacking the cells with
 * ContentGrammar and looking the ids up in sets built from the tables they point to. Require
 * collects each broken reference in _problems instead of stopping, and a test ends by asserting
 * that the list is empty, so one run reports every finding of that test. The tests are skipped
 * when the table files are absent.
 */
using Townpath.Game.core.data;
using static Townpath.Game.Tests.Data.ContentGrammar;

namespace Townpath.Game.Tests.Data;

/// <summary>Every id that one shipped table names in another resolves to an existing row.</summary>
public class ContentReferenceTests
{
    private static TableView T(string sheet) => ContentTables.Table(sheet);

    /// <summary>
    /// xUnit creates a new instance per test, so findings do not mix. A test that leaves out the
    /// closing Assert.Empty would pass whatever was collected here.
    /// </summary>
    private readonly List<string> _problems = new();

    /// <summary>
    /// The line is the row index within the grid. Callers pass -1 when the finding concerns a group
    /// or an absent row.
    /// </summary>
    private void Require(bool ok, string sheet, int line, string column, string what)
    {
        if (!ok) _problems.Add($"{sheet} line {line} column {column}: {what}");
    }

    private static HashSet<(int, int)> StarLevels()
    {
        // A row whose card id or level is not a number is left out of the set, so a reference that
        // relies on it is reported as missing.
        var t = T("事件星级表");
        return DataRows(t).Select(r => (Int(Cell(t, r, "event_id")), Int(Cell(t, r, "event_level"))))
            .Where(p => p.Item1 is not null && p.Item2 is not null).Select(p => (p.Item1!.Value, p.Item2!.Value)).ToHashSet();
    }

    /// <summary>Reward tokens: kind 0 a card at a star level, 1 a resource, 2 a prop, 3 an item.</summary>
    private void CheckRewards(string sheet, string column, bool ranged)
    {
        var t = T(sheet);
        var stars = StarLevels();
        var (resources, props, items) = (Ids(T("资源表")), Ids(T("道具表")), Ids(T("物品表")));
        foreach (var r in DataRows(t))
            foreach (var token in List(Cell(t, r, column)))
            {
                // A malformed token parses to null and falls to the last arm, so it is reported
                // too. Only cards carry a level: "0:12_1-2" is card 12 at star level 2 and is
                // looked up as (12, 2), while "0:12_1" fails for want of a level and "1:1_5-2"
                // fails for having one.
                var parsed = Token(token, ranged);
                var ok = parsed switch
                {
                    (0, var id, int level) => stars.Contains((id, level)),
                    (1, var id, null) => resources.Contains(id),
                    (2, var id, null) => props.Contains(id),
                    (3, var id, null) => items.Contains(id),
                    _ => false,
                };
                Require(ok, sheet, r, column, $"reward token \"{token}\" names nothing");
            }
    }

    [ContentFact]
    public void reward_strings_name_existing_cards_resources_props_and_items()
    {
        // Of these columns only the resource table's para may give a count as a range, such as
        // "1:1_5.10".
        CheckRewards("关卡奖励表", "level_award", ranged: false);
        CheckRewards("每日关卡表", "level_award", ranged: false);
        CheckRewards("邮件奖励表", "award", ranged: false);
        CheckRewards("成就表", "award", ranged: false);
        CheckRewards("任务表", "award", ranged: false);
        CheckRewards("资源表", "para", ranged: true);
        // The sign-in award is read as a single token and not split at commas.
        var qd = T("七天签到表");
        foreach (var r in DataRows(qd))
            Require(Token(Cell(qd, r, "award"), false) is (_, 1 or 2, null), "七天签到表", r, "award", "not coins or stamina");
        Assert.Empty(_problems);
    }

    [ContentFact]
    public void levels_name_existing_buildings_items_targets_looks_tutorials_and_cards()
    {
        var (houses, items, targets) = (Ids(T("建筑类型表")), Ids(T("物品表")), Ids(T("人物目标表")));
        var (library, looks, steps, stars) = (Ids(T("目标库")), Ids(T("人物库")), Ids(T("引导剧情表")), StarLevels());
        var mbk = T("目标库");
        foreach (var sheet in new[] { "关卡表", "每日关卡表" })
        {
            var t = T(sheet);
            foreach (var r in DataRows(t))
            {
                foreach (var site in List(Cell(t, r, "house_location")))
                {
                    // A site is a building type with optional items after a colon: "3:1_2" is type
                    // 3 with items 1 and 2. Zero is accepted for the type and for an item without
                    // a lookup, and a site without a colon has no items to check.
                    var parts = site.Split(':');
                    var type = Int(parts[0]);
                    Require(type == 0 || (type is not null && houses.Contains(type.Value)), sheet, r, "house_location", $"site \"{site}\": no such building type");
                    if (parts.Length > 1)
                        foreach (var need in parts[1].Split('_'))
                            Require(Int(need) is { } n && (n == 0 || items.Contains(n)), sheet, r, "house_location", $"site \"{site}\": no such item");
                }
                foreach (var token in List(Cell(t, r, "npc_order")))
                {
                    // "1:2$1_5$2" gives B 2, C 1, D 5 and E 2; the part before the colon is not
                    // returned.
                    var w = NpcToken(token);
                    // The pattern comes first so that a null token stops the chain before w.Value
                    // is read. E decides where D is looked up: 1 means the target table 人物目标表, 2
                    // the library 目标库. B needs a row in 人物库 only when C is 2.
                    var ok = w is { B: >= 1 and <= 3, C: 1 or 2, E: 1 or 2 }
                             && (w.Value.E == 1 ? targets.Contains(w.Value.D) : library.Contains(w.Value.D))
                             && (w.Value.C == 1 || looks.Contains(w.Value.B));
                    Require(ok, sheet, r, "npc_order", $"token \"{token}\" names a missing target, group or look");
                    // With C 1 and E 2, the library rows under id D must agree on target_npc. Rows
                    // holding 1 and 2 give two distinct values and fail.
                    if (ok && w!.Value is { C: 1, E: 2 })
                        Require(DataRows(mbk).Where(m => Int(Cell(mbk, m, "id")) == w.Value.D).Select(m => Cell(mbk, m, "target_npc")).Distinct().Count() == 1,
                            sheet, r, "npc_order", $"token \"{token}\": a look-mode-1 group must hold one walker kind");
                }
                // Zero means no tutorial. Any other number needs its first step, so tutorial 3
                // needs step id 301, and an unreadable cell is reported.
                var tutorial = Int(Cell(t, r, "newyd"));
                Require(tutorial is 0 || (tutorial is { } n2 && steps.Contains(n2 * 100 + 1)), sheet, r, "newyd", $"no tutorial step {tutorial}01");
                // "12-2" asks for card 12 at star level 2, and a bare "12" for star level 1.
                foreach (var card in List(Cell(t, r, "event_have")))
                    Require(CardLevel(card) is { } c && stars.Contains(c), sheet, r, "event_have", $"no card at star level \"{card}\"");
            }
        }
        var online = T("联机关卡表");
        var ordinary = Ids(T("关卡表"));
        // An unreadable id becomes -1, so it is looked up like any other id instead of being
        // passed over.
        foreach (var r in DataRows(online))
            Require(ordinary.Contains(TableView.IdOf(online.Grid, r) ?? -1), "联机关卡表", r, "id", "no such 关卡表 row");
        Assert.Empty(_problems);
    }

    [ContentFact]
    public void targets_name_existing_target_groups_items_and_buildings()
    {
        var (targets, items, houses) = (Ids(T("人物目标表")), Ids(T("物品表")), Ids(T("建筑类型表")));
        var mbk = T("目标库");
        foreach (var r in DataRows(mbk))
        {
            // A target group has no zero exception here, whereas target_item and target_house
            // below may be 0.
            Require(Int(Cell(mbk, r, "target_id")) is { } id && targets.Contains(id), "目标库", r, "target_id", "no such 人物目标表 group");
            Require(Int(Cell(mbk, r, "target_npc")) is >= 1 and <= 3, "目标库", r, "target_npc", "not a walker kind 1..3");
        }
        var rwmbb = T("人物目标表");
        foreach (var r in DataRows(rwmbb))
        {
            Require(Int(Cell(rwmbb, r, "target_type")) is > 0, "人物目标表", r, "target_type", "no target kind");
            Require(Int(Cell(rwmbb, r, "target_item")) is { } i && (i == 0 || items.Contains(i)), "人物目标表", r, "target_item", "no such item");
            Require(Int(Cell(rwmbb, r, "target_house")) is { } h && (h == 0 || houses.Contains(h)), "人物目标表", r, "target_house", "no such building type");
        }
        Assert.Empty(_problems);
    }

    [ContentFact]
    public void cards_star_levels_and_pools_name_existing_rows()
    {
        var cards = T("事件卡表");
        var (cardIds, houses, props, items, stars) = (Ids(cards), Ids(T("建筑类型表")), Ids(T("道具表")), Ids(T("物品表")), StarLevels());
        foreach (var r in DataRows(cards))
        {
            foreach (var column in new[] { "same", "respond" })
                foreach (var id in List(Cell(cards, r, column)))
                    Require(Int(id) is { } n && cardIds.Contains(n), "事件卡表", r, column, $"no card {id}");
            Require(Int(Cell(cards, r, "event_house")) is { } h && (h == 0 || houses.Contains(h)), "事件卡表", r, "event_house", "no such building type");
            var card = TableView.IdOf(cards.Grid, r) ?? -1;
            // A card needs a row at each of the three star levels, even if nothing refers to that
            // level.
            foreach (var level in new[] { 1, 2, 3 })
                Require(stars.Contains((card, level)), "事件卡表", r, "event_id", $"no 事件星级表 row at star level {level}");
        }
        var sjxjb = T("事件星级表");
        foreach (var r in DataRows(sjxjb))
        {
            Require(Int(Cell(sjxjb, r, "event_id")) is { } c && cardIds.Contains(c), "事件星级表", r, "event_id", "no such card");
            foreach (var column in new[] { "upneed", "resneed" })
                foreach (var token in List(Cell(sjxjb, r, column)))
                {
                    // The column matters for resources: "1:1_500" is accepted in resneed but not
                    // in upneed, and only resource ids 1 and 2 may be a cost. Cards must name a
                    // star level and the other kinds must not.
                    var ok = Token(token, false) switch
                    {
                        (0, var id, int level) => stars.Contains((id, level)),
                        (1, 1 or 2, null) => column == "resneed",
                        (2, var id, null) => props.Contains(id),
                        (3, var id, null) => items.Contains(id),
                        _ => false,
                    };
                    Require(ok, "事件星级表", r, column, $"token \"{token}\" names nothing");
                }
        }
        var pools = T("事件卡池表");
        foreach (var r in DataRows(pools))
            foreach (var quality in new[] { 1, 2, 3 })
                foreach (var entry in List(Cell(pools, r, $"{quality}quacard")))
                {
                    var c = CardLevel(entry);
                    // The last row with the id is used, the same choice getformarray makes among
                    // duplicates. The cast to int? lets a miss come out as null; with plain int it
                    // would be 0, which is itself a row index.
                    var row = c is null ? null : DataRows(cards).Cast<int?>().LastOrDefault(cr => TableView.IdOf(cards.Grid, cr!.Value) == c.Value.Id);
                    // The quality in the column name must equal the card's own: an entry in
                    // 2quacard needs a card whose quality cell is "2" and whose property is not
                    // "1".
                    var ok = c is not null && stars.Contains(c.Value) && row is { } cr2
                             && Cell(cards, cr2, "property") != "1" && Cell(cards, cr2, "quality") == quality.ToString();
                    Require(ok, "事件卡池表", r, $"{quality}quacard", $"\"{entry}\" is not a passive card of quality {quality} at an existing star level");
                }
        Assert.Empty(_problems);
    }

    [ContentFact]
    public void tutorial_steps_run_from_01_and_props_are_given_by_their_level()
    {
        var steps = T("引导剧情表");
        // Step ids pack two numbers: 302 is tutorial 3, step 2. An unreadable id becomes 0, and
        // its group then fails because step 0 is not a valid start.
        var byTutorial = DataRows(steps).Select(r => TableView.IdOf(steps.Grid, r) ?? 0).GroupBy(id => id / 100);
        // The comparison follows table order, so 301, 302, 303 passes, while a gap, a repeated
        // step or 302 placed before 301 is reported.
        foreach (var g in byTutorial)
            Require(g.Select(id => id % 100).SequenceEqual(Enumerable.Range(1, g.Count())), "引导剧情表", -1, "id",
                $"tutorial {g.Key} steps {string.Join(",", g)} do not run 01, 02, ...");

        var props = T("道具表");
        var rewards = T("关卡奖励表");
        var levels = Ids(T("关卡表"));
        foreach (var r in DataRows(props))
        {
            // A level past the shipped ones (200 by convention) marks a prop that no level gives yet.
            var level = Int(Cell(props, r, "level"));
            Require(level is not null, "道具表", r, "level", "not an integer");
            if (level is null || !levels.Contains(level.Value)) continue;
            // The last matching reward row with success_type 0 is used. If there is none, the
            // empty text gives an empty list and the prop is reported.
            var first = DataRows(rewards).Where(w => TableView.IdOf(rewards.Grid, w) == level && Cell(rewards, w, "success_type") == "0")
                .Select(w => Cell(rewards, w, "level_award")).LastOrDefault() ?? "";
            // The underscore closes the id, so prop 1 is not mistaken for prop 12 in "2:12_1".
            Require(List(first).Any(tk => tk.StartsWith($"2:{Cell(props, r, "id")}_", StringComparison.Ordinal)), "道具表", r, "level",
                $"the first-clear reward of level {level} does not give this prop");
        }
        // Each level needs a reward row of both types. What is reported is an absent row, so there
        // is no line to give.
        foreach (var level in levels)
            foreach (var type in new[] { "0", "1" })
                Require(DataRows(rewards).Any(w => TableView.IdOf(rewards.Grid, w) == level && Cell(rewards, w, "success_type") == type),
                    "关卡奖励表", -1, "success_type", $"level {level} has no reward row of success_type {type}");
        Assert.Empty(_problems);
    }
}
