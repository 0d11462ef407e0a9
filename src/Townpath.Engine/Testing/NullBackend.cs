/*
 * Serves as renderer, text measurer, input source and audio device in one object: each service
 * property hands back this same instance. Drawing, input and playback calls do nothing, so they
 * can come in any order. Calls that return a value answer from their arguments or from constants,
 * except the frame delta, which is the only state and can be set between frames.
 */
using System.Numerics;
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Testing;

/// <summary>
/// The headless backend: draws nothing, measures text with fixed metrics (CJK full width, others half width),
/// takes input only from tests and plays no sound.
/// </summary>
public sealed class NullBackend : IBackend, IRenderer, ITextMeasurer, IInputSource, IAudioBackend
{
    public IRenderer Renderer => this;
    public ITextMeasurer TextMeasurer => this;
    public IInputSource Input => this;
    public IAudioBackend Audio => this;
    public bool HasWindow => false;
    public bool CloseRequested => false;

    /// <summary>Frame delta used by <see cref="EngineHost.Run"/> headless.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    public float NextFrameDelta() => FrameDelta;

    /// <summary>
    /// The width depends only on the code point and size, never on bold: at size 20, "A" (0x41)
    /// advances 10 and U+4E2D advances 20.
    /// </summary>
    public float Advance(int codepoint, float fontSize, bool bold) => codepoint < 0x2E80 ? fontSize * 0.5f : fontSize;

    public float LineHeight(float fontSize) => fontSize * 1.25f;

    public void Poll(InputState state) { }

    public void BeginFrame(Color clear) { }
    public void DrawTexture(Texture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint) { }
    public void FillQuad(ReadOnlySpan<Vector2> quad, Color color) { }
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) { }
    public void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold, float rotationDegrees = 0) { }
    public void PushClip(Rect screenRect) { }
    public void PopClip() { }
    public void EndFrame() { }

    /// <summary>
    /// The path itself becomes the sound handle; the disk is not touched, so a missing file loads
    /// too.
    /// </summary>
    public object? Load(string filePath) => filePath;
    public void Play(object sound, float volume, bool loop) { }
    public void Pause(object sound) { }
    public void Resume(object sound) { }
    public void Stop(object sound) { }
    /// <summary>
    /// False even straight after Play, looped or not.
    /// </summary>
    public bool IsPlaying(object sound) => false;
    public void SetVolume(object sound, float volume) { }
    public void Update() { }

    public void Dispose() { }
}
