/*
 * Tests finding objects by path, by child name and by tag. Board builds a tree with repeated names
 * and an inactive branch, which most path and tag checks rely on. Searches through the host skip
 * inactive objects, while Transform.Find also sees inactive children. Tag results follow the
 * hierarchy and reflect activation, retagging and destruction without a step in between.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Engine.Tests.Core;

public class LookupTests
{
    /// <summary>
    /// Both roots contain 背景板/关卡, so a path without a root is ambiguous, and Canvas comes first.
    /// The second "arrow" sits under the inactive 隐藏 and is itself not switched off.
    /// </summary>
    private static EngineHost Board()
    {
        return TestScenes.Host(h =>
        {
            var canvas = h.CreateObject("Canvas");
            var bg = h.CreateObject("背景板", canvas.Transform);
            var level = h.CreateObject("关卡", bg.Transform);
            h.CreateObject("箭头", level.Transform).Tag = "arrow";
            var hidden = h.CreateObject("隐藏", bg.Transform);
            hidden.SetActive(false);
            h.CreateObject("内层", hidden.Transform).Tag = "arrow";
            var other = h.CreateObject("Other");
            h.CreateObject("背景板", other.Transform);
            h.CreateObject("关卡", other.Transform.GetChild(0));
        });
    }

    /// <summary>
    /// A leading slash ties the path to a root object; without it the path may begin at any depth.
    /// Names must be direct parent and child, so "Canvas/关卡" fails because 背景板 lies between them.
    /// An inactive object anywhere on the path gives no result.
    /// </summary>
    [Theory]
    [InlineData("Canvas/背景板/关卡", "Canvas")]
    [InlineData("背景板/关卡", "Canvas")]
    [InlineData("/Other/背景板/关卡", "Other")]
    [InlineData("关卡/箭头", "Canvas")]
    [InlineData("/背景板/关卡", null)]
    [InlineData("背景板/隐藏", null)]
    [InlineData("隐藏/内层", null)]
    [InlineData("Canvas/关卡", null)]
    public void GlobalFindSeesActiveObjectsAlongTheParentChain(string path, string? expectedRoot)
    {
        var host = Board();
        var found = host.Find(path);
        if (expectedRoot is null) Assert.True(found == null);
        else Assert.Equal(expectedRoot, found!.Transform.Root.GameObject.Name);
    }

    [Fact]
    public void RelativeLookupsSeeInactiveChildrenAndTakeTheFirstSibling()
    {
        var host = Board();
        var bg = host.Find("Canvas/背景板")!.Transform;
        Assert.NotNull(bg.Find("隐藏/内层"));
        Assert.Equal(2, bg.ChildCount);
        Assert.Equal("隐藏", bg.GetChild(1).Name);

        var first = host.CreateObject("dup", bg);
        host.CreateObject("dup", bg);
        // Only the first "dup" gets a child, so finding "dup/x" below agrees with taking the first
        // sibling.
        host.CreateObject("x", first.Transform);
        Assert.Same(first.Transform, bg.Find("dup"));
        Assert.NotNull(bg.Find("dup/x"));
    }

    [Fact]
    public void TagLookupsSeeActiveOnlyAndFollowRuntimeChanges()
    {
        var host = Board();
        Assert.Single(host.FindGameObjectsWithTag("arrow"));
        // Reaches 隐藏 through its parent's transform, because host.Find does not return inactive
        // objects.
        var inner = host.Find("Canvas/背景板")!.Transform.Find("隐藏")!;
        inner.GameObject.SetActive(true);
        Assert.Equal(2, host.FindGameObjectsWithTag("arrow").Length);
        host.Find("箭头")!.Tag = "game";
        Assert.Equal("箭头", host.FindWithTag("game")!.Name);
    }

    [Fact]
    public void KeptObjectsAreFoundAfterASceneLoad()
    {
        var host = Board();
        var keep = host.CreateObject("global");
        keep.Tag = "game";
        host.DontDestroyOnLoad(keep);
        // The new scene creates its own "global", so the kept object is told apart by its tag and
        // identity, not by name.
        host.Scenes.Register("next", h => h.CreateObject("global"));
        host.Scenes.LoadNow("next");
        Assert.Same(keep, host.FindWithTag("game"));
        Assert.Null(host.Find("Canvas"));
        // Counts the kept root and the one from the new scene.
        Assert.Equal(2, host.AllRoots().Count(r => r.Name == "global"));
    }
}

public class TagIndexTests
{
    [Fact]
    public void TagLookupsAnswerInHierarchyOrderAndForgetDestroyedAndRetaggedObjects()
    {
        var host = TestScenes.Host();
        var b = host.CreateObject("b");
        var a = host.CreateObject("a");
        a.Transform.SetSiblingIndex(0);
        var child = host.CreateObject("child", b.Transform);
        // Tags are assigned in the order b, child, a, so an answer in tagging order would not
        // match the expected a, b, child.
        b.Tag = "t";
        child.Tag = "t";
        a.Tag = "t";
        Assert.Same(a, host.FindWithTag("t"));
        Assert.Equal(new[] { a, b, child }, host.FindGameObjectsWithTag("t"));

        a.Tag = "other";
        Assert.Same(b, host.FindWithTag("t"));
        host.Destroy(b);
        // No step has run, and child still carries the tag, so destroying b hides its descendants
        // from lookups at once.
        Assert.Null(host.FindWithTag("t"));
        var copy = host.Instantiate(a);
        Assert.Equal(new[] { a, copy }, host.FindGameObjectsWithTag("other"));
        var template = host.CreateTemplate("tpl");
        template.Tag = "other";
        // The count stays at a and its copy: a tagged template is not found.
        Assert.Equal(2, host.FindGameObjectsWithTag("other").Length);
    }
}
