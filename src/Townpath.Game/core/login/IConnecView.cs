namespace Townpath.Game.core.login;

/// <summary>What the scene component of "login" gives <see cref="ConnecLogic"/>: its fields, toggles and scene actions.</summary>
public interface IConnecView
{
    /// <summary>"login/id": account id or name.</summary>
    string IdText { get; set; }

    /// <summary>"login/password".</summary>
    string PasswordText { get; set; }

    /// <summary>"login/zmToggle": remember the password.</summary>
    bool RememberTicked { get; set; }

    /// <summary>"login/ysToggle": privacy consent.</summary>
    bool PrivacyTicked { get; set; }

    /// <summary>The toast (<c>xiaoshi</c> of the global object, 1.5 s, on the component's object).</summary>
    void Toast(string text);

    /// <summary>Sets <c>game.userid</c> on the global object (tagged "game", else "global2").</summary>
    void SetUserId(int userid);

    /// <summary>Puts the loaded lists and stamina into the global object's <c>game</c>.</summary>
    void ApplyPlayerData(PlayerData data);

    /// <summary>Shows a copy of "login/regi" under "Canvas" with the given texts; its buttons call <see cref="ConnecLogic.copy"/> and <see cref="ConnecLogic.ok"/>.</summary>
    void ShowRegistrationPanel(RegistrationPanel panel);

    /// <summary>
    /// Enters the game: time scale 1 when 0, the loading panel ("正在加载，请稍候"; timed for 10 s when
    /// <paramref name="timedLoadingPanel"/>), the global object kept across loads, "mu" removed, scene "levelpick" loaded.
    /// </summary>
    void EnterGame(bool timedLoadingPanel);
}
