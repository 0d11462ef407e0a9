using Townpath.Engine.Core;
using Townpath.Game.core;

namespace Townpath.Game.Tests.Core;

/// <summary>A scene entry as the scenes have one: finds the global object on its first frame.</summary>
internal sealed class SceneEntry : Behaviour
{
    public game? Found;

    protected override void Start() => Found = GlobalObject.Find(Host);
}
