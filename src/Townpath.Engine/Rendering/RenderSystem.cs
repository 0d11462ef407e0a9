using Townpath.Engine.Core;

namespace Townpath.Engine.Rendering;

/// <summary>Collects what is visible and draws it in order through the backend's renderer.</summary>
public sealed class RenderSystem
{
    private readonly EngineHost _host;

    internal RenderSystem(EngineHost host) => _host = host;

    internal EngineHost Host => _host;

    internal void Render() { }
}
