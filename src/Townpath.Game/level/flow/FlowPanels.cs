using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core.display;

namespace Townpath.Game.level.flow;

/// <summary>Small scene helpers of the level panels: placing template copies, finding children, wiring buttons.</summary>
public static class FlowPanels
{
    /// <summary>A copy of the template at <paramref name="path"/> under <paramref name="parent"/>; null (logged) when it cannot be made.</summary>
    public static GameObject? Place(EngineWorld host, string path, Transform? parent, Vector3 position, Vector3 scale)
    {
        if (parent is null || parent.IsDestroyed)
        {
            host.Log.Warn($"{path} not shown: its parent does not exist");
            return null;
        }
        var template = host.Resources.LoadTemplate(path);
        if (template is null)
        {
            host.Log.Warn($"{path}: no such template");
            return null;
        }
        var copy = host.Instantiate(template, parent);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalScale = scale;
        return copy;
    }

    public static GameObject? Child(GameObject? parent, string path) =>
        EngineObject.IsAlive(parent) ? parent!.Transform.Find(path)?.GameObject : null;

    /// <summary>Replaces every listener of the button at <paramref name="path"/> under <paramref name="parent"/> by <paramref name="click"/>.</summary>
    public static bool Wire(GameObject? parent, string path, Action click) => Wire(Child(parent, path), click);

    public static bool Wire(GameObject? button, Action click)
    {
        var b = EngineObject.IsAlive(button) ? button!.GetComponent<Button>() : null;
        if (b is null) return false;
        b.OnClick.RemoveAllListeners();
        b.OnClick.AddListener(click);
        return true;
    }

    public static void SetText(GameObject? parent, string path, string text) => UiText.Set(Child(parent, path), text);

    public static void Show(GameObject? parent, string path, bool shown) => Child(parent, path)?.SetActive(shown);

    public static void DestroyChildren(EngineWorld host, Transform? t)
    {
        if (t is null) return;
        foreach (var c in t.Children.ToArray()) host.Destroy(c.GameObject);
    }
}
