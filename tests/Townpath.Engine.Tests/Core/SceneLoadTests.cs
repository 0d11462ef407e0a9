/*
 * Checks that a scene load asked for during a frame takes effect at the end of that frame, that
 * the last name asked for wins, and that kept objects come through unchanged. An unknown name is
 * logged and leaves the active scene in place. Probes share one journal, which is cleared before
 * each frame under test so that its entries belong to that frame.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Core;

public class SceneLoadTests
{
    [Fact]
    public void LoadAskedDuringAFrameRunsAtItsEndAndKeepsKeptObjectsExactly()
    {
        var journal = new List<string>();
        GameObject kept = null!;
        var host = TestScenes.Host(h =>
        {
            kept = h.CreateObject("global");
            // An inactive child shows whether the load switches on parts of a kept object.
            h.CreateObject("panel", kept.Transform).SetActive(false);
            kept.AddProbe(journal);
            kept.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
            h.DontDestroyOnLoad(kept);
            h.CreateObject("old").AddProbe(journal);
        }, "first");
        host.Scenes.Register("second", h => h.CreateObject("new").AddProbe(journal));
        host.Scenes.Register("third", h => h.CreateObject("newer").AddProbe(journal));
        host.Step(0.016f);
        journal.Clear();

        var loader = host.CreateObject("loader").AddComponent<Probe>();
        loader.OnUpdate = self =>
        {
            self.Host.Scenes.LoadScene("third");
            self.Host.Scenes.LoadScene("second");
            // Both requests have been made, yet the old scene is still whole, since loading waits
            // for the end of the frame.
            Assert.NotNull(self.Host.Find("old"));
        };
        host.Step(0.016f);

        Assert.Equal("second", host.Scenes.ActiveScene.Name);
        Assert.Null(host.Find("old"));
        Assert.Null(host.Find("newer"));
        Assert.NotNull(host.Find("new"));
        Assert.Contains("old:OnDestroy", journal);
        Assert.DoesNotContain("global:OnDisable", journal);
        Assert.Same(kept, host.Find("global"));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), kept.Transform.LocalPosition);
        Assert.False(kept.Transform.Find("panel")!.GameObject.ActiveSelf);
        journal.Clear();
        // The new scene came in at the end of the last frame, so its Start is looked for in this
        // one.
        host.Step(0.016f);
        Assert.True(journal.Contains("global:Update"), string.Join(",", journal));
        Assert.Contains("new:Start", journal);
    }

    [Fact]
    public void UnknownSceneIsRefusedWithALogLine()
    {
        var host = TestScenes.Host(h => h.CreateObject("stay"), "first");
        ((MemoryLog)host.Log).ExpectError("nowhere");
        host.Scenes.LoadScene("nowhere");
        host.Step(0.016f);
        Assert.Equal("first", host.Scenes.ActiveScene.Name);
        Assert.Contains(((MemoryLog)host.Log).Lines, l => l.Contains("nowhere"));
    }
}
