/*
 * Checks how Animator picks frames over time and writes them to a SpriteSlot. Most tests call
 * Build for a headless host with one object that has both components and a state "s", then call
 * Play and move the clock by hand with host.Step. No real time passes, so the frame after a number
 * of steps is exact. Each test disposes its host.
 */
using Townpath.Engine.Animation;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// At the 10 frames per second used here, one step is one frame at speed 1 and time scale 1.
    /// </summary>
    private const float Step = 0.1f;

    /// <summary>
    /// Every frame is a separate Sprite object, so Assert.Same can tell which one is shown.
    /// </summary>
    private static Sprite[] Frames(int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite(new Texture("", 4, 4), name: $"f{i}")).ToArray();

    /// <summary>
    /// The caller owns the returned host and must dispose it. "s" is added first, and the
    /// reactivation test expects it to be the default state.
    /// </summary>
    private static (EngineHost Host, Animator Animator, SpriteSlot Slot, Sprite[] Frames) Build(int frames = 4, float fps = 10, bool loop = true)
    {
        var host = HeadlessDefaults.NewHost();
        var go = host.CreateObject("walker");
        var slot = go.AddComponent<SpriteSlot>();
        var animator = go.AddComponent<Animator>();
        var sprites = Frames(frames);
        animator.AddState("s", sprites, fps, loop);
        return (host, animator, slot, sprites);
    }

    /// <summary>
    /// A looping state wraps: 5 steps over 4 frames show frame 1, and speed -1 goes from frame 0
    /// back to 3. A non-looping state still plays on frame 3 after 3 steps, then stops there on the
    /// fourth. Speed or time scale 0 freezes the frame but IsPlaying stays true. With unscaled
    /// time, a time scale of 0 has no effect.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1f, false, 0, 0, true)]
    [InlineData(true, 1f, 1f, false, 1, 1, true)]
    [InlineData(true, 1f, 1f, false, 3, 3, true)]
    [InlineData(true, 1f, 1f, false, 5, 1, true)]
    [InlineData(false, 1f, 1f, false, 3, 3, true)]
    [InlineData(false, 1f, 1f, false, 4, 3, false)]
    [InlineData(false, 1f, 1f, false, 9, 3, false)]
    [InlineData(true, 0f, 1f, false, 5, 0, true)]
    [InlineData(true, 2f, 1f, false, 1, 2, true)]
    [InlineData(true, 0.5f, 1f, false, 2, 1, true)]
    [InlineData(true, -1f, 1f, false, 1, 3, true)]
    [InlineData(true, 1f, 0f, false, 5, 0, true)]
    [InlineData(true, 1f, 0.5f, false, 2, 1, true)]
    [InlineData(true, 1f, 0f, true, 3, 3, true)]
    [InlineData(false, 1f, 0f, true, 6, 3, false)]
    public void FramesAdvanceWithScaledTimeAndSpeed(bool loop, float speed, float timeScale, bool unscaled, int steps, int expectedFrame, bool expectedPlaying)
    {
        var (host, animator, slot, sprites) = Build(loop: loop);
        using var _ = host;
        animator.Speed = speed;
        animator.UseUnscaledTime = unscaled;
        host.Time.TimeScale = timeScale;
        animator.Play("s", 0f);

        for (var i = 0; i < steps; i++) host.Step(Step);

        Assert.Equal(expectedFrame, animator.CurrentFrame);
        Assert.Same(sprites[expectedFrame], slot.Sprite);
        Assert.Equal(expectedPlaying, animator.IsPlaying);
    }

    /// <summary>
    /// The frame is the normalized time multiplied by the 4 frames and rounded down: 0.74 gives
    /// 2.96, so frame 2, while 0.75 gives exactly 3. No step is run, so Play itself must set the
    /// sprite.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 2)]
    [InlineData(0.74f, 2)]
    [InlineData(0.75f, 3)]
    public void PlayFromANormalizedTimeShowsThatFrameAtOnce(float normalizedTime, int expectedFrame)
    {
        var (host, animator, slot, sprites) = Build();
        using var _ = host;

        animator.Play("s", normalizedTime);

        Assert.Same(sprites[expectedFrame], slot.Sprite);
        // The time keeps the value asked for and does not snap to the start of the frame: 0.74
        // stays 0.74, not 0.5.
        Assert.Equal(normalizedTime, animator.NormalizedTime, 4);
    }

    /// <summary>
    /// Two steps bring "s" to frame 2 before the second Play. Naming the running state without a
    /// time leaves it there; an explicit 0 restarts it, and so does a change of state.
    /// </summary>
    [Theory]
    [InlineData("same, time omitted", 2)]
    [InlineData("same, from 0", 0)]
    [InlineData("layer overload, from 0", 0)]
    [InlineData("other state", 0)]
    public void PlayingAgainRestartsOnlyWhenAskedOrWhenTheStateChanges(string how, int expectedFrame)
    {
        var (host, animator, _, _) = Build();
        using var h = host;
        animator.AddState("other", Frames(4), 10, true);
        animator.Play("s", 0f);
        host.Step(Step);
        host.Step(Step);

        switch (how)
        {
            case "same, time omitted": animator.Play("s"); break;
            case "same, from 0": animator.Play("s", 0f); break;
            case "layer overload, from 0": animator.Play("s", -1, 0f); break;
            default: animator.Play("other"); break;
        }

        Assert.Equal(expectedFrame, animator.CurrentFrame);
        Assert.Equal(how == "other state" ? "other" : "s", animator.CurrentState);
    }

    [Fact]
    public void EndOfANonLoopingStateIsReportedOnce()
    {
        var (host, animator, _, _) = Build(loop: false);
        using var _ = host;
        var ended = new List<string>();
        // Records the frame seen inside the event, which must still be the last one, 3.
        animator.StateFinished += (a, name) => ended.Add($"{name}@{a.CurrentFrame}");
        animator.Play("s", 0f);

        // Three steps reach the last frame, which has yet to be shown for its full time, so
        // nothing is reported. The fourth step ends the state, and the four after it must not
        // report it again.
        for (var i = 0; i < 3; i++) host.Step(Step);
        Assert.Empty(ended);
        for (var i = 0; i < 5; i++) host.Step(Step);

        Assert.Equal(["s@3"], ended);
    }

    /// <summary>
    /// The fourth step raises the end event, and the listener calls Play from inside it. The
    /// animator must not overwrite that choice when the listener returns: the new state is playing
    /// and its first frame is shown within the same step.
    /// </summary>
    [Fact]
    public void ListenerCanPlayTheNextStateFromTheEndEvent()
    {
        var (host, animator, slot, _) = Build(loop: false);
        using var _ = host;
        var idle = Frames(2);
        animator.AddState("idle", idle, 10, true);
        animator.StateFinished += (a, _) => a.Play("idle");
        animator.Play("s", 0f);

        for (var i = 0; i < 4; i++) host.Step(Step);

        Assert.Equal("idle", animator.CurrentState);
        Assert.True(animator.IsPlaying);
        Assert.Same(idle[0], slot.Sprite);
    }

    /// <summary>
    /// "other" is on frame 2 when the object is switched off. Without KeepStateOnDisable the
    /// animator returns to "s" at frame 0; with it, both state and frame survive.
    /// </summary>
    [Theory]
    [InlineData(false, "s", 0)]
    [InlineData(true, "other", 2)]
    public void ReactivationRestartsTheDefaultStateUnlessStateIsKept(bool keepState, string expectedState, int expectedFrame)
    {
        var (host, animator, _, _) = Build();
        using var _ = host;
        animator.AddState("other", Frames(4), 10, true);
        animator.KeepStateOnDisable = keepState;
        animator.Play("other", 0f);
        host.Step(Step);
        host.Step(Step);

        // No step is run between or after these calls, so the result comes from the reactivation
        // alone.
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);

        Assert.Equal(expectedState, animator.CurrentState);
        Assert.Equal(expectedFrame, animator.CurrentFrame);
    }

    [Fact]
    public void FramesByPathComeFromTheResourceRegistryAndAMissingOneIsThePlaceholder()
    {
        // The assets folder does not exist, so only the sprite registered below can be found.
        using var host = HeadlessDefaults.NewHost(new HostOptions { AssetsRoot = "/nonexistent-assets" });
        var registered = Frames(1)[0];
        host.Resources.RegisterSprite("npc/walk1", registered);
        var go = host.CreateObject("npc");
        var slot = go.AddComponent<SpriteSlot>();
        var animator = go.AddComponent<Animator>();
        animator.AddState("walk", ["npc/walk1", "npc/missing"], 10, true);

        animator.Play("walk", 0f);
        Assert.Same(registered, slot.Sprite);
        host.Step(Step);

        // The second path yields a placeholder, not null or an exception. A null sprite would fail
        // this check as well.
        Assert.True(slot.Sprite?.IsPlaceholder);
    }

    [Fact]
    public void ExplicitTargetOnAnotherObjectIsDriven()
    {
        using var host = HeadlessDefaults.NewHost();
        var image = host.CreateObject("image").AddComponent<SpriteSlot>();
        // The driver object has no SpriteSlot of its own, so the frames can reach the image only
        // through Target.
        var animator = host.CreateObject("driver").AddComponent<Animator>();
        var sprites = Frames(3);
        animator.AddState("s", sprites, 10, true);
        animator.Target = image;

        animator.Play("s", 0f);
        host.Step(Step);

        Assert.Same(sprites[1], image.Sprite);
    }

    /// <summary>
    /// A wrong state name must not throw or stop what is playing; the log line has to quote the
    /// name so that the mistake can be found.
    /// </summary>
    [Fact]
    public void UnknownStateIsLoggedAndChangesNothing()
    {
        var log = new MemoryLog();
        using var host = HeadlessDefaults.NewHost(new HostOptions { Log = log });
        var go = host.CreateObject("a");
        go.AddComponent<SpriteSlot>();
        var animator = go.AddComponent<Animator>();
        animator.AddState("s", Frames(2), 10, true);
        animator.Play("s", 0f);

        animator.Play("nope");

        Assert.Equal("s", animator.CurrentState);
        Assert.Contains(log.Lines, l => l.Contains("\"nope\""));
    }

    /// <summary>
    /// The copy takes over the state "s" but not the handler added to the first animator, so the
    /// copy's end must leave the list empty.
    /// </summary>
    [Fact]
    public void InstantiatedCopyPlaysOnItsOwnWithoutTheOriginalsListeners()
    {
        var (host, animator, _, _) = Build(loop: false);
        using var _ = host;
        var ended = new List<Animator>();
        animator.StateFinished += (a, _) => ended.Add(a);
        animator.Play("s", 0f);

        var copy = host.Instantiate(animator.GameObject).GetComponent<Animator>()!;
        copy.Play("s", 0f);
        // Ten times the speed makes one step worth 10 frames, past the end of the 4-frame state,
        // so the copy stops. The first animator moves on by one frame and still plays, which shows
        // that speed and position are not shared.
        copy.Speed = 10f;
        host.Step(Step);

        Assert.False(copy.IsPlaying);
        Assert.True(animator.IsPlaying);
        Assert.Empty(ended);
    }
}
