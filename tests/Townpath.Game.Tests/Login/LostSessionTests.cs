/*
 * Expires a player's server session while the level grid is open and follows the way back to
 * "login" and in again. The test registers and enters the grid, moves the server's clock past the
 * idle limit, then clicks a level so that the game meets the refusal. It then checks that the
 * global object is gone and the time scale is 1, and that a second login restores the same id and
 * stamina. The clock belongs to the shared fixture and its jumps add up, so each case registers
 * its own player afterwards.
 */
using Townpath.Game.core;
using Townpath.Game.core.gateway;
using static Townpath.Game.Tests.Login.LoginScene;

namespace Townpath.Game.Tests.Login;

/// <summary>A session the server no longer knows (here: expired) takes the player from the game back to the login scene.</summary>
public sealed class LostSessionTests(LoginServerFixture server) : IClassFixture<LoginServerFixture>
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    public void A403MidGameReturnsToLoginWithAMessageAndTheNextLoginPlays(float settle)
    {
        using var w = new SceneWorld(server);
        w.Load("login");
        var name = DigitsName();
        var id = Register(w, name, "abc123");
        w.H.StepSeconds(1.6f);
        w.H.Click(Panel + "/ok");
        w.StepUntil(() => w.Host.Scenes.ActiveScene.Name == "levelpick", "the level grid");
        var global = Entered(w);
        w.H.StepSeconds(settle);
        var stamina = global.power;

        // Every session the server holds has now been idle past its limit.
        server.Clock.Jump(server.Options.SessionIdleLimit + TimeSpan.FromMinutes(1));
        // Watching starts before the click, so a message that has vanished again by the time of
        // the assertion is still found.
        var seen = TextProbe.Watch(w, Toast);
        w.H.Click("S/V/C/" + w.Host.Find("S/V/C")!.Transform.GetChild(0).Name);
        w.StepUntil(() => w.Host.Scenes.ActiveScene.Name == "login", "the login scene");
        w.H.StepFrames(3);
        Assert.Contains(LostSession.Message, seen[Toast]);
        Assert.Empty(w.Host.FindGameObjectsWithTag(GlobalObject.Tag));
        Assert.Equal(1f, w.Host.Time.TimeScale);
        Assert.Contains(w.Log.Lines, l => l.Contains("403"));

        w.H.StepSeconds(2f);
        Fill(w, id.ToString(System.Globalization.CultureInfo.InvariantCulture), "abc123");
        w.H.Click(LoginButton);
        w.StepUntil(() => w.Host.Scenes.ActiveScene.Name == "levelpick", "the level grid again");
        var again = Entered(w);
        Assert.Equal(id, again.userid);
        w.H.StepSeconds(0.5f);
        // The refused click on the level must not have cost a stamina point.
        Assert.Equal(stamina, again.power);
    }
}
