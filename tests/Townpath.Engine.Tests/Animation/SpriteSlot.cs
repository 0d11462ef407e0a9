using Townpath.Engine.Animation;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Tests.Animation;

/// <summary>A minimal sprite target standing in for the renderer and image components.</summary>
public sealed class SpriteSlot : Behaviour, ISpriteTarget
{
    public Sprite? Sprite { get; set; }
}
