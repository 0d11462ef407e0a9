/*
 * Runs the huandong2 routine on a small book and card built by hand, and follows it frame by frame
 * until the card is destroyed. Build fixes the child order that the test relies on: the pages are
 * child 0 of the book and the close button is child 1. The test passes through three stages: the
 * book opens with its parts hidden, the card flies and fades, and the parts come back. A pause in
 * the middle checks that the flight follows game time.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.content;

namespace Townpath.Game.Tests.Core;

/// <summary><c>huandong2</c>: the handbook card flying into an open book (the book is the handbook's; a small one here).</summary>
public class CardFlyInTests
{
    private static (GameObject book, GameObject card) Build(CoreStage s, bool hechengShown)
    {
        var q = Node.Under(s.Canvas, "tujian").At(0, 40).Size(900, 700);
        var pages = q.Child("book").Size(900, 700);
        pages.Child("bg").Size(900, 700).Image("ui/common/panel", type: ImageType.Sliced);
        pages.Child("left").At(-220, 0).Size(400, 600);
        pages.Child("hecheng").At(200, -250).Size(200, 80).Active(hechengShown);
        pages.Child("right").At(220, 0).Size(400, 600).Active(false);
        q.Child("close").At(430, 330).Size(80, 80);
        // The book starts hidden, because the routine itself has to open it.
        q.Active(false);
        var card = Node.Under(s.Canvas, "card").At(-500, -200).Size(160, 200).Image("ui/event/quality/lan");
        card.Child("art").Size(120, 120).Image("icon/event/1");
        return (q.Go, card.Go);
    }

    /// <summary>The fly-in ends within float accumulation of its end point (126 steps of 0.008).</summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCardFliesInFadesAndLeavesTheBookAsItWasWithHechengRestored(bool hechengShown)
    {
        using var s = CoreStage.Start();
        var (book, card) = Build(s, hechengShown);
        var home = book.Transform.LocalPosition;
        var f = new Vector2(300, 330);
        s.Run(s.G.huandong2(card.Transform, new Vector3(-500, -200, 0), new Vector3(-150, 60, 0), new Vector2(160, 200), Vector2.Zero, book, f, 0.6f));
        s.H.Step();

        Assert.True(book.ActiveSelf);
        var pages = book.Transform.GetChild(0);
        // While the card flies, only the background stays visible among the pages.
        Assert.All(pages.Children.Where(c => c.GameObject.Name != "bg"), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.False(book.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.True(pages.Find("bg")!.GameObject.ActiveSelf);

        s.H.TimeScale = 0;
        var frozen = card.Transform.LocalPosition;
        // At time scale 0, three seconds must not move the card at all.
        s.H.StepSeconds(3);
        Assert.Equal(frozen, card.Transform.LocalPosition);
        s.H.TimeScale = 1;

        var faded = false;
        // The limit of 400 frames keeps a routine that never finishes from hanging the test; the
        // IsDestroyed check below then fails.
        for (var i = 0; i < 400 && !card.IsDestroyed; i++)
        {
            s.H.Step();
            if (card.IsDestroyed) break;
            // Alpha below 1 means the fade has begun, so the flight is over and the card, its art
            // and the book must be at their end values.
            if (card.GetComponent<Image>()!.Color.A < 1f)
            {
                faded = true;
                // The red channel is the last argument passed to huandong2, 0.6.
                Assert.Equal(0.6f, card.GetComponent<Image>()!.Color.R);
                Near(new Vector3(-150 - 0.02f, 60 - 0.5f, 0), card.Transform.LocalPosition);
                Near(new Vector3(483, 528, 0), new Vector3(card.Transform.Size, 0));
                Near(new Vector3(f, 0), new Vector3(card.Transform.GetChild(0).Size, 0));
                Near(home, book.Transform.LocalPosition);
                Near(Vector3.One, book.Transform.LocalScale);
            }
        }

        Assert.True(faded);
        Assert.True(card.IsDestroyed);
        // Only "hecheng" returns to its earlier state. The other pages all end active, even
        // "right", which Build left inactive.
        Assert.Equal(hechengShown, pages.Find("hecheng")!.GameObject.ActiveSelf);
        Assert.All(pages.Children.Where(c => c.GameObject.Name != "hecheng"), c => Assert.True(c.GameObject.ActiveSelf));
        Assert.True(book.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Empty(s.Errors);
    }
}
