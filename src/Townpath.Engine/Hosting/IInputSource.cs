using Townpath.Engine.Core;
namespace Townpath.Engine.Hosting;

/// <summary>Fills the engine's input state for the frame about to run.</summary>
public interface IInputSource
{
    void Poll(Core.InputState state);
}
