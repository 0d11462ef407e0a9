using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.Tests.LevelPick;

namespace Townpath.Game.Tests.Menus;

/// <summary>Paths and small reads of the function bar in the shipped level-pick scene.</summary>
internal static class MenuBar
{
    public const string Bar = "功能面板";
    public const string Goals = "成就任务面板";
    public const string Toast = Bar + "/desnotice(Clone)/text";

    public static bool Shown(PickWorld w, string path) => w.Host.Find(path) is { } go && go.ActiveInHierarchy;

    /// <summary>The child of <paramref name="path"/> named "lock" exists (the lock badge).</summary>
    public static bool HasLock(PickWorld w, string button) => w.Host.Find(Bar + "/" + button)!.Transform.Find("lock") is not null;

    public static int Listeners(PickWorld w, string path) => w.Host.Find(path)!.GetComponent<Button>()!.OnClick.ListenerCount;

    public static Transform Cards(PickWorld w) => w.Host.Find(Goals + "/Sac/V/C")!.Transform;

    public static IEnumerable<Transform> Alive(Transform t) => t.Children.Where(c => !c.GameObject.IsDestroyed);

    /// <summary>Opens the scene with <paramref name="passed"/> levels passed, so the bar's features up to there are open.</summary>
    public static void Open(PickWorld w, int passed)
    {
        w.PassLevels(passed);
        w.Open();
        w.Headless.Step();
    }
}
