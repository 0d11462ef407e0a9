/*
 * Tests the platform-account login from the start logic to the login scene's logic, with real HTTP
 * to the embedded server and a scripted authorisation prompt. StartLogic initialises the account
 * service and logs in; ConnecLogic then uses the verified open id to find or create the player.
 * Both share the HttpClient and cookies of one LoginWorld, so a verification made by one counts
 * for the other's gateway queries. The server options are shared by the whole class, so a test
 * that depends on the play-time result code sets it itself.
 */
using Townpath.Game.core.login;
using Townpath.Platform.Accounts;

namespace Townpath.Game.Tests.Login;

/// <summary>The platform-account login from "start" to "login", over the account endpoints and the gateway of the real server.</summary>
public sealed class PlatformLoginTests(LoginServerFixture server) : IClassFixture<LoginServerFixture>
{
    /// <summary>
    /// Stores the consent beforehand, so that Begin followed by stafc can log in without a call to
    /// Accept.
    /// </summary>
    private static void Consented(LoginWorld world) => world.Settings.SetInt(StartLogic.ConsentKey, 1);

    [Fact]
    public async Task AuthorisedLoginVerifiesTheSessionAndTheLoginSceneRegistersThenFindsThePlayer()
    {
        server.Options.Accounts.PlayTimeResultCode = 500;
        using var world = new LoginWorld(server);
        Consented(world);
        var start = world.NewStart();
        Assert.False(start.Begin());
        await start.stafc();

        Assert.Equal([AuthorisationRequest.Login], world.Prompt.Asked);
        Assert.Equal((true, false), (world.StartView.WebViewShown, world.StartView.OverlayShown));
        Assert.True(world.PlayTime.InGame);
        Assert.Equal(18, world.PlayTime.AgeRange);

        // scene "login": no account yet for this open id, so one is created with the profile's name
        world.NewConnec();
        // Set after NewConnec, because that call replaces the view and a tick on the old one would
        // be lost.
        world.View.RememberTicked = true;
        await world.Connec.OnPlatformButtonAsync();
        var profile = await world.Accounts.GetCachedProfileAsync();
        var id = Assert.IsType<int>(world.View.UserId);
        // A single false means the game was entered once, without the timed loading panel.
        Assert.Equal([false], world.View.Entered);
        Assert.Null(world.View.Panel);
        // With remember ticked, the open id is what gets stored under the password key.
        Assert.Equal(profile.OpenId, world.Credentials.Get(ConnecTexts.PasswordKey));
        Assert.Equal(profile.Name, world.Row("user", id).First("name"));
        Assert.True(world.Row("selfhave", id).HasRow);
        Assert.NotNull(world.View.Data);

        // a later visit on the same device finds the same player through the verified lookup
        world.NewConnec();
        // No button is pressed this time: checkplat alone must find the player. The view is new,
        // so the id and the single entry can only come from this call.
        await world.Connec.checkplat();
        Assert.Equal(id, world.View.UserId);
        Assert.Equal([false], world.View.Entered);
        Assert.Empty(world.View.Toasts);
    }

    [Fact]
    public async Task TheGatewayLookupIsAcceptedOnlyForTheOpenIdVerifiedForThisSession()
    {
        using var world = new LoginWorld(server);
        // Nothing has been verified under this world's cookies yet, so the lookup must be refused.
        var lookupBefore = world.Gateway.Query(LoginSql.PlatformLookup("o-not-verified"));
        Assert.True(lookupBefore.Failed);

        world.Accounts.Initialise(world.AccountSettings);
        world.Accounts.ConfigureLogin(world.AccountSettings.ClientId);
        await world.Accounts.LoginAsync();
        var profile = await world.Accounts.FetchProfileAsync();
        Assert.False(world.Gateway.Query(LoginSql.PlatformLookup(profile.OpenId)).Failed);
        // One added character is enough for a refusal, although the session itself is verified.
        Assert.True(world.Gateway.Query(LoginSql.PlatformLookup(profile.OpenId + "x")).Failed);

        // another device has another open id and cannot look this one up
        using var other = new LoginWorld(server);
        other.Accounts.Initialise(other.AccountSettings);
        other.Accounts.ConfigureLogin(other.AccountSettings.ClientId);
        await other.Accounts.LoginAsync();
        var otherProfile = await other.Accounts.FetchProfileAsync();
        Assert.NotEqual(profile.OpenId, otherProfile.OpenId);
        Assert.True(other.Gateway.Query(LoginSql.PlatformLookup(profile.OpenId)).Failed);
    }

    /// <summary>
    /// False and null are both answers that do not authorise, and must lead to the same overlay.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(null)]
    public async Task CancelledLoginAsksForThePlatformLoginAndATapRetries(bool? answer)
    {
        server.Options.Accounts.PlayTimeResultCode = 500;
        using var world = new LoginWorld(server);
        // Only the first prompt gets this answer. The retry finds the queue empty, and the test
        // relies on the prompt then agreeing.
        world.Prompt.Enqueue(answer);
        var start = world.NewStart();
        start.Accept();
        Assert.True(world.StartView.WebViewShown);
        await start.stafc();

        Assert.Equal(StartResultTable.LoginNeeded, world.StartView.OverlayText);
        Assert.Equal((false, true), (world.StartView.WebViewShown, world.StartView.OverlayShown));
        Assert.False(world.PlayTime.InGame);
        // Uses the logic and view made by the world's constructor; without a platform login
        // checkplat must not enter the game.
        var login = world.Connec;
        await login.checkplat();
        Assert.Empty(world.View.Entered);

        await start.OnOverlayTapped();
        // The second request shows that the tap asked the player again and did not reuse the first
        // answer.
        Assert.Equal(2, world.Prompt.Asked.Count);
        Assert.Equal((true, false), (world.StartView.WebViewShown, world.StartView.OverlayShown));
    }

    [Fact]
    public async Task WrongClientTokenIsASetUpThatLoginsCannotPass()
    {
        using var world = new LoginWorld(server);
        Consented(world);
        // Only the token differs from the valid settings, so the failure can come from nothing
        // else.
        var wrong = world.AccountSettings with { ClientToken = new string('x', 40) };
        var start = new StartLogic(world.Accounts, world.PlayTime, () => wrong, world.Settings, world.Log, world.StartView);
        start.Begin();
        await start.stafc();
        // The overlay still has its initial text: a wrong set-up does not show the "login needed"
        // message that a cancelled login does.
        Assert.Equal(RecordingStartView.InitialText, world.StartView.OverlayText);
        Assert.DoesNotContain(world.Log.Lines, l => l.Contains(wrong.ClientToken, StringComparison.Ordinal));
    }

    [Fact]
    public async Task NoSecretReachesTheLogOrTheLabel()
    {
        server.Options.Accounts.PlayTimeResultCode = 500;
        using var world = new LoginWorld(server);
        Consented(world);
        var start = world.NewStart();
        start.Begin();
        await start.stafc();
        // Run after stafc so that the log covers both the automatic login and the button's.
        await start.OnLoginClicked();
        var profile = await world.Accounts.GetCachedProfileAsync();
        var token = await world.Accounts.GetAccessTokenAsync();

        Assert.Equal("login Success:" + profile.Name, world.StartView.Label);
        Assert.Equal(profile.OpenId, start.userIdentifier);
        Assert.True(start.accountLoginFlag);
        // The profile name is left out because the label shows it on purpose; the open id, union
        // id, access token and client token may not occur in any log line, even as part of it.
        string[] secrets = [profile.OpenId, profile.UnionId, token.Value, world.AccountSettings.ClientToken];
        foreach (var line in world.Log.Lines)
        {
            Assert.DoesNotContain(secrets, s => line.Contains(s, StringComparison.Ordinal));
        }
    }
}
