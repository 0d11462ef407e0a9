/*
 * Shows the advert offer and pays for a completed view. Open places the panel and wires its
 * buttons; "ad" starts Watch as a routine on the game object, which waits for the advert's task,
 * calls addres and passes the result text to xiaoshi. The two methods share the flag "viewing",
 * captured per opened panel and cleared through the done callback.
 */
using System.Collections;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core.display;

namespace Townpath.Game.core.advert;

/// <summary>
/// The rewarded-advert offer (<c>getres</c>): the panel "ggmbnow" with "bjb" (close) and "ad" (watch). A watched
/// advert grants 500 coins and 1 stamina point through <c>addres</c>; one view at a time per panel, so a second click
/// while an advert is showing grants nothing extra.
/// </summary>
internal sealed class AdvertOffer
{
    public const string Template = "levelpick/ggmb";
    public const string PanelName = "ggmbnow";
    public const string Granted = "获得奖励500爱心币与1体力";
    public const string Failed = "播放广告失败，请稍后再试";

    private readonly game _game;

    public AdvertOffer(game owner) => _game = owner;

    private EngineWorld Host => _game.Host;

    public GameObject? Open()
    {
        var advert = GameServices.Of(Host).Advert;
        advert.Setup();
        var parent = Host.Find("Canvas/背景板")?.Transform.Parent;
        // The result message in Watch uses the inverse of this placement: 9.6 * 100 = 960 and 0.01
        // * 100 = 1.
        var panel = Notices.Place(Host, Template, parent, new Vector3(-960, 540, 20000), new Vector3(100));
        if (panel is null) return null;
        panel.Name = PanelName;
        var viewing = false;
        panel.Transform.Find("bjb")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() => Host.Destroy(panel), panel);
        panel.Transform.Find("ad")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            if (viewing) return;
            viewing = true;
            _game.StartRoutine(Watch(panel, () => viewing = false));
        }, panel);
        return panel;
    }

    private IEnumerator Watch(GameObject panel, Action done)
    {
        Task<bool> view;
        // Catches only a throw from the call itself, treating it as an unwatched advert; the wait
        // stays outside because C# forbids yield return in a try with a catch.
        try { view = GameServices.Of(Host).Advert.ShowAsync(); }
        catch (Exception e)
        {
            Host.Log.Warn($"advert could not be shown: {e.GetType().Name}");
            view = Task.FromResult(false);
        }
        yield return new WaitUntil(() => view.IsCompleted);
        done();
        // Result rethrows for a faulted or cancelled task, so success is tested first; such a view
        // counts as not watched and addres is not called.
        var watched = view.IsCompletedSuccessfully && view.Result;
        var granted = watched && _game.addres(500, 1);
        if (watched && !granted) Host.Log.Warn("advert watched but the reward could not be written");
        _game.StartRoutine(_game.xiaoshi(panel, granted ? Granted : Failed, new Vector3(9.6f, -5.4f, 0), new Vector3(0.01f), 1.5f));
    }
}
