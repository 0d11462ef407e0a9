/*
 * Passes rendering, text measuring, input and frame timing through to a NullBackend, and gives the
 * host the recorder as its audio, so a test can read the calls from the instance it handed to the
 * host.
 */
using Townpath.Engine.Audio;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Audio;

/// <summary>The headless backend with its audio part replaced by a <see cref="RecordingAudioBackend"/>.</summary>
public sealed class RecordingAudioHostBackend : IBackend
{
    private readonly NullBackend _null = new();

    public RecordingAudioBackend Recorder { get; } = new();

    public IRenderer Renderer => _null.Renderer;
    public ITextMeasurer TextMeasurer => _null.TextMeasurer;
    public IInputSource Input => _null.Input;
    public IAudioBackend Audio => Recorder;
    public bool HasWindow => false;
    public bool CloseRequested => false;

    public float NextFrameDelta() => _null.NextFrameDelta();

    /// <summary>
    /// Leaves the recorder untouched, so its calls can still be read afterwards.
    /// </summary>
    public void Dispose() => _null.Dispose();
}
