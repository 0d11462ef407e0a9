using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>2D trigger physics of one host.</summary>
public sealed class Physics2DWorld
{
    private readonly EngineHost _host;

    internal Physics2DWorld(EngineHost host) => _host = host;

    internal EngineHost Host => _host;

    /// <summary>One fixed step: move bodies, then report trigger enter/exit on both sides.</summary>
    internal void Step(float dt) { }

    internal void ObjectRemoved(GameObject go) { }
}
