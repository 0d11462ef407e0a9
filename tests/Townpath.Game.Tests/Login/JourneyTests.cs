/*
 * Walks one new player through the whole scene chain: register in "login", pick the first level in
 * "levelpick", dismiss the opening text, let the level run, and leave for the grid. The same
 * global object must survive every scene change, so it is captured once after login and compared
 * at the end. Stamina is read before entering and must be one lower both inside the level and
 * after leaving.
 */
using Townpath.Game.core;
using static Townpath.Game.Tests.Login.LoginScene;

namespace Townpath.Game.Tests.Login;

/// <summary>A new player's road: registration in "login", the level grid, into level 1 for one stamina point, and back.</summary>
public sealed class JourneyTests(LoginServerFixture server) : IClassFixture<LoginServerFixture>
{
    [Fact]
    public void ANewPlayerRegistersPicksTheFirstLevelPlaysItAndComesBackToTheGrid()
    {
        using var w = new SceneWorld(server);
        w.Load("login");
        var id = Register(w, DigitsName(), "abc123");
        w.H.StepSeconds(1.6f);
        w.H.Click(Panel + "/ok");
        // The limit of 600 frames stops a scene change that never comes from hanging the test;
        // Entered then fails on the scene name.
        for (var i = 0; i < 600 && w.Host.Scenes.ActiveScene.Name != "levelpick"; i++) w.H.Step();
        var global = Entered(w);
        Assert.Equal(id, global.userid);
        w.H.StepSeconds(0.5f);
        var stamina = global.power;

        w.H.Click("S/V/C/" + w.Host.Find("S/V/C")!.Transform.GetChild(0).Name);
        w.H.Click("关卡信息/bj/enter");
        for (var i = 0; i < 600 && w.Host.Scenes.ActiveScene.Name != "new canvas level"; i++) w.H.Step();
        Assert.Equal("new canvas level", w.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1, global.level_id);
        Assert.Equal(stamina - 1, global.power);
        w.H.StepSeconds(0.5f);
        var texts = new List<string>();
        // One click per page of text until the button is gone, 30 at most. The collected pages
        // become the failure message if the text is still open.
        for (var i = 0; i < 30 && w.Host.Find("wordnow/bjbtn") is { } next; i++)
        {
            texts.Add(Townpath.Game.core.display.UiText.Get(w.Host.Find("wordnow")));
            w.H.Click(next);
        }
        Assert.True(w.Host.Find("wordnow") == null, string.Join(" | ", texts));
        Assert.Equal(1f, w.Host.Time.TimeScale);
        w.H.StepSeconds(3f);
        Assert.NotEmpty(w.Host.Find("Canvas/背景板/人物")!.Transform.Children);

        w.H.Click("功能组/退出");
        for (var i = 0; i < 600 && w.Host.Scenes.ActiveScene.Name != "levelpick"; i++) w.H.Step();
        Assert.Equal("levelpick", w.Host.Scenes.ActiveScene.Name);
        w.H.StepSeconds(0.5f);
        var tagged = w.Host.FindGameObjectsWithTag(GlobalObject.Tag);
        // A second tagged object would mean the return to the grid had created another global
        // state beside the player's own.
        Assert.Single(tagged);
        Assert.Same(global, tagged[0].GetComponent<game>());
        Assert.Equal(stamina - 1, global.power);
    }
}
