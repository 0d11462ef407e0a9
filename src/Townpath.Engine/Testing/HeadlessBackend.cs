using Townpath.Engine.Audio;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Testing;

/// <summary>
/// The null backend with scripted input; given a renderer (e.g. a recorder), it reports a window so that every
/// frame is drawn through that renderer.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly NullBackend _null = new();
    private readonly IRenderer? _renderer;

    public HeadlessBackend(ScriptedInputSource? input = null, IRenderer? renderer = null)
    {
        ScriptedInput = input ?? new ScriptedInputSource();
        _renderer = renderer;
    }

    public ScriptedInputSource ScriptedInput { get; }

    public IRenderer Renderer => _renderer ?? _null;

    /// <summary>Fixed metrics: CJK full width (1 × size), others half width, line height 1.25 × size.</summary>
    public ITextMeasurer TextMeasurer => _null;

    public IInputSource Input => ScriptedInput;

    public IAudioBackend Audio => _null;

    public bool HasWindow => _renderer is not null;

    public bool CloseRequested => false;

    public float NextFrameDelta() => _null.NextFrameDelta();

    public void Dispose() => _null.Dispose();
}
