using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>Dispatches pointer events from the host's input state to UI elements and world colliders.</summary>
public sealed class EventSystem
{
    private readonly EngineHost _host;

    internal EventSystem(EngineHost host) => _host = host;

    internal EngineHost Host => _host;

    /// <summary>Called once per frame after input is polled.</summary>
    internal void Process() { }
}
