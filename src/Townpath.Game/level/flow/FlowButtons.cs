using System.Numerics;
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.advert;
using Townpath.Game.core.player;

namespace Townpath.Game.level.flow;

/// <summary>Pause, music, exit, replay and next level of the level scene.</summary>
public sealed class FlowButtons
{
    public const string PauseTemplate = "level/fun/pause";
    public const string NoStamina = "体力不足，为您弹出体力获取窗口";
    public const string LastLevel = "这已经是最后一关了，后续关卡敬请期待";
    public const string LevelScene = "new canvas level";
    public const string PickScene = "levelpick";

    private readonly LevelFlow _flow;

    public FlowButtons(LevelFlow flow) => _flow = flow;

    private EngineWorld Host => _flow.Host;

    /// <summary>Opens the pause panel under the holder; a click on it closes it and resumes unless another panel stays open.</summary>
    public void fpa()
    {
        var holder = _flow.Holder;
        if (holder is null) return;
        holder.SetActive(true);
        var panel = FlowPanels.Place(Host, PauseTemplate, holder.Transform, new Vector3(0, 0, -5), Vector3.One);
        Host.Time.TimeScale = 0;
        if (panel is null) return;
        FlowPanels.Wire(panel, () => ClosePanel(holder, panel));
    }

    /// <summary>Destroys <paramref name="panel"/>; hides the holder and resumes play when no other panel is open in it.</summary>
    public void ClosePanel(GameObject holder, GameObject panel)
    {
        Host.Destroy(panel);
        if (!EngineObject.IsAlive(holder)) return;
        if (holder.Transform.Children.Any(c => EngineObject.IsAlive(c.GameObject) && c.GameObject.ActiveSelf)) return;
        holder.SetActive(false);
        Host.Time.TimeScale = 1;
    }

    public void fmu()
    {
        var music = _flow.Level.glo?.GetComponent<AudioSource>();
        if (music is null) return;
        if (music.IsPlaying) music.Pause();
        else music.Play();
    }

    public void fba()
    {
        Host.Time.TimeScale = 1;
        Leave(PickScene);
    }

    /// <summary>Shows the loading panel (under "Canvasevent", else "Canvas"), keeps the global object and loads the scene.</summary>
    public void Leave(string scene)
    {
        var g = _flow.Game;
        if (g is null)
        {
            Host.Scenes.LoadScene(scene);
            return;
        }
        var parent = (Host.Find("Canvasevent") ?? Host.Find("Canvas"))?.Transform;
        if (parent is not null) g.StartRoutine(g.loadbjb(parent, 10, GlobalObject.LoadingText));
        Host.DontDestroyOnLoad(g.GameObject);
        Host.Scenes.LoadScene(scene);
    }

    /// <summary>
    /// Spends one stamina point by the balance rule; false when the scene stays: without stamina (the offer panel
    /// and its toast) or when the server's balance could not be read or written (the rule's toast; nothing spent).
    /// </summary>
    private bool SpendStamina()
    {
        var g = _flow.Game;
        if (g is null) return true;
        var result = g.power <= 0 ? BalanceChange.NotEnough : g.changeres(0, -1);
        if (result == BalanceChange.NotEnough) OfferStamina(g);
        return result == BalanceChange.Done;
    }

    private void OfferStamina(game g)
    {
        g.getres();
        if (Host.Find(AdvertOffer.PanelName) is { } offer)
            g.StartRoutine(g.xiaoshi(offer, NoStamina, new Vector3(9.6f, -6.4f, 0), new Vector3(0.01f), 1.5f));
    }

    /// <summary><c>fre</c>: the function bar's "重玩" and the result panels' "retry".</summary>
    public void fre() => Replay();

    /// <summary>Replays the level (the daily level for free); false when the scene stays.</summary>
    public bool Replay()
    {
        var g = _flow.Game;
        if (_flow.Level.daylevel && g is not null) g.daylevel = true;
        else if (!SpendStamina()) return false;
        if (Host.Time.TimeScale == 0) Host.Time.TimeScale = 1;
        Leave(LevelScene);
        return true;
    }

    /// <summary>Loads the next level; false when the scene stays (no stamina, a failed spend, or the last level).</summary>
    public bool Next()
    {
        var g = _flow.Game;
        if (g is null) return false;
        if (g.power > 0 && g.level_id >= g.levellock.Length)
        {
            g.StartRoutine(g.xiaoshi(_flow.Level.GameObject, LastLevel, new Vector3(9.6f, -5.4f, 0), new Vector3(0.01f), 1.5f));
            return false;
        }
        if (!SpendStamina()) return false;
        g.level_id += 1;
        if (Host.Time.TimeScale == 0) Host.Time.TimeScale = 1;
        Leave(LevelScene);
        return true;
    }
}
