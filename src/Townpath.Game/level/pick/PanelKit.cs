using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core.display;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.pick;

/// <summary>Small scene-object helpers of the level-pick panels; every lookup tolerates a missing object (logged).</summary>
internal static class PanelKit
{
    public static Transform? Child(Transform? parent, string path)
    {
        if (parent is null) return null;
        var t = parent.Find(path);
        if (t is null) parent.Host.Log.Warn($"level pick: \"{parent.Name}/{path}\" not found");
        return t;
    }

    /// <summary>Removes every listener of the button at <paramref name="path"/> and sets <paramref name="click"/> as its only one.</summary>
    public static Button? Wire(Transform? parent, string path, Action? click)
    {
        var button = Child(parent, path)?.GameObject.GetComponent<Button>();
        if (button is null) return null;
        button.OnClick.RemoveAllListeners();
        if (click is not null) button.OnClick.AddListener(click);
        return button;
    }

    public static void Text(Transform? parent, string path, string text)
    {
        if (!UiText.Set(Child(parent, path)?.GameObject, text)) parent?.Host.Log.Warn($"level pick: no text at \"{path}\"");
    }

    public static void Show(Transform? parent, string path, bool shown) => Child(parent, path)?.GameObject.SetActive(shown);

    public static void Sprite(GameObject? go, string path)
    {
        if (go?.GetComponent<Image>() is { } image) image.Sprite = go.Host.Resources.LoadSprite(path);
    }

    public static void Tint(GameObject? go, Color color)
    {
        if (go?.GetComponent<Graphic>() is { } g) g.Color = color;
    }

    /// <summary>Destroys every child of <paramref name="holder"/> (they leave its child list at the end of the frame).</summary>
    public static void Clear(Transform? holder)
    {
        if (holder is null) return;
        foreach (var child in holder.Children.ToArray()) holder.Host.Destroy(child.GameObject);
    }

    /// <summary>The children of <paramref name="holder"/> not destroyed in this frame.</summary>
    public static IEnumerable<Transform> Alive(Transform holder) => holder.Children.Where(c => EngineObject.IsAlive(c.GameObject)).ToArray();

    public static GameObject? Copy(EngineWorld host, string template, Transform? parent, Vector3 position, float scale)
    {
        if (parent is null) return null;
        var t = host.Resources.LoadTemplate(template);
        if (t is null) return null;
        var copy = host.Instantiate(t, parent);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalScale = new Vector3(scale);
        return copy;
    }

    public static void Width(Transform? t, float width)
    {
        if (t is not null) t.Width = width;
    }

    public static Transform? Ancestor(Transform t, int n)
    {
        Transform? a = t;
        for (var i = 0; i < n && a is not null; i++) a = a.Parent;
        return a;
    }
}
