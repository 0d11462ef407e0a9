using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.display;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.flow;

/// <summary>
/// The rating of the goal panel "目标栏/target" (<c>pd</c>): its first three children are the goal rows ("pur",
/// "yi", "num", each with "now", "target" and "ok"), the clock row "time" follows.
/// </summary>
public static class GoalRating
{
    public static readonly Color MetColor = new(0.029f, 0.688f, 0.163f, 1f);

    public static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static int Number(GameObject? row, string child)
    {
        var s = UiText.Get(row?.Transform.Find(child)?.GameObject).Trim();
        return int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    /// <summary><c>pd</c>: marks the met rows and, when all three are met, fixes state, stars and award factor.</summary>
    public static StarResult Rate(level_init l, GameObject? panel, StarRating rating)
    {
        Span<int> now = stackalloc int[3];
        Span<int> target = stackalloc int[3];
        var rows = new GameObject?[3];
        for (var i = 0; i < 3; i++)
        {
            rows[i] = panel is not null && i < panel.Transform.ChildCount ? panel.Transform.GetChild(i).GameObject : null;
            now[i] = Number(rows[i], "now");
            target[i] = Number(rows[i], "target");
        }
        var r = rating.Rate(now, target);
        for (var i = 0; i < 3; i++)
        {
            if (!r.IsMet(i) || rows[i] is null) continue;
            if (rows[i]!.Transform.Find("now")?.GameObject.GetComponent<Label>() is { } label) label.Color = MetColor;
            rows[i]!.Transform.Find("ok")?.GameObject.SetActive(true);
        }
        if (r.AllMet)
        {
            l.level_state = 1;
            l.level_star = r.Stars;
        }
        l.level_award = r.Award;
        return r;
    }
}
