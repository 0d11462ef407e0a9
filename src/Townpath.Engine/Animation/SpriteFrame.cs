using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Animation;

/// <summary>One frame of a sprite animation: a sprite object, or a sprite resource path resolved when played.</summary>
public readonly record struct SpriteFrame
{
    private SpriteFrame(string? path, Sprite? sprite)
    {
        Path = path;
        Sprite = sprite;
    }

    public string? Path { get; }

    public Sprite? Sprite { get; }

    public static SpriteFrame FromPath(string path) => new(path ?? throw new ArgumentNullException(nameof(path)), null);

    public static SpriteFrame FromSprite(Sprite sprite) => new(null, sprite ?? throw new ArgumentNullException(nameof(sprite)));

    public static implicit operator SpriteFrame(string path) => FromPath(path);

    public static implicit operator SpriteFrame(Sprite sprite) => FromSprite(sprite);

    /// <summary>The sprite to show; a path goes through the registry (a missing sprite becomes its placeholder).</summary>
    public Sprite Resolve(ResourceRegistry resources) => Sprite ?? resources.LoadSprite(Path ?? "");
}
