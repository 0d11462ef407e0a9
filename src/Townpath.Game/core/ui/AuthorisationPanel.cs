using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Platform.Accounts;

namespace Townpath.Game.core.ui;

/// <summary>
/// On the root of the authorisation panel: "卡片/授权" answers true, "卡片/取消" false; the panel then goes away.
/// Removed without an answer (closed, or its scene unloaded), it answers with a cancelled task.
/// </summary>
public class AuthorisationPanel : Behaviour
{
    public const string AuthorisePath = "卡片/授权";
    public const string CancelPath = "卡片/取消";

    private TaskCompletionSource<bool>? _answer;

    public AuthorisationRequest Request { get; private set; }

    /// <summary>Fills the texts for <paramref name="request"/> and wires the buttons; the task completes on the main thread.</summary>
    public Task<bool> Show(AuthorisationRequest request)
    {
        Request = request;
        _answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var (title, lines) = Texts(request);
        display.UiText.Set(Transform, "卡片/标题", title);
        display.UiText.Set(Transform, "卡片/说明", lines);
        Transform.Find(AuthorisePath)?.GetComponent<Button>()?.OnClick.AddListener(() => Answer(true), this);
        Transform.Find(CancelPath)?.GetComponent<Button>()?.OnClick.AddListener(() => Answer(false), this);
        GameObject.SetActive(true);
        return _answer.Task;
    }

    /// <summary>Closes the panel without an answer.</summary>
    public void Close()
    {
        _answer?.TrySetCanceled();
        if (!IsDestroyed) Host.Destroy(GameObject);
    }

    public static (string Title, string Lines) Texts(AuthorisationRequest request) => request switch
    {
        AuthorisationRequest.UserLogin => ("小镇寻路 申请以平台账号登录",
            "登录后将获得以下权限：\n· 获取你的平台用户标识\n· 获取你的昵称"),
        _ => ("小镇寻路 申请使用你的平台账号",
            "授权后将获得以下权限：\n· 获取你的公开信息（昵称）\n· 获取你的账号标识，用于保存游戏进度"),
    };

    protected override void OnDestroy() => _answer?.TrySetCanceled();

    private void Answer(bool allowed)
    {
        if (_answer is null || !_answer.TrySetResult(allowed)) return;
        Host.Destroy(GameObject);
    }
}
