/*
 * Covers which listeners a button click runs and how a press shows on screen. Each test builds a
 * camera, a canvas and buttons through TestUi, clicks by path or position through HeadlessHost,
 * and then compares the text lists that the listeners fill. The tint test also reads the drawn
 * colour from a RecordingRenderer.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Keeps its own log, so the test can still read it after the object is destroyed.
    /// </summary>
    private sealed class Panel : Behaviour
    {
        public List<string> Log { get; } = new();
        public void Close() => Log.Add("closed by " + Name);
    }

    [Fact]
    public void Listeners_of_destroyed_owners_are_skipped()
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var log = new List<string>();
        var button = TestUi.Button(TestUi.Canvas(h.Host), "ok", Vector2.Zero, new Vector2(100, 100), log);
        var panel = h.Host.CreateObject("panel").AddComponent<Panel>();
        var owner = h.Host.CreateObject("owner");
        button.OnClick.AddListener(panel.Close);
        // The lambda belongs to no engine object, so its owner is passed along; panel.Close needs
        // none, as its delegate target is the panel itself.
        button.OnClick.AddListener(() => log.Add("owned"), owner);
        h.Click("Canvas/ok");
        Assert.Equal(new[] { "ok", "owned" }, log);
        Assert.Equal(new[] { "closed by panel" }, panel.Log);

        // Only the button's own listener is left after this, so the second click adds a single
        // "ok".
        h.Host.Destroy(panel.GameObject);
        h.Host.Destroy(owner);
        h.Click("Canvas/ok");

        Assert.Equal(new[] { "ok", "owned", "ok" }, log);
        Assert.Equal(new[] { "closed by panel" }, panel.Log);
    }

    [Theory]
    // frames between the tap and the next frame step: a press and release that both fall between two polls still click once
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_press_and_release_within_one_frame_clicks_once(int idleFrames)
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var log = new List<string>();
        TestUi.Button(TestUi.Canvas(h.Host), "ok", Vector2.Zero, new Vector2(100, 100), log);
        var at = h.ScreenCenterOf(h.Find("Canvas/ok"));
        h.Input.MoveTo(at);
        // The pointer already rests on the button in these frames, so the tap is tried after 0, 1
        // and 3 frames of hovering.
        h.StepFrames(idleFrames);
        h.Tap(at);
        Assert.Equal(new[] { "ok" }, log);
        // Two more frames would reveal a late or repeated click.
        h.StepFrames(2);
        Assert.Equal(new[] { "ok" }, log);
        Assert.False(h.Host.Input.PointerHeld);
        // The button reaches 50 pixels from its centre, so a tap 400 pixels to the right misses
        // it.
        h.Tap(at + new Vector2(400, 0));
        Assert.Equal(new[] { "ok" }, log);
    }

    [Fact]
    public void An_instantiated_copy_has_none_of_the_originals_listeners()
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var canvas = TestUi.Canvas(h.Host);
        var log = new List<string>();
        var original = TestUi.Button(canvas, "buy", new Vector2(-300, 0), new Vector2(100, 100), log);
        var copy = h.Host.Instantiate(original.GameObject, canvas.Transform).GetComponent<Button>()!;
        // Puts the copy 600 units from the original, so the two 100-unit buttons do not overlap
        // and each click reaches one of them.
        copy.Transform.LocalPosition = new Vector3(300, 0, 0);
        copy.OnClick.AddListener(() => log.Add("copy"));

        h.Click("Canvas/buy(Clone)");
        h.Click("Canvas/buy");

        Assert.Equal(new[] { "copy", "buy" }, log);
    }

    [Fact]
    public void Removed_listeners_and_non_interactable_buttons_do_not_fire_and_the_pressed_tint_shows_while_held()
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        TestUi.MainCamera(h.Host);
        var log = new List<string>();
        var button = TestUi.Button(TestUi.Canvas(h.Host), "go", Vector2.Zero, new Vector2(100, 100), log);
        void Extra() => log.Add("extra");
        button.OnClick.AddListener(Extra);
        button.OnClick.RemoveListener(Extra);
        button.PressedTint = new Color(0.5f, 0.5f, 0.5f);

        h.PointerDown(new Vector2(960, 540));
        // Single also requires the button's image to be the only call of the frame; its red goes
        // from 1 to 0.5 while the pointer is held.
        Assert.Equal(0.5f, recorder.Calls.Single().Color.R, 3);
        h.PointerUp();
        Assert.Equal(1f, recorder.Calls.Single().Color.R, 3);
        Assert.Equal(new[] { "go" }, log);

        button.Interactable = false;
        h.Click("Canvas/go");
        Assert.Equal(new[] { "go" }, log);
    }
}
