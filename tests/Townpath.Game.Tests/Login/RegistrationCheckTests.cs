/*
 * Exercises `ConnecLogic.checkre` and the privacy guard on the login buttons without a server.
 * `Build` wires the logic to a scripted gateway, a recording view and a memory log; a test then
 * calls the logic and reads the toasts, the sent queries and the log. A rejected name or password
 * must leave `gateway.Sent` empty, while an accepted pair shows up as exactly one name-check
 * query. The scripted gateway answers with failure, so no test here gets as far as a registered
 * account.
 */
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.core.login;
using Townpath.Platform.Accounts;
using Townpath.Platform.Testing;

namespace Townpath.Game.Tests.Login;

/// <summary>The registration checks, in their order, before anything reaches the server.</summary>
public sealed class RegistrationCheckTests
{
    /// <summary>
    /// Spelled out here as well as compared with `LoginSql.NameCheck`, so a change to the query's
    /// opening text fails a test even though both sides of that comparison would move together.
    /// </summary>
    private const string NameCheckStart = "SELECT * FROM `user` WHERE `name` = ";

    /// <summary>
    /// `words` is the raw list separated by "|"; null stands for having no list. The view comes
    /// back too, so a test can set the fields and toggles before pressing a button.
    /// </summary>
    private static (ConnecLogic Logic, RecordingConnecView View, ScriptedGateway Gateway, MemoryLog Log) Build(string? words)
    {
        var gateway = new ScriptedGateway(_ => LoginReply.Failure);
        var view = new RecordingConnecView();
        var log = new MemoryLog();
        var services = new ConnecServices(gateway, new ScriptedAccountService(), new MemorySettingsStore(), new MemoryCredentialStore(),
            log, new ManualClock(new DateTime(2026, 3, 1)), new MemoryClipboard(), new RecordingUrlOpener(), new Uri("http://127.0.0.1:1/"));
        return (new ConnecLogic(services, view, words, LoginWorld.Initials), view, gateway, log);
    }

    /// <summary>
    /// The first row breaks three rules at once: a listed word, 12 characters in the name and 2 in
    /// the password. One toast is expected, so checking stops at the first fault.
    /// </summary>
    [Theory]
    // the sensitive word comes first, whatever else is wrong
    [InlineData("坏蛋傻逼超长超长超长名字", "12", ConnecTexts.SensitiveName)]
    [InlineData("我是傻逼", "123456", ConnecTexts.SensitiveName)]
    [InlineData("FUCKER", "123456", ConnecTexts.SensitiveName)]
    // name lengths 0, 11 fail; password lengths 5, 21 fail
    [InlineData("", "123456", ConnecTexts.NameRule)]
    [InlineData("一二三四五六七八九十壹", "123456", ConnecTexts.NameRule)]
    [InlineData("abcdefghijk", "123456", ConnecTexts.NameRule)]
    [InlineData("小明", "12345", ConnecTexts.PasswordRule)]
    [InlineData("小明", "123456789012345678901", ConnecTexts.PasswordRule)]
    [InlineData("小明", "", ConnecTexts.PasswordRule)]
    // name and password faults: the name rule speaks first
    [InlineData("", "1", ConnecTexts.NameRule)]
    // names that would break the reply format, or are column names
    [InlineData("a---b", "123456", ConnecTexts.NameRule)]
    [InlineData("a!!!b", "123456", ConnecTexts.NameRule)]
    [InlineData("a@@@b", "123456", ConnecTexts.NameRule)]
    [InlineData("小明-", "123456", ConnecTexts.NameRule)]
    [InlineData("小明!", "123456", ConnecTexts.NameRule)]
    [InlineData("coin", "123456", ConnecTexts.NameRule)]
    [InlineData("ID", "123456", ConnecTexts.NameRule)]
    [InlineData("   ", "123456", ConnecTexts.NameRule)]
    public void FailingCheckShowsItsMessageAndSendsNothing(string name, string password, string message)
    {
        var (logic, view, gateway, _) = Build(LoginWorld.Words);
        logic.checkre(name, password);
        Assert.Equal([message], view.Toasts);
        Assert.Empty(gateway.Sent);
    }

    /// <summary>
    /// Accepted limits: names of 1 and 10 characters, passwords of 6 and 20.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七八九十", "123456")]
    [InlineData("abcdefghij", "12345678901234567890")]
    [InlineData("小", "abcdef")]
    public void BoundaryLengthsPassToTheNameCheck(string name, string password)
    {
        var (logic, view, gateway, _) = Build(LoginWorld.Words);
        logic.checkre(name, password);
        Assert.Equal(LoginSql.NameCheck(name), Assert.Single(gateway.Sent));
        Assert.StartsWith(NameCheckStart, gateway.Sent[0]);
        // the scripted name check fails in transport: a failed read is not "name free"
        Assert.Equal([ConnecTexts.RegisterError], view.Toasts);
    }

    [Fact]
    public void SensitiveWordIsLoggedAndTheFirstListedWordWins()
    {
        // Both words occur in "大坏蛋", and "坏蛋" even starts earlier in it, yet "蛋" is reported
        // because list order decides. The trailing "|" must not add an empty entry.
        var (logic, view, _, log) = Build("蛋|坏蛋|");
        logic.checkre("大坏蛋", "123456");
        Assert.Equal([ConnecTexts.SensitiveName], view.Toasts);
        Assert.Contains(log.Lines, l => l.EndsWith(ConnecTexts.SensitiveLog + "蛋", StringComparison.Ordinal));
        Assert.Equal(["蛋", "坏蛋"], logic.sensitiveWordsArray);
    }

    [Fact]
    public void WithoutAListNoWordIsRejected()
    {
        var (logic, view, gateway, _) = Build(null);
        logic.checkre("傻逼", "123456");
        Assert.Single(gateway.Sent);
        Assert.DoesNotContain(ConnecTexts.SensitiveName, view.Toasts);
    }

    [Fact]
    public void PrivacyNotTickedStopsEveryButtonButThePrivacyPage()
    {
        var (logic, view, gateway, _) = Build(LoginWorld.Words);
        view.PrivacyTicked = false;
        view.IdText = "小明";
        view.PasswordText = "123456";
        logic.OnLoginButton();
        logic.OnRegisterButton();
        // The task has to be complete on return: the guard answers before anything is awaited.
        // Three buttons therefore give three identical toasts.
        Assert.True(logic.OnPlatformButtonAsync().IsCompletedSuccessfully);
        Assert.Equal(Enumerable.Repeat(ConnecTexts.PrivacyNeeded, 3), view.Toasts);
        Assert.Empty(gateway.Sent);
    }
}
