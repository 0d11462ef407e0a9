using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core.display;

namespace Townpath.Game.level.flow;

/// <summary>Filling the parts common to the success and fail panels: stars, score line, goal rows and their slots.</summary>
public static class ResultPanel
{
    public const string StarPoint = "level/fun/star/point";
    public const string StarNone = "level/fun/star/none";
    public const string Rows = "bg/转化底板/target";
    public const string ReviveLine = "复活追加奖励";

    public static readonly Vector3 Place = new(100, -19, -87);
    public static readonly Vector3 PlaceScale = new(100, 100, 105);

    public static void Stars(EngineWorld host, GameObject panel, int stars)
    {
        var holder = FlowPanels.Child(panel, "star")?.Transform;
        for (var i = 1; i <= 3; i++)
            FlowPanels.Place(host, i <= stars ? StarPoint : StarNone, holder, new Vector3((i - 1) * 1.5f - 3.15f, 3.5f, 1705), Vector3.One);
    }

    /// <summary>
    /// After a revive, the revive line names what the revive added: the rewards this settlement grants again, as
    /// "name×count" from their kind's table (the line alone when nothing more is granted).
    /// </summary>
    public static void ReviveValue(GameObject panel, level_init l, core.data.excelload tables, IReadOnlyList<RewardToken> tokens)
    {
        if (l.livetimes >= 3 || tokens.Count == 0) return;
        var parts = tokens.Select(t =>
        {
            var name = RewardKinds.Of(t.Kind) is { } k ? tables.getformarray(k.sheet, t.Id, k.name) : "";
            return (name.Length > 0 ? name : "奖励") + "×" + t.Count.ToString(CultureInfo.InvariantCulture);
        });
        FlowPanels.SetText(panel, Rows + "/转换/te", ReviveLine + "：" + string.Join("、", parts));
    }

    /// <summary>Score, the revive line, the goal rows copied from the goal panel, and the five slots closed up over hidden rows.</summary>
    public static void Common(GameObject panel, level_init l, int score)
    {
        FlowPanels.SetText(panel, Rows + "/coin/num", score.ToString(CultureInfo.InvariantCulture));
        FlowPanels.SetText(panel, Rows + "/转换/te", l.livetimes < 3 ? ReviveLine : "");
        var slots = new List<GameObject?>();
        var goals = l.target;
        for (var i = 0; i < 3 && goals is not null && i < goals.Transform.ChildCount; i++)
        {
            var row = goals.Transform.GetChild(i).GameObject;
            var result = FlowPanels.Child(panel, Rows + "/" + row.Name);
            if (result is null) continue;
            var shown = UiText.Get(row.Transform.Find("target")?.GameObject) != "0";
            result.SetActive(shown);
            if (shown && result.Transform.ChildCount > 0)
                UiText.Set(result.Transform.GetChild(0).GameObject, UiText.Get(row.Transform.Find("now")?.GameObject));
            slots.Add(result);
        }
        slots.Add(FlowPanels.Child(panel, Rows + "/转换"));
        slots.Add(FlowPanels.Child(panel, Rows + "/coin"));
        var k = 0;
        foreach (var slot in slots)
        {
            if (slot is null || !slot.ActiveSelf) continue;
            slot.Transform.LocalPosition = new Vector3(-0.789f, 1.28f - 0.65f * k, 0);
            k++;
        }
    }
}
