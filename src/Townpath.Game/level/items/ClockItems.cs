using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Game.level.items;

/// <summary>The clock items: 4001 +9 s, 4002 +15 s, 4003 +22 s on the level clock; any other id nothing.</summary>
public static class ClockItems
{
    public const string LevelPath = "Canvas/背景板/关卡";

    public static int ExtraSeconds(int id) => id switch
    {
        4001 => 9,
        4002 => 15,
        4003 => 22,
        _ => 0,
    };

    /// <summary>Adds the item's seconds to the level controller's <c>t_time</c>; returns the seconds added.</summary>
    public static int clockdo(int id, EngineWorld host)
    {
        host.Log.Info("我是时钟函数");
        var level = host.Find(LevelPath)?.GetComponent<level_init>();
        var extra = ExtraSeconds(id);
        if (level is null)
        {
            host.Log.Warn($"clock item {id}: no level controller at \"{LevelPath}\"");
            return 0;
        }
        level.t_time = (int)Math.Clamp((long)level.t_time + extra, int.MinValue, int.MaxValue);
        return extra;
    }
}
