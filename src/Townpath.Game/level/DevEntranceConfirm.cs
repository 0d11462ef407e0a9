using Townpath.Engine.Core;

namespace Townpath.Game.level;

/// <summary>
/// Development stand-in for the entrance choice, until the choice panel exists: once the level controller has
/// built the board, it turns the first <c>need</c> candidate openings into entrances, rebuilds the openings,
/// removes the selectors and starts play. The entrance choice replaces it.
/// </summary>
public sealed class DevEntranceConfirm : Behaviour
{
    private bool _done;

    protected override void Update()
    {
        if (_done) return;
        var level = Host.Find("Canvas/背景板/关卡")?.GetComponent<level_init>();
        if (level is null || level.grid is null || level.enterinit != 0) return;
        _done = true;
        Confirm(level);
    }

    /// <summary>What confirming the choice does to the board: chosen candidates become entrances, openings are rebuilt, play starts.</summary>
    public static void Confirm(level_init level)
    {
        var host = level.Host;
        var chosen = 0;
        for (var i = 0; i < level.enter.Length && chosen < level.need; i++)
            if (level.enter[i] == 2)
            {
                level.enter[i] = 1;
                chosen++;
            }
        if (level.Transform.Find("出入口") is { } openings)
            foreach (var child in openings.Children.ToArray()) host.Destroy(child.GameObject);
        if (level.Backdrop.Find("UI/关卡背景板/Canvass/selc") is { } selc)
            foreach (var child in selc.Children.ToArray()) host.Destroy(child.GameObject);
        level.enterinit = 1;
        level.newproduce();
        host.Time.TimeScale = 1;
        items.itemscroll.Unlock(host);
    }
}
