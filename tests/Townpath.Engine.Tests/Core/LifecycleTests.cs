/*
 * Fixes the order and number of lifecycle callbacks by comparing journals filled by probes.
 * Objects made in the Host setup callback get Awake and OnEnable before the first step, while
 * Start waits for a step and precedes the first update. Activation and enabling decide which of
 * these callbacks are sent.
 */
using Townpath.Engine.Core;

namespace Townpath.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void StartRunsOnceInDepthFirstHierarchyOrderBeforeTheFirstUpdate()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(h =>
        {
            // Objects and probes are deliberately made in an order other than the hierarchy's;
            // after the move below the tree reads a, b, b1, so creation order would fail the
            // checks.
            var b = h.CreateObject("b");
            var a = h.CreateObject("a");
            h.CreateObject("b1", b.Transform).AddProbe(journal);
            a.AddProbe(journal);
            b.AddProbe(journal);
            a.Transform.SetSiblingIndex(0);
        });
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable", "b1:Awake", "b1:OnEnable" }, journal);
        journal.Clear();
        host.Step(0.016f);
        host.Step(0.016f);
        // Covers two steps, so a repeated Start would show up as extra entries.
        Assert.Equal(new[] { "a:Start", "b:Start", "b1:Start" }, journal.Where(j => j.EndsWith("Start")));
        // Matches FixedUpdate too, so Start must precede both kinds of tick.
        var firstTick = journal.FindIndex(j => j.EndsWith("Update"));
        Assert.True(journal.IndexOf("b1:Start") < firstTick);
    }

    [Fact]
    public void ActivationSendsAwakeOnceAndEnableDisableEveryTime()
    {
        var journal = new List<string>();
        GameObject parent = null!;
        var host = TestScenes.Host(h =>
        {
            parent = h.CreateObject("p");
            parent.SetActive(false);
            h.CreateObject("c", parent.Transform).AddProbe(journal);
        });
        host.Step(0.016f);
        Assert.Empty(journal);
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        // Awake appears once although the parent was activated twice, and the child reacts without
        // its own active flag being touched.
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:OnDisable", "c:OnEnable" }, journal);
        journal.Clear();
        host.Step(0.016f);
        Assert.Equal("c:Start", journal[0]);
    }

    [Fact]
    public void ObjectsCreatedDuringUpdateStartNextFrameBeforeTheirFirstUpdate()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(h =>
        {
            var spawner = h.CreateObject("spawner").AddComponent<Probe>();
            spawner.OnUpdate = self =>
            {
                // The condition limits spawning to the first step, so the journal holds a single
                // child.
                if (self.Host.Time.FrameCount == 1) self.Host.CreateObject("child").AddProbe(journal);
            };
        });
        host.Step(0.016f);
        Assert.Equal(new[] { "child:Awake", "child:OnEnable" }, journal);
        host.Step(0.016f);
        // Fixed updates are filtered out because whether one falls into this frame depends on
        // accumulated time.
        Assert.Equal(new[] { "child:Awake", "child:OnEnable", "child:Start", "child:Update" }, journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void DisabledBehaviourIsAwakenedButNotStartedOrTicked()
    {
        var journal = new List<string>();
        Probe p = null!;
        var host = TestScenes.Host(h =>
        {
            p = h.CreateObject("o").AddProbe(journal);
            p.Enabled = false;
        });
        host.Step(0.016f);
        // Disabling holds back OnEnable and Start but not Awake, which depends on the object being
        // active.
        Assert.Equal(new[] { "o:Awake" }, journal);
        p.Enabled = true;
        host.Step(0.016f);
        // Take(3) ignores the ticks that follow Start in the same step.
        Assert.Equal(new[] { "o:Awake", "o:OnEnable", "o:Start" }, journal.Take(3));
    }
}
