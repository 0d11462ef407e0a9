/*
 * Replaces the login scene with plain memory: tests set the texts and toggles that ConnecLogic
 * reads, and its calls back are kept for assertions.
 */
using Townpath.Game.core.login;

namespace Townpath.Game.Tests.Login;

/// <summary>The login scene's side, recorded.</summary>
internal sealed class RecordingConnecView : IConnecView
{
    public string IdText { get; set; } = "";
    public string PasswordText { get; set; } = "";
    public bool RememberTicked { get; set; }
    public bool PrivacyTicked { get; set; } = true;
    public List<string> Toasts { get; } = new();
    /// <summary>
    /// Stays null until an id is set, so a login that never finished can be told apart.
    /// </summary>
    public int? UserId { get; private set; }
    public PlayerData? Data { get; private set; }
    public RegistrationPanel? Panel { get; private set; }
    /// <summary>
    /// A list, so entering twice shows.
    /// </summary>
    public List<bool> Entered { get; } = new();

    public void Toast(string text) => Toasts.Add(text);
    public void SetUserId(int userid) => UserId = userid;
    public void ApplyPlayerData(PlayerData data) => Data = data;
    public void ShowRegistrationPanel(RegistrationPanel panel) => Panel = panel;
    public void EnterGame(bool timedLoadingPanel) => Entered.Add(timedLoadingPanel);
}
