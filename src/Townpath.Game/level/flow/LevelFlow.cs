using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core;
using Townpath.Game.core.data;

namespace Townpath.Game.level.flow;

/// <summary>
/// The running half of <see cref="level_init"/>: clock, buttons, settlement, rewards, revive and tutorial. Every
/// piece keeps its state on the controller's fields, which walkers, items and event cards read and change.
/// </summary>
public sealed class LevelFlow
{
    public const string GoalPanelPath = "UI/关卡背景板/Canvass/Main/目标栏/target";
    public const string HolderPath = "UI/关卡背景板/Canvass/Main/全局面板";

    public LevelFlow(level_init controller)
    {
        Level = controller;
        Clock = new LevelClock(this);
        Buttons = new FlowButtons(this);
        Settlement = new Settlement(this);
        Rewards = new LevelRewards(this);
        Tutorial = new LevelTutorial(this);
    }

    public level_init Level { get; }

    public EngineWorld Host => Level.Host;

    public LevelClock Clock { get; }

    public FlowButtons Buttons { get; }

    public Settlement Settlement { get; }

    public LevelRewards Rewards { get; }

    public LevelTutorial Tutorial { get; }

    /// <summary>The board's parent "Canvas/背景板".</summary>
    public Transform? Board => Level.Transform.Parent;

    /// <summary>"Canvass/Main/全局面板": the holder of every level panel.</summary>
    public GameObject? Holder => Board?.Find(HolderPath)?.GameObject;

    public game? Game => Level.gameglo;

    public excelload? Tables => Level.js ?? Level.esx;

    /// <summary>Finds the global object, the table holder, the goal panel and its clock text; the first clock tick is due at once.</summary>
    public void Bind()
    {
        var l = Level;
        l.glo ??= GlobalObject.Find(Host)?.GameObject;
        l.gameglo ??= l.glo?.GetComponent<game>();
        l.js ??= Board?.GameObject.GetComponent<excelload>();
        l.esx ??= l.js;
        l.target ??= Board?.Find(GoalPanelPath)?.GameObject;
        l.timesss ??= l.target?.Transform.Find("time/target")?.GameObject;
        l.nextTime = Host.Time.Time;
    }

    public void Timing() => Clock.Timing();

    public void newyd() => Tutorial.newyd();
}
