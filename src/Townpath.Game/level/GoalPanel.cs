/*
 * Fills the level's goal panel with targets and zeroed progress. Fill writes the targets first
 * because it then reads the label texts back to decide which goal rows stay visible.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.level;

/// <summary>The goal panel "目标栏/target": rows "pur", "yi", "num" (its first three children) and "time", each with "now" and "target" texts.</summary>
internal static class GoalPanel
{
    public static void Fill(GameObject? panel, level_init level)
    {
        if (panel is null) return;
        var t = panel.Transform;
        SetText(t, "pur/target", level.t_pur);
        SetText(t, "yi/target", level.t_yi);
        SetText(t, "time/target", level.t_time);
        SetText(t, "num/target", level.t_num);
        var k = 0;
        // Visible rows close up from the top, since k advances only for a row that is shown. With
        // t_pur 0 and the other two set, "yi" lands at y 484 and "num" at 423. A row without a
        // target label counts as shown.
        for (var i = 0; i < Math.Min(3, t.ChildCount); i++)
        {
            var row = t.GetChild(i);
            var shown = row.Find("target")?.GameObject.GetComponent<Label>()?.Text != "0";
            row.GameObject.SetActive(shown);
            if (!shown) continue;
            row.LocalPosition = new Vector3(751, 484 - 61 * k, -2);
            k++;
        }
        SetText(t, "pur/now", 0);
        SetText(t, "yi/now", 0);
        SetText(t, "num/now", 0);
    }

    private static void SetText(Transform panel, string path, int value)
    {
        // A missing child or label is skipped silently.
        if (panel.Find(path)?.GameObject.GetComponent<Label>() is { } label) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
