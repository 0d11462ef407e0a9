/*
 * Runs one frame in which each stage writes its mark to a shared journal, then compares the
 * journal with the expected order. BuildStage sets up the objects, and JournalBackend and
 * JournalRenderer mark polling and drawing. A short warm-up frame comes first, so that Waiter is
 * already waiting. A callback posted to the host's context then writes the first mark, and that
 * mark sets off the rest: it switches on the backend's marks and the pointer press, and fulfils
 * Waiter's condition.
 */
using System.Collections;
using System.Numerics;
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Physics;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.Hosting;

/// <summary>One frame in which every stage of the loop leaves a mark, so that two stages swapped show.</summary>
public sealed class FrameOrderTests
{
    /// <summary>
    /// The journal must equal this list entry for entry, so a mark that is missing, repeated or out
    /// of place fails the test.
    /// </summary>
    private static readonly string[] OneFrame =
    [
        "continuation", "poll", "pointer down", "Start", "FixedUpdate", "trigger enter", "fixed routine",
        "Update", "routine", "LateUpdate", "OnDestroy", "draw", "scene load",
    ];

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.025f)]
    [InlineData(0.039f)]
    public void EveryStageRunsInTheLoopsOrder(float delta)
    {
        var journal = new List<string>();
        using var host = HeadlessDefaults.NewHost(HeadlessDefaults.Apply(new HostOptions { Backend = new JournalBackend(journal), OwnsBackend = true }));
        host.Scenes.Register("next", _ => journal.Add("scene load"));
        host.Scenes.Register("stage", h => BuildStage(h, journal));
        host.Scenes.LoadNow("stage");
        // Waiter starts its routine in this frame. The journal is still empty, so polling and
        // drawing leave no mark and the pointer stays up.
        host.Step(0.001f);
        journal.Clear();

        host.SyncContext.Post(_ =>
        {
            journal.Add("continuation");
            // The recorder is added inside the frame under test, so that its Start falls into that
            // frame and not into the warm-up.
            host.Find("stage")!.AddComponent<StageRecorder>().Journal = journal;
        }, null);
        host.Step(delta);

        Assert.Equal(OneFrame, journal);
    }

    private static void BuildStage(EngineWorld host, List<string> journal)
    {
        TestUi.MainCamera(host);
        var canvas = TestUi.Canvas(host);
        // The scripted pointer presses at the screen centre, and this pad has to lie under it for
        // the press to be marked.
        var pad = TestUi.Node(canvas, "pad", Vector2.Zero, new Vector2(400, 400));
        pad.AddComponent<Image>();
        pad.AddComponent<PressRecorder>().Journal = journal;
        var stage = host.CreateObject("stage");
        stage.AddComponent<Waiter>().Journal = journal;
        stage.Transform.LocalPosition = new Vector3(50, 50, 0);
        stage.AddComponent<CircleCollider2D>().Radius = 0.1f;
        // Out of reach until the recorder's first fixed step moves it onto the stage.
        var other = host.CreateObject("other");
        other.Transform.LocalPosition = new Vector3(80, 80, 0);
        var trigger = other.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.1f;
        trigger.IsTrigger = true;
    }

    private sealed class StageRecorder : Behaviour, ITriggerHandler2D
    {
        [NotCloned] public List<string> Journal = null!;

        protected internal override void Start()
        {
            Journal.Add("Start");
            // Started before the frame's fixed step, so the routine's fixed-step wait can end
            // within the same frame.
            StartRoutine(OnFixedStep());
        }

        protected internal override void FixedUpdate()
        {
            // Only the first fixed step marks and moves; without this check, another one in the
            // same frame would add a second entry.
            if (Journal.Contains("FixedUpdate")) return;
            Journal.Add("FixedUpdate");
            // Moving the trigger onto the stage here, before the step looks for contacts, is what
            // brings about "trigger enter".
            Host.Find("other")!.Transform.LocalPosition = Transform.LocalPosition;
        }

        public void OnTriggerEnter2D(Collider2D other) => Journal.Add("trigger enter");

        protected internal override void Update() => Journal.Add("Update");

        protected internal override void LateUpdate()
        {
            Journal.Add("LateUpdate");
            // Both requests are made in LateUpdate but carried out later: the component is
            // destroyed before drawing and the scene loads after it. Their marks therefore show
            // where the loop handles each request.
            Host.Destroy(this);
            Host.Scenes.LoadScene("next");
        }

        protected internal override void OnDestroy() => Journal.Add("OnDestroy");

        private IEnumerator OnFixedStep()
        {
            yield return WaitFixedStep.Instance;
            Journal.Add("fixed routine");
        }
    }

    /// <summary>Waits from the scene's first frame for the frame under test, then marks its resumption.</summary>
    private sealed class Waiter : Behaviour
    {
        [NotCloned] public List<string> Journal = null!;

        protected internal override void Start() => StartRoutine(Wait());

        private IEnumerator Wait()
        {
            // The condition is true from the start of the frame, so the place of "routine" in the
            // journal shows when waiting routines are checked, which is between Update and
            // LateUpdate.
            yield return new WaitUntil(() => Journal.Contains("continuation"));
            Journal.Add("routine");
        }
    }

    private sealed class PressRecorder : Behaviour, IPointerDownHandler
    {
        [NotCloned] public List<string> Journal = null!;

        public void OnPointerDown(PointerEventData e) => Journal.Add("pointer down");
    }

    /// <summary>The null backend, pressing the pointer at the screen centre and marking polls and draws.</summary>
    private sealed class JournalBackend(List<string> journal) : IBackend, IInputSource
    {
        private readonly NullBackend _null = new();
        private readonly JournalRenderer _renderer = new(journal);
        private readonly ScriptedInputSource _input = new();

        public IRenderer Renderer => _renderer;
        public ITextMeasurer TextMeasurer => _null;
        /// <summary>
        /// Returns this object and not the scripted source, so that polling passes through Poll
        /// below and can be marked.
        /// </summary>
        public IInputSource Input => this;
        public IAudioBackend Audio => _null;
        public bool HasWindow => true;
        public bool CloseRequested => false;

        public float NextFrameDelta() => _null.NextFrameDelta();

        public void Poll(InputState state)
        {
            // A journal with entries means that the frame under test is under way. The press
            // therefore begins in that frame and reaches the pad as a new pointer down.
            if (journal.Count > 0)
            {
                journal.Add("poll");
                _input.MoveTo(ReferenceScreen.Center);
                _input.PointerDown = true;
            }
            // Forwarded in the warm-up frame as well, so the input state is filled from the same
            // source each time.
            _input.Poll(state);
        }

        public void Dispose() => _null.Dispose();
    }

    /// <summary>
    /// Marks the start of drawing and ignores the drawing calls themselves, since only the place of
    /// the stage in the frame matters.
    /// </summary>
    private sealed class JournalRenderer(List<string> journal) : IRenderer
    {
        public void BeginFrame(Color clear)
        {
            if (journal.Count > 0) journal.Add("draw");
        }

        public void DrawTexture(Texture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint) { }
        public void FillQuad(ReadOnlySpan<Vector2> quad, Color color) { }
        public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color) { }
        public void DrawLine(Vector2 from, Vector2 to, float width, Color color) { }
        public void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold, float rotationDegrees = 0) { }
        public void PushClip(Rect screenRect) { }
        public void PopClip() { }
        public void EndFrame() { }
    }
}
