/*
 * Runs as a coroutine in two phases driven by one progress value. First the card moves and grows
 * towards its target while the detail page rises and scales up from nothing, its contents hidden;
 * then the card's image fades out, the page contents come back and the card object is destroyed.
 * The caller's card is therefore used up by a completed run.
 */
using System.Collections;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;

namespace Townpath.Game.core.display;

/// <summary>The handbook card flying into the open detail page <c>q</c> (<c>huandong2</c>), then fading out.</summary>
internal static class CardFlyIn
{
    private static readonly Vector2 OpenSize = new(483, 528);

    public static IEnumerator Run(EngineWorld host, Transform? card, Vector3 a, Vector3 b, Vector2 c, GameObject? q, Vector2 f, float grey)
    {
        if (card is null || !EngineObject.IsAlive(q)) yield break;
        b += new Vector3(-0.02f, -0.5f, 0);
        var book = q!.Transform;
        q.SetActive(true);
        var hecheng = book.Find("book/hecheng")?.GameObject;
        // Read before the loop below hides the children, so that the end of the run can restore
        // this one child to its earlier state while its siblings are all shown.
        var sf = hecheng?.ActiveSelf ?? false;
        var pages = book.ChildCount > 0 ? book.GetChild(0) : null;
        var second = book.ChildCount > 1 ? book.GetChild(1) : null;
        if (pages is not null) foreach (var child in pages.Children.ToArray()) child.GameObject.SetActive(false);
        second?.GameObject.SetActive(false);
        var bg = book.Find("book/bg")?.GameObject;
        // Has to follow the hiding above, which would switch the background off again if it is
        // among those children.
        bg?.SetActive(true);
        var bgImage = bg?.GetComponent<Image>();
        var q1 = book.LocalPosition;
        var q2 = new Vector3(q1.X, -12, q1.Z);
        var inner = card.ChildCount > 0 ? card.GetChild(0) : null;
        var qr = inner?.Size ?? Vector2.Zero;
        var t = 0f;
        do
        {
            if (card.IsDestroyed || book.IsDestroyed) yield break;
            if (bgImage is not null) bgImage.Color = Color.White.WithAlpha(t);
            card.LocalPosition = Vector3.Lerp(a, b, t);
            book.LocalPosition = Vector3.Lerp(q2, q1, t);
            book.LocalScale = new Vector3(t);
            card.Size = Vector2.Lerp(c, OpenSize, t);
            if (inner is not null) inner.Size = Vector2.Lerp(qr, f, t);
            yield return new WaitSeconds(0.01f);
            // 125 steps of 0.008 make 1, so the loop takes about 126 passes; the 1.001 limit lets
            // the pass at full size run despite float rounding.
            t += 0.008f;
        }
        while (t <= 1.001f);
        t = 1;
        var image = card.GetComponent<Image>();
        do
        {
            if (card.IsDestroyed) yield break;
            if (image is not null) image.Color = new Color(grey, grey, grey, t);
            yield return new WaitSeconds(0.01f);
            t -= 0.05f;
        }
        while (t > 0);
        if (pages is not null && !pages.IsDestroyed)
            foreach (var child in pages.Children.ToArray())
                child.GameObject.SetActive(child.GameObject.Name != "hecheng" || sf);
        second?.GameObject.SetActive(true);
        host.Destroy(card.GameObject);
    }
}
