/*
 * Checks which object a pointer position resolves to, among overlapping UI elements and between UI
 * and world colliders. The click tests build buttons that append their names to a shared list, so
 * the list shows who took the click. World hits come from a FixedPicker, which replaces the host's
 * picker and records the points it is asked about. One further test reads the full ordered hit
 * list from RaycastAll.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// Leaves the answer to the test's delegate, so no real collider geometry takes part in the
    /// pick.
    /// </summary>
    private sealed class FixedPicker(Func<Vector2, IReadOnlyList<Collider2D>> pick) : IWorldPointerPicker
    {
        public IReadOnlyList<Collider2D> OverlapPoint(Vector2 worldPoint) => pick(worldPoint);
    }

    private sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Log { get; } = new();
        /// <summary>
        /// Logs the world position, so the test can check the conversion from screen to world as
        /// well as the receiver.
        /// </summary>
        public void OnPointerDown(PointerEventData e) => Log.Add($"down {Name} {e.WorldPosition.X:0.##},{e.WorldPosition.Y:0.##}");
        public void OnPointerUp(PointerEventData e) => Log.Add($"up {Name}");
    }

    /// <summary>Two overlapping buttons: "under" (earlier sibling, or lower canvas) and "over"; the case changes one thing.</summary>
    [Theory]
    [InlineData("plain", "over")]
    [InlineData("over not a raycast target", "under")]
    [InlineData("over in a group that does not block", "under")]
    [InlineData("over filtered out", "under")]
    [InlineData("over clipped by a mask", "under")]
    [InlineData("over on a lower canvas", "under")]
    [InlineData("over not interactable", "")]
    public void Topmost_raycast_target_takes_the_click(string scenario, string clicked)
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var clicks = new List<string>();
        // Order 1 leaves room for the "Low" canvas at order 0. There "over" is created later but
        // still loses, because canvas order outranks creation order.
        var canvas = TestUi.Canvas(h.Host, order: 1);
        TestUi.Button(canvas, "under", Vector2.Zero, new Vector2(200, 200), clicks);
        var overParent = canvas;
        if (scenario == "over on a lower canvas") overParent = TestUi.Canvas(h.Host, "Low", order: 0);
        var holder = TestUi.Node(overParent, "holder", Vector2.Zero, new Vector2(200, 200));
        var over = TestUi.Button(holder.Transform, "over", Vector2.Zero, new Vector2(100, 100), clicks);
        switch (scenario)
        {
            case "over not a raycast target": over.GetComponent<Image>()!.RaycastTarget = false; break;
            case "over in a group that does not block": holder.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "over filtered out": over.GetComponent<Image>()!.RaycastFilter = p => p.X > 2000; break;
            // The mask shrinks to 10 by 10 around the centre. The click lands 30 units off in both
            // axes, inside the button's rect but outside the mask, so it falls through to "under".
            case "over clipped by a mask": holder.Transform.Size = new Vector2(10, 10); holder.AddComponent<RectMask>(); break;
            // A button that is not interactable still takes the hit, so nothing is clicked:
            // "under" does not receive the click in its place.
            case "over not interactable": over.Interactable = false; break;
        }
        h.Step();

        h.Click(new Vector2(960 + 30, 540 - 30));

        Assert.Equal(clicked, string.Join(",", clicks));
    }

    [Fact]
    public void UI_is_hit_before_world_colliders_and_world_objects_get_press_through_the_camera()
    {
        using var h = new HeadlessHost();
        // The camera is off the origin, so a conversion that ignored its position would give the
        // wrong world point.
        TestUi.MainCamera(h.Host, new Vector2(1, 0));
        var clicks = new List<string>();
        var canvas = TestUi.Canvas(h.Host);
        TestUi.Button(canvas, "panel", new Vector2(-500, 0), new Vector2(200, 200), clicks);
        var house = h.Host.CreateObject("house");
        var collider = house.AddComponent<BoxCollider2D>();
        var recorder = house.AddComponent<PressRecorder>();
        var pickedAt = new List<Vector2>();
        // The picker offers the house at any point, so the empty recorder after the first click
        // shows that the panel alone kept the press from the world.
        h.Host.Events.WorldPicker = new FixedPicker(p => { pickedAt.Add(p); return new Collider2D[] { collider }; });
        h.Step();

        h.Click(new Vector2(460, 540));
        Assert.Equal(new[] { "panel" }, clicks);
        Assert.Empty(recorder.Log);

        // This point is 100 pixels right of and 100 above the screen centre. At 100 pixels per
        // unit, with y flipped and the camera at (1, 0), it becomes world (2, 1).
        h.Click(new Vector2(1060, 440));
        Assert.Equal(new[] { "down house 2,1", "up house" }, recorder.Log);
        Assert.Equal(new Vector2(2, 1), pickedAt[^1]);
    }

    [Fact]
    public void Pointer_events_work_while_time_is_paused()
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var clicks = new List<string>();
        TestUi.Button(TestUi.Canvas(h.Host), "resume", Vector2.Zero, new Vector2(100, 100), clicks);
        // Set before the click, so the press and the release are both handled at time scale 0.
        h.TimeScale = 0;

        h.Click("Canvas/resume");

        Assert.Equal(new[] { "resume" }, clicks);
    }

    [Fact]
    public void Raycast_all_lists_every_hit_topmost_first()
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var canvas = TestUi.Canvas(h.Host);
        var back = TestUi.Node(canvas, "back", Vector2.Zero, new Vector2(300, 300));
        back.AddComponent<Image>();
        TestUi.Node(back, "child", Vector2.Zero, new Vector2(100, 100)).AddComponent<Image>();
        TestUi.Node(canvas, "front", Vector2.Zero, new Vector2(50, 50)).AddComponent<Image>();
        h.Step();

        // The point lies inside all three images. A later sibling is drawn over an earlier one and
        // a child over its parent, which gives front, child, back.
        var hits = h.Host.Events.RaycastAll(new Vector2(960, 540)).Select(r => r.GameObject.Name);

        Assert.Equal(new[] { "front", "child", "back" }, hits);
    }
}
