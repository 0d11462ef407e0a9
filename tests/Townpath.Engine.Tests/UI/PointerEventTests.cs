/*
 * Checks which object receives each pointer event and in what order. Small behaviours write the
 * callbacks they get into a log, and the tests drive the pointer through HeadlessHost and compare
 * the whole log. Hits need an Image, while the handler may sit on the hit object or on an
 * ancestor. Expected logs are exact, so an added or reordered event fails the test.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

public class PointerEventTests
{
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
        IDragHandler, IEndDragHandler, IDropHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Settable, so that several objects can write to one list and the order of events between
        /// them can be checked.
        /// </summary>
        public List<string> Log { get; set; } = new();
        public void OnPointerDown(PointerEventData e) => Log.Add($"down {Name}");
        public void OnPointerUp(PointerEventData e) => Log.Add($"up {Name}");
        public void OnPointerClick(PointerEventData e) => Log.Add($"click {Name}");
        public void OnBeginDrag(PointerEventData e) => Log.Add($"begin {Name} from {e.PressPosition.X}");
        public void OnDrag(PointerEventData e) => Log.Add($"drag {Name}");
        public void OnEndDrag(PointerEventData e) => Log.Add($"end {Name}");
        public void OnDrop(PointerEventData e) => Log.Add($"drop {Name} from {e.PointerDrag?.Name}");
        public void OnPointerEnter(PointerEventData e) => Log.Add($"enter {Name}");
        public void OnPointerExit(PointerEventData e) => Log.Add($"exit {Name}");
    }

    /// <summary>
    /// Handles nothing but the drop, so the slot's enter event leaves no entry in the shared log.
    /// </summary>
    private sealed class DropOnly : Behaviour, IDropHandler
    {
        public List<string> Log { get; set; } = new();
        public void OnDrop(PointerEventData e) => Log.Add($"drop {Name} from {e.PointerDrag?.Name}");
    }

    [Fact]
    public void Drag_from_one_element_drops_on_the_element_under_the_release()
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var canvas = TestUi.Canvas(h.Host);
        var log = new List<string>();
        var card = TestUi.Node(canvas, "card", new Vector2(-300, 0), new Vector2(100, 100));
        card.AddComponent<Image>();
        card.AddComponent<Recorder>().Log = log;
        var slot = TestUi.Node(canvas, "slot", new Vector2(300, 0), new Vector2(100, 100));
        slot.AddComponent<Image>();
        slot.AddComponent<DropOnly>().Log = log;
        h.Step();

        // Three steps of 200 pixels put the pointer at 860, 1060 and 1260. The card ends at 710,
        // so the first step already leaves it, and "exit" comes before "begin". The begin event
        // still reports the press position, 660. On release the order is up, drop, end.
        h.Drag(new Vector2(660, 540), new Vector2(1260, 540), steps: 3);

        Assert.Equal(new[]
        {
            "enter card", "down card", "exit card", "begin card from 660", "drag card", "drag card", "drag card",
            "up card", "drop slot from card", "end card",
        }, log);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_ancestor_with_a_handler_and_click_needs_release_on_the_same_element()
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var canvas = TestUi.Canvas(h.Host);
        var log = new List<string>();
        var row = TestUi.Node(canvas, "row", Vector2.Zero, new Vector2(400, 100));
        row.AddComponent<Recorder>().Log = log;
        // The row has no Image of its own, so the pointer hits the icon and the events climb to
        // the row's Recorder.
        TestUi.Node(row, "icon", new Vector2(-100, 0), new Vector2(50, 50)).AddComponent<Image>();
        var other = TestUi.Node(canvas, "other", new Vector2(0, 300), new Vector2(50, 50));
        other.AddComponent<Image>();
        h.Step();

        h.Click(new Vector2(860, 540));
        Assert.Equal(new[] { "enter row", "down row", "up row", "click row" }, log);

        log.Clear();
        h.PointerDown(new Vector2(860, 540));
        // The move covers about 316 pixels, so this threshold keeps it from becoming a drag, and
        // the missing click is due only to the release over "other". The up event still goes to
        // the pressed row.
        h.Host.Events.DragThreshold = 10000;
        h.PointerMove(new Vector2(960, 240));
        h.PointerUp();
        Assert.Equal(new[] { "down row", "exit row", "up row" }, log);
    }
}
