using System.Collections;
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core;

namespace Townpath.Game.level.flow;

/// <summary>
/// The fail panel's "live": a watched rewarded advert closes the settlement and plays on with 30 seconds, the
/// reward allowed once more and one revive fewer (three per level). One advert at a time.
/// </summary>
public sealed class Revive
{
    public const string AdvertFailed = "播放广告失败，请稍后再试";

    private readonly LevelFlow _flow;
    private readonly Settlement _settlement;
    private bool _showing;

    public Revive(LevelFlow flow, Settlement settlement)
    {
        _flow = flow;
        _settlement = settlement;
    }

    private EngineWorld Host => _flow.Host;

    public void Offer(GameObject panel)
    {
        var live = FlowPanels.Child(panel, "live");
        if (live is null) return;
        var l = _flow.Level;
        FlowPanels.SetText(live, "times", "(" + l.livetimes.ToString(CultureInfo.InvariantCulture) + ")");
        if (l.livetimes < 1)
        {
            FlowPanels.Wire(live, () => { });
            live.SetActive(false);
            return;
        }
        GameServices.Of(Host).Advert.Setup();
        var backdrop = _settlement.Backdrop;
        FlowPanels.Wire(live, () =>
        {
            if (_showing) return;
            _showing = true;
            l.StartRoutine(Watch(backdrop));
        });
    }

    private IEnumerator Watch(GameObject? backdrop)
    {
        Task<bool> view;
        try { view = GameServices.Of(Host).Advert.ShowAsync(); }
        catch (Exception e)
        {
            Host.Log.Warn($"advert could not be shown: {e.GetType().Name}");
            view = Task.FromResult(false);
        }
        yield return new WaitUntil(() => view.IsCompleted);
        _showing = false;
        var watched = view.IsCompletedSuccessfully && view.Result;
        if (!EngineObject.IsAlive(backdrop)) yield break;
        if (!watched)
        {
            // The backdrop is in canvas px (the board frame's toasts use 0.01 for the same template).
            if (_flow.Game is { } g) g.StartRoutine(g.xiaoshi(backdrop!, AdvertFailed, new Vector3(0, 0, -10), Vector3.One, 1.5f));
            yield break;
        }
        Revived();
    }

    /// <summary>The advert was watched: play on.</summary>
    internal void Revived()
    {
        var l = _flow.Level;
        _settlement.Close();
        Host.Time.TimeScale = 1;
        l.t_time = LevelClock.ReviveSeconds;
        l.sffj = true;
        l.livetimes -= 1;
    }
}
