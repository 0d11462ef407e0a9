/*
 * Counts raycasts and draw-list sorts to check that frames do no needless work and yet miss no
 * hover change. Scene builds a button under a resting pointer and steps until nothing is pending.
 * The tests then make one change or a run of changes, step frames, and compare RaycastCount or
 * SortCount with the value read beforehand. The counters run on from setup, so only differences
 * count.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

/// <summary>
/// Pointer raycasts run only when the pointer moved, a button changed or the hierarchy changed, and the sorted draw
/// list is built at most once per frame, shared by the draw and the next frame's raycast.
/// </summary>
public sealed class RaycastSchedulingTests
{
    private sealed class HoverLog : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Log { get; } = new();
        public void OnPointerEnter(PointerEventData e) => Log.Add($"enter {Name}");
        public void OnPointerExit(PointerEventData e) => Log.Add($"exit {Name}");
    }

    /// <summary>Adds a child to its canvas in every third Update, as game code changes the hierarchy.</summary>
    private sealed class Spawner : Behaviour
    {
        private int _frames;

        protected internal override void Update()
        {
            // The post-increment makes the test true on the first call and on every third one
            // after it, naming the children n1, n4, n7 and so on.
            if (_frames++ % 3 == 0) TestUi.Node(this, $"n{_frames}", Vector2.Zero, new Vector2(5, 5));
        }
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The pointer rests on the button's
    /// centre, and the three frames use up the raycasts caused by the setup itself.
    /// </summary>
    private static (HeadlessHost Host, Canvas Canvas, GameObject Button) Scene(IRenderer? renderer = null)
    {
        var h = new HeadlessHost(renderer: renderer);
        TestUi.MainCamera(h.Host);
        var canvas = TestUi.Canvas(h.Host);
        var button = TestUi.Button(canvas, "button", Vector2.Zero, new Vector2(200, 200), []).GameObject;
        h.PointerMove(new Vector2(960, 540));
        h.StepFrames(3);
        return (h, canvas, button);
    }

    [Theory]
    [InlineData("nothing", 0)]
    [InlineData("pointer moved", 1)]
    [InlineData("button pressed", 1)]
    [InlineData("object created", 1)]
    [InlineData("object deactivated", 1)]
    [InlineData("component disabled", 1)]
    [InlineData("object moved", 0)]
    [InlineData("time scale 0", 0)]
    public void A_raycast_runs_only_when_something_it_depends_on_changed(string change, int raycasts)
    {
        var (h, canvas, button) = Scene();
        using var _ = h;
        // Created before the count is read, with two frames to settle, so that its own creation is
        // not counted. It lies 500 units from the pointer, yet deactivating it still costs a
        // raycast: a hierarchy change counts wherever it happens.
        var other = TestUi.Node(canvas, "other", new Vector2(500, 0), new Vector2(10, 10));
        h.StepFrames(2);
        var before = h.Host.Events.RaycastCount;
        switch (change)
        {
            // Setting h.Input directly leaves the h.Step below as the frame that sees the change.
            case "pointer moved": h.Input.MoveTo(new Vector2(970, 545)); break;
            case "button pressed": h.Input.PointerDown = true; break;
            case "object created": TestUi.Node(canvas, "new", Vector2.Zero, new Vector2(5, 5)); break;
            case "object deactivated": other.SetActive(false); break;
            case "component disabled": button.GetComponent<Image>()!.Enabled = false; break;
            // Moving a transform is no hierarchy change, so it triggers no raycast even for the
            // object under the pointer.
            case "object moved": button.Transform.LocalPosition += new Vector3(3, 0, 0); break;
            case "time scale 0": h.TimeScale = 0; break;
        }
        h.Step();
        Assert.Equal(raycasts, h.Host.Events.RaycastCount - before);
        // Five more frames must add nothing: a change is paid for once, and a button held down
        // does not raycast again.
        h.StepFrames(5);
        Assert.Equal(raycasts, h.Host.Events.RaycastCount - before);
    }

    /// <summary>
    /// The wait lengths show that a long idle spell does not delay the next hover.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void An_element_appearing_under_a_still_pointer_is_entered_at_the_next_frame(int waitFrames)
    {
        var (h, canvas, button) = Scene();
        using var _ = h;
        button.SetActive(false);
        h.StepFrames(waitFrames);
        var top = TestUi.Node(canvas, "top", Vector2.Zero, new Vector2(50, 50));
        top.AddComponent<Image>();
        var hover = top.AddComponent<HoverLog>();
        h.Step();
        Assert.Equal(["enter top"], hover.Log);
        top.SetActive(false);
        h.Step();
        top.SetActive(true);
        h.StepFrames(waitFrames);
        // HoverLog also records exits, so this list shows that deactivating the hovered object
        // sends none, while reactivating it sends a second enter, once, however many frames
        // follow.
        Assert.Equal(["enter top", "enter top"], hover.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sorted_list_is_built_once_per_drawn_frame_and_reused_by_the_next_raycast(bool pointerMoves)
    {
        var (h, canvas, _) = Scene(new NullBackend());
        using var __ = h;
        canvas.GameObject.AddComponent<Spawner>();
        // Takes the frame in which the Spawner was added out of the counts.
        h.Step();
        var frames = 12;
        var before = h.Host.Rendering.SortCount;
        var raycasts = h.Host.Events.RaycastCount;
        for (var i = 0; i < frames; i++)
        {
            if (pointerMoves) h.Input.MoveTo(new Vector2(900 + i, 500));
            h.Step();
        }
        Assert.Equal(frames, h.Host.Rendering.SortCount - before);
        // Twelve frames contain four spawns, so a still pointer needs at least 12 / 3 = 4 raycasts
        // and a moving one at least 12. The sort count stays at 12 in both cases because raycasts
        // reuse the list already built for drawing.
        Assert.True(h.Host.Events.RaycastCount - raycasts >= (pointerMoves ? frames : frames / 3));
    }
}
