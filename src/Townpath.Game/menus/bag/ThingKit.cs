using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.core.data;
using Townpath.Game.core.display;

namespace Townpath.Game.menus.bag;

/// <summary>What the shop and the bag of scene "thing" share: lookups, listeners, the resource bar, tiles and toasts.</summary>
internal static class ThingKit
{
    public static Transform? Child(Transform? parent, string path)
    {
        if (parent is null) return null;
        var t = parent.Find(path);
        if (t is null) parent.Host.Log.Warn($"thing: \"{parent.Name}/{path}\" not found");
        return t;
    }

    /// <summary>Makes <paramref name="click"/> the only listener of the button at <paramref name="path"/>.</summary>
    public static void Wire(Transform? parent, string path, Action click)
    {
        var button = Child(parent, path)?.GameObject.GetComponent<Button>();
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(click);
    }

    public static void Text(Transform? parent, string path, string text) => UiText.Set(Child(parent, path)?.GameObject, text);

    public static string Text(Transform? parent, string path) => UiText.Get(Child(parent, path)?.GameObject);

    public static void Show(Transform? parent, string path, bool shown) => Child(parent, path)?.GameObject.SetActive(shown);

    public static string Num(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The resource bar: coins and stamina read again from the server, "+" buttons open the advert offer.</summary>
    public static void FillResourceBar(game g, Transform? bar)
    {
        g.initselfhave();
        Text(bar, "aixin/num", Num(g.coin));
        Text(bar, "power/num", Num(g.power));
        Text(bar, "power/max", Num(g.powermax));
        Wire(bar, "aixin/add", g.getres);
        Wire(bar, "power/add", g.getres);
    }

    /// <summary>Hides the stamina countdown (tagged "power") while stamina is full.</summary>
    /// <summary>
    /// The start of the bag and the shop: the data tables on "Canvas/背景板" and the global game; without either it
    /// logs and answers false. Hides the full-stamina countdown and wires the three tabs.
    /// </summary>
    public static bool Open(Behaviour panel, string name, out excelload? tables, out game? global, Action items, Action props, Action gifts)
    {
        tables = panel.Host.Find("Canvas/背景板")?.GetComponent<excelload>();
        global = GlobalObject.Find(panel.Host);
        if (global is null || tables is null)
        {
            panel.Host.Log.Error($"{name}: no global object or no data tables on \"Canvas/背景板\"");
            return false;
        }
        HideFullCountdown(global);
        Wire(panel.Transform, "broad/btn/item", items);
        Wire(panel.Transform, "broad/btn/prop", props);
        Wire(panel.Transform, "broad/btn/gift", gifts);
        return true;
    }

    public static void HideFullCountdown(game g)
    {
        if (g.power >= g.powermax) g.Host.FindWithTag("power")?.SetActive(false);
    }

    /// <summary>Sets <paramref name="image"/> to <paramref name="sprite"/> at native size, then scales it so its longer side is <paramref name="side"/>.</summary>
    public static void FitIcon(Image? image, Sprite? sprite, float side)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.SetNativeSize();
        var size = image.Transform.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        image.Transform.Size = size.X > size.Y ? new Vector2(side, side * size.Y / size.X) : new Vector2(side * size.X / size.Y, side);
    }

    /// <summary>Destroys every child of <paramref name="holder"/>.</summary>
    public static void Clear(Transform? holder)
    {
        if (holder is null) return;
        foreach (var child in holder.Children.ToArray()) holder.Host.Destroy(child.GameObject);
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/> at <paramref name="position"/>.</summary>
    public static GameObject? Copy(EngineWorld host, string template, Transform? parent, Vector3 position, Vector3 scale)
    {
        if (parent is null || host.Resources.LoadTemplate(template) is not { } t) return null;
        var copy = host.Instantiate(t, parent);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalScale = scale;
        return copy;
    }

    /// <summary>A toast at the panel's local origin, run on the global object so it goes on when the panel hides.</summary>
    public static void Toast(game g, GameObject panel, string text) =>
        g.StartRoutine(g.xiaoshi(panel, text, new Vector3(0, 0, -50), Vector3.One, 1.5f));

    /// <summary>The loading panel, the time scale set going, the global object kept, then scene "levelpick".</summary>
    public static void ToLevelPick(game g)
    {
        var host = g.Host;
        var under = (host.Find("Canvasevent") ?? host.Find("Canvas"))?.Transform;
        if (under is not null) g.StartRoutine(g.loadbjb(under, 10, GlobalObject.LoadingText));
        if (host.Time.TimeScale == 0) host.Time.TimeScale = 1;
        host.DontDestroyOnLoad(g.GameObject);
        host.Scenes.LoadScene("levelpick");
    }
}
