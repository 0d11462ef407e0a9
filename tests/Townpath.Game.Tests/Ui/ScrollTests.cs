/*
 * Drives the paged scroll view with drags and direct page calls, and checks its position, its
 * ticked toggle and the page changes it reports. Pages builds and starts the scene and collects
 * each OnPageChanged call in a list, so tests can compare the exact sequence. The content can
 * travel 1200 - 400 = 800 px, so a drag of 400 px moves the normalized position by 0.5, one page.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.core.ui;

namespace Townpath.Game.Tests.Ui;

/// <summary>The paged scroll view: three pages of 400 px in a 400 px view at the screen centre (x 760..1160).</summary>
public sealed class ScrollTests
{
    /// <summary>
    /// Screen x of the middle of the view, from which the drags are measured.
    /// </summary>
    private const float Centre = 960;

    private static (HeadlessHost Host, scroll Scroll, List<int> Changes) Pages(float sensitivity)
    {
        var h = new HeadlessHost();
        var changes = new List<int>();
        scroll s = null!;
        h.Host.Scenes.Register("pages", e =>
        {
            var cam = e.CreateObject("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>();
            var canvas = e.CreateObject("Canvas");
            canvas.Transform.Size = new Vector2(1920, 1080);
            canvas.AddComponent<Canvas>();
            var view = e.CreateObject("视图", canvas.Transform);
            view.Transform.Size = new Vector2(400, 300);
            view.AddComponent<Image>().Color = Color.White;
            view.AddComponent<RectMask>();
            var content = e.CreateObject("内容", view.Transform);
            // With the pivot on the left edge, placed at the view's left edge, the content grows
            // only to the right when it is widened for three pages.
            content.Transform.Pivot = new Vector2(0, 0.5f);
            content.Transform.LocalPosition = new Vector3(-200, 0, 0);
            // Starts one page wide on purpose: the component has to widen it to 1200 when it
            // starts.
            content.Transform.Size = new Vector2(400, 300);
            for (var i = 0; i < 3; i++)
            {
                var page = e.CreateObject("页" + i, content.Transform);
                page.Transform.Size = new Vector2(400, 300);
                page.Transform.LocalPosition = new Vector3(200 + 400 * i, 0, 0);
            }
            var toggles = e.CreateObject("点", canvas.Transform);
            for (var i = 0; i < 3; i++) e.CreateObject("点" + i, toggles.Transform).AddComponent<Toggle>();
            var rect = view.AddComponent<ScrollRect>();
            rect.Content = content.Transform;
            rect.Vertical = false;
            s = view.AddComponent<scroll>();
            s.content = content.Transform;
            s.toggleList = toggles;
            s.sensitivity = sensitivity;
            s.OnPageChanged = changes.Add;
        });
        h.Host.Scenes.LoadNow("pages");
        h.Step();
        return (h, s, changes);
    }

    private static float Position(scroll s) => s.rect!.HorizontalNormalizedPosition;

    private static bool Ticked(HeadlessHost h, int page) => h.Find("Canvas/点/点" + page).GetComponent<Toggle>()!.IsOn;

    /// <summary>
    /// Three pages lie two steps apart over the range 0 to 1, hence 0, 0.5 and 1.
    /// </summary>
    [Fact]
    public void StartSizesTheContentAndPlacesThePages()
    {
        var (h, s, _) = Pages(0);
        using (h)
        {
            Assert.Equal(1200, s.content!.Width);
            Assert.Equal([0f, 0.5f, 1f], s.posList);
        }
    }

    /// <summary>
    /// Without sensitivity, 300 px is 300 / 800 = 0.375, nearer to 0.5 than to 0. 200 px is 0.25
    /// and 600 px is 0.75, both exact ties that stay on the lower page. 150 px is only 0.1875 and
    /// would fall back to page 0, but sensitivity 3 carries it to page 1 and 10 to page 2.
    /// </summary>
    [Theory]
    // sensitivity, drag to the left in px, page snapped to
    [InlineData(0f, 100f, 0)]
    [InlineData(0f, 300f, 1)]
    [InlineData(0f, 200f, 0)]
    [InlineData(0f, 600f, 1)]
    [InlineData(0f, 700f, 2)]
    [InlineData(3f, 150f, 1)]
    [InlineData(10f, 150f, 2)]
    public void DragEndSnapsToTheNearestCarriedPageAndATieKeepsTheLowerOne(float sensitivity, float drag, int page)
    {
        var (h, s, changes) = Pages(sensitivity);
        using (h)
        {
            h.Drag(new Vector2(Centre + 100, 540), new Vector2(Centre + 100 - drag, 540), steps: 4);

            // The page is reported and ticked on release, before the glide ends, and page 0 is
            // reported too when the first drag falls back to it.
            Assert.Equal([page], changes);
            Assert.True(Ticked(h, page));
            Assert.False(s.stopMove);
            // After 0.1 s the glide is still running; after 0.3 s in all it has ended on the
            // page's exact position.
            h.StepSeconds(0.1f);
            Assert.False(s.stopMove);
            h.StepSeconds(0.2f);
            Assert.True(s.stopMove);
            Assert.Equal(s.posList[page], Position(s), 4);
        }
    }

    [Fact]
    public void SnapEndsOnlyAfterAQuarterSecondOfGameTime()
    {
        var (h, s, _) = Pages(0);
        using (h)
        {
            h.Drag(new Vector2(Centre, 540), new Vector2(Centre - 300, 540), steps: 3);
            // Stops game time during the glide: a whole real second passes without finishing it,
            // and it completes once time runs again.
            h.TimeScale = 0;
            h.StepSeconds(1);
            Assert.False(s.stopMove);
            h.TimeScale = 1;
            h.StepSeconds(0.3f);
            Assert.Equal(0.5f, Position(s), 4);
        }
    }

    [Fact]
    public void PageToJumpsAtOnceAndOnTheCurrentPageDoesNotReportAChange()
    {
        var (h, s, changes) = Pages(0);
        using (h)
        {
            s.pageTo(1);
            Assert.Equal(0.5f, Position(s), 4);
            Assert.Equal([1], changes);
            Assert.True(Ticked(h, 1));

            // Moves the view off its page without changing the current page, so pageTo(1) has to
            // restore the position but has no change to report.
            s.rect!.HorizontalNormalizedPosition = 0.8f;
            s.pageTo(1);
            Assert.Equal(0.5f, Position(s), 4);
            Assert.Equal([1], changes);

            // Pages run from 0 to 2; an index past either end is ignored, leaving position and
            // reports as they were.
            s.pageTo(3);
            s.pageTo(-1);
            Assert.Equal(0.5f, Position(s), 4);
            Assert.Equal([1], changes);
        }
    }

    [Fact]
    public void PageToDuringASnapEndsTheSnap()
    {
        var (h, s, changes) = Pages(0);
        using (h)
        {
            // 700 px is 0.875, so the release heads for page 2 and reports it. The jump to page 0
            // then interrupts the glide.
            h.Drag(new Vector2(Centre, 540), new Vector2(Centre - 700, 540), steps: 3);
            h.Step();
            s.pageTo(0);
            // Longer than a whole glide, so one still running would have pulled the view away from
            // 0.
            h.StepSeconds(0.5f);
            Assert.Equal(0f, Position(s), 4);
            Assert.Equal([2, 0], changes);
            Assert.True(Ticked(h, 0));
        }
    }

    /// <summary>
    /// The ties at 0.25, 0.75 and 0.625 are exact in binary floating point, so they really test the
    /// strict comparison: an equally near later page does not replace the earlier one, and 0.2501
    /// is enough to move on. A single page is nearest to every position.
    /// </summary>
    [Theory]
    // pages, position, nearest
    [InlineData(new[] { 0f, 0.5f, 1f }, 0.25f, 0)]
    [InlineData(new[] { 0f, 0.5f, 1f }, 0.75f, 1)]
    [InlineData(new[] { 0f, 0.5f, 1f }, 0.2501f, 1)]
    [InlineData(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, 0.625f, 2)]
    [InlineData(new[] { 0f }, 0.9f, 0)]
    public void NearestPageSearchesUpwardAndMovesOnOnlyWhenStrictlyNearer(float[] pages, float position, int nearest) =>
        Assert.Equal(nearest, scroll.NearestPage(pages, position));
}
