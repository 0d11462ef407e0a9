using Townpath.Engine.Audio;
using Townpath.Engine.Rendering;
namespace Townpath.Engine.Hosting;

/// <summary>What a host needs of a backend: drawing, text metrics, textures, input, audio and the window.</summary>
public interface IBackend : IDisposable
{
    IRenderer Renderer { get; }

    ITextMeasurer TextMeasurer { get; }

    IInputSource Input { get; }

    Audio.IAudioBackend Audio { get; }

    /// <summary>False for the headless backend: the host skips drawing.</summary>
    bool HasWindow { get; }

    /// <summary>True once the user closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Seconds since the previous call, measured by the backend's clock (the window's frame timer).</summary>
    float NextFrameDelta();
}
