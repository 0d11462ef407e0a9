namespace Townpath.Game.level.pick;

/// <summary>Card texts of the level-pick panels: star strings and result templates with "$pN" filled in.</summary>
public static class CardTexts
{
    /// <summary>"★" per star level 1 to 5; "" for any other value.</summary>
    public static string Stars(int level) => level is >= 1 and <= 5 ? new string('★', level) : "";

    /// <summary>Replaces every "$p" + N with the N-th value of the comma list <paramref name="values"/>; higher N first, so "$p1" never eats "$p10".</summary>
    public static string Fill(string template, string values)
    {
        if (values.Length == 0) return template;
        var parts = values.Split(',');
        for (var n = parts.Length; n >= 1; n--) template = template.Replace("$p" + n, parts[n - 1], StringComparison.Ordinal);
        return template;
    }

    /// <summary>The result of a card at a star level: <c>end1</c> with <c>t1</c> for character 1 or 3, <c>end2</c> with <c>t2</c> for 2.</summary>
    public static string Result(int character, string end1, string t1, string end2, string t2) =>
        character == 2 ? Fill(end2, t2) : Fill(end1, t1);
}
