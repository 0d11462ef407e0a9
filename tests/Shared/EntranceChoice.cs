using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.level;
using Townpath.Game.level.flow;

namespace Townpath.Tests.Shared;

/// <summary>The entrance choice of a level scene, answered as a player does: tick the first openings the level needs, then "OK".</summary>
internal static class EntranceChoice
{
    /// <summary>
    /// Removes a tutorial bubble, ticks the first <c>need</c> openings and presses "choise/OK" through
    /// <paramref name="press"/> (a pointer click in tests); false when the scene shows no entrance choice.
    /// </summary>
    public static bool Confirm(EngineHost host, Action<GameObject> press)
    {
        if (host.Find("wordnow") is { } tutorial) host.Destroy(tutorial);
        if (host.FindObjectOfType<seenter>() is not { } choice || host.Find("choise/OK") is not { } ok) return false;
        var need = host.Find("Canvas/背景板/关卡")!.GetComponent<level_init>()!.need;
        foreach (var t in choice.GetComponentsInChildren<Toggle>().Take(need)) t.IsOn = true;
        press(ok);
        return true;
    }

    /// <summary>A press that invokes a button's listeners directly (hosts without pointer input).</summary>
    public static void Invoke(GameObject button) => button.GetComponent<Button>()?.OnClick.Invoke();
}
