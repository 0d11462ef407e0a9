namespace Townpath.Engine.Rendering;

/// <summary>Something that shows one sprite (a sprite renderer, a UI image); the animator writes its frames here.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
