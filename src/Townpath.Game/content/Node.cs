using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content;

/// <summary>
/// Fluent helper for scene and template builders: <c>Node.Under(parent, "名字").At(x, y).Scale(s).Image("ui/...")</c>.
/// Every call returns the same node, so a builder reads top to bottom like the tree it makes.
/// </summary>
public readonly struct Node
{
    public Node(GameObject go) => Go = go;

    public GameObject Go { get; }

    public Transform T => Go.Transform;

    public EngineWorld Host => Go.Host;

    public static Node Root(EngineWorld host, string name) => new(host.CreateObject(name));

    public static Node Template(EngineWorld host, string name) => new(host.CreateTemplate(name));

    public static Node Under(Transform parent, string name) => new(parent.Host.CreateObject(name, parent));

    public static Node Under(GameObject parent, string name) => Under(parent.Transform, name);

    /// <summary>A child node; build it with the returned node.</summary>
    public Node Child(string name) => Under(Go.Transform, name);

    /// <summary>Adds a child built by <paramref name="build"/> and returns this node.</summary>
    public Node Add(string name, Action<Node> build)
    {
        build(Child(name));
        return this;
    }

    public Node At(float x, float y, float z = 0)
    {
        T.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    public Node Scale(float s) => Scale(s, s);

    public Node Scale(float x, float y)
    {
        T.LocalScale = new Vector3(x, y, 1);
        return this;
    }

    public Node Size(float width, float height)
    {
        T.Size = new Vector2(width, height);
        return this;
    }

    public Node Pivot(float x, float y)
    {
        T.Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Fills the parent's rectangle (plus <paramref name="grow"/> on each axis).</summary>
    public Node Stretch(float grow = 0)
    {
        T.StretchToParent = true;
        T.SizeDelta = new Vector2(grow, grow);
        return this;
    }

    public Node Rotate(float degrees)
    {
        T.LocalEulerZ = degrees;
        return this;
    }

    public Node Tagged(string tag)
    {
        Go.Tag = tag;
        return this;
    }

    public Node Active(bool active)
    {
        Go.SetActive(active);
        return this;
    }

    public Node With<T>(Action<T>? init = null) where T : Component, new()
    {
        var c = Go.AddComponent<T>();
        init?.Invoke(c);
        return this;
    }

    /// <summary>An image of the sprite at <paramref name="sprite"/> (none: a plain coloured rectangle).</summary>
    public Node Image(string? sprite, Color? color = null, bool raycast = false, ImageType type = ImageType.Simple)
    {
        var host = Host;
        return With<Image>(i =>
        {
            if (sprite is not null) i.Sprite = host.Resources.LoadSprite(sprite);
            i.Color = color ?? Color.White;
            i.RaycastTarget = raycast;
            i.Type = type;
        });
    }

    /// <summary>Sets the size to the sprite's pixel size.</summary>
    public Node NativeSize()
    {
        Go.GetComponent<Image>()?.SetNativeSize();
        return this;
    }

    public Node Label(string text, int fontSize, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false) =>
        With<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color ?? Palette.Ink;
            l.Alignment = align;
            l.Bold = bold;
        });

    public Node Button(Action? onClick = null) => With<Button>(b =>
    {
        if (onClick is not null) b.OnClick.AddListener(onClick);
    });

    public T Get<T>() where T : class => Go.GetComponent<T>() ?? throw new InvalidOperationException($"{Go.Name} has no {typeof(T).Name}");
}
