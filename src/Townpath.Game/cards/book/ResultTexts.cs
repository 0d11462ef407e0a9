using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.level.pick;

namespace Townpath.Game.cards.book;

/// <summary>
/// The result texts of the star-up panel ("des/updes"): the result now, the star-up note and the result after, and for
/// a card of character 3 the second result before and after; stacked by their preferred heights.
/// </summary>
internal static class ResultTexts
{
    public const string Good = "<color='#3FD251'>", Bad = "<color='#FF0000'>";

    /// <summary>Fills the texts and returns the sum of the gaps (px); "des/updes" gets that height + 30.</summary>
    public static float Fill(Transform page, int character, string end1, string end2,
        (string now, string next) t1, (string now, string next) t2, (string e1, string e2) notes)
    {
        var either = character == 3;
        var bad = character == 2;
        var colour = bad ? Bad : Good;
        var text = bad ? end2 : end1;
        var values = bad ? t2 : t1;
        var d = page.Find("des/updes");
        if (d is null) return 0;
        var end = Text(d, "endText1", colour + (either ? "结果①:</color>" : "结果:</color>") + CardTexts.Fill(text, values.now), either ? 25 : 30);
        var up = Text(d, "upText1", notes.e1, either ? 20 : 25);
        Below(up, end, H(end) + 11);
        var after = Text(d, "upendText1", colour + (either ? "升星后结果①:</color>" : "升星后结果:</color>") + CardTexts.Fill(text, values.next), either ? 25 : 30);
        Below(after, up, H(up) + 11);
        float g0 = H(end) + 11, g1 = H(up) + 11, g2 = H(after) + 11, g3 = 0, g4 = 0, g5 = 0;
        foreach (var name in new[] { "endText2", "upText2", "upendText2" }) d.Find(name)?.GameObject.SetActive(either);
        if (either)
        {
            var end2Text = Text(d, "endText2", Bad + "结果②:</color>" + CardTexts.Fill(end2, t2.now), 25);
            Below(end2Text, after, H(after) + 25);
            g3 = H(end2Text) + 11;
            var up2 = Text(d, "upText2", notes.e2, 20);
            Below(up2, end2Text, g3);
            g4 = H(up2) + 11;
            var after2 = Text(d, "upendText2", Bad + "升星后结果②:</color>" + CardTexts.Fill(end2, t2.next), 25);
            Below(after2, up2, g4);
            g5 = H(after2) + 11;
        }
        var s = g0 + g1 + g2 + g3 + g4 + g5;
        d.Height = s + 30;
        return s;
    }

    private static Transform? Text(Transform d, string name, string text, int size)
    {
        var t = d.Find(name);
        if (t?.GameObject.GetComponent<Label>() is not { } label) return t;
        label.Text = text;
        label.FontSize = size;
        t.Height = label.PreferredHeight;
        return t;
    }

    private static float H(Transform? t) => t?.Height ?? 0;

    private static void Below(Transform? t, Transform? above, float gap)
    {
        if (t is not null && above is not null) t.LocalPosition = above.LocalPosition - new System.Numerics.Vector3(0, gap, 0);
    }
}
