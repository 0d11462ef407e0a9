using System.Numerics;
using Raylib_cs;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib.Text;
using Townpath.Engine.Rendering;
using Color = Townpath.Engine.Core.Color;
using Rect = Townpath.Engine.Core.Rect;

namespace Townpath.Engine.Raylib;

/// <summary>
/// Draws one frame between <see cref="BeginFrame"/> and <see cref="EndFrame"/> in 1920×1080 reference pixels.
/// By default it draws straight into the window at the window's own size: a 2D camera maps the reference onto the
/// letterboxed area, and a scissor keeps drawing off the bars. With <see cref="DrawsToWindow"/> off it draws into a
/// reference-sized render texture that is then presented scaled; that frame stays readable until the next
/// BeginFrame (tests and screenshots read reference pixels).
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;
    private GpuRenderTexture? _frame;
    private Letterbox _box;
    private readonly ClipStack _clips = new();
    private readonly TextureStore _textures;
    private readonly TextSystem _text;
    private readonly Func<Letterbox> _letterbox;
    private readonly ILog _log;
    private bool _inFrame;
    private bool _warnedUnbalancedClip;

    internal RaylibRenderer(TextSystem text, Func<Letterbox> letterbox, ILog log)
    {
        _text = text;
        _letterbox = letterbox;
        _log = log;
        _textures = new TextureStore(log);
    }

    /// <summary>Frames presented to the window since start (drawn frames and idle presents).</summary>
    public long PresentCount { get; private set; }

    public bool InFrame => _inFrame;

    /// <summary>Draw at the window's size (default) rather than into the reference-sized frame; set between frames.</summary>
    public bool DrawsToWindow
    {
        get => _drawsToWindow;
        set
        {
            if (_inFrame) throw new InvalidOperationException("switch the drawing target between frames");
            _drawsToWindow = value;
        }
    }

    private bool _drawsToWindow = true;

    /// <summary>Read the window's pixels at the end of the next frame drawn to the window (see <see cref="LastWindowCapture"/>).</summary>
    public bool CaptureNextWindowFrame { get; set; }

    /// <summary>The window's pixels (its own size, row 0 at the top) as of the last frame drawn while capture was asked for.</summary>
    public FramePixels? LastWindowCapture { get; private set; }

    /// <summary>Textured and filled quads drawn in the last finished frame (text not counted), for benchmarks.</summary>
    public int LastFrameQuads { get; private set; }

    /// <summary>Mean area in reference px² of those quads.</summary>
    public double LastFrameMeanQuadArea { get; private set; }

    private int _quads;
    private double _quadArea;

    private void CountQuad(ReadOnlySpan<Vector2> q)
    {
        _quads++;
        _quadArea += MathF.Abs((q[2].X - q[0].X) * (q[3].Y - q[1].Y) - (q[3].X - q[1].X) * (q[2].Y - q[0].Y)) / 2;
    }

    public void BeginFrame(Color clear)
    {
        if (_inFrame) throw new InvalidOperationException("BeginFrame called twice without EndFrame");
        _text.FlushPending();
        if (_drawsToWindow)
        {
            _box = _letterbox();
            Native.BeginDrawing();
            Native.ClearBackground(Raylib_cs.Color.Black);
            // The scissor limits the clear (and every draw) to the letterboxed reference area.
            ApplyScissor(ClipStack.Full);
            Native.ClearBackground(ColorBytes.ToRaylib(clear));
            Native.BeginMode2D(new Camera2D(new Vector2(_box.OffsetX, _box.OffsetY), Vector2.Zero, 0, _box.Scale));
        }
        else
        {
            _box = new Letterbox(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight, 1, 0, 0);
            (_frame ??= new GpuRenderTexture(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight)).Begin();
            Native.ClearBackground(ColorBytes.ToRaylib(clear));
        }
        // Alpha accumulates as "over", so the frame stays opaque where it was cleared opaque.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Native.BeginBlendMode(BlendMode.CustomSeparate);
        _clips.Clear();
        _quads = 0;
        _quadArea = 0;
        _inFrame = true;
    }

    public void DrawTexture(Texture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint)
    {
        RequireFrame();
        if (quad.Length != 4) throw new ArgumentException("a quad has four corners", nameof(quad));
        CountQuad(quad);
        var gpu = _textures.Resolve(texture);
        var handle = gpu.Handle;
        var src = gpu.IsPlaceholder ? new Rectangle(0, 0, 1, 1) : new Rectangle(source.X, source.Y, source.Width, source.Height);
        var color = ColorBytes.ToRaylib(tint);
        if (QuadShape.TryRectangle(quad, out var shape))
        {
            if (shape.MirroredX) src.Width = -src.Width;
            var dest = new Rectangle(shape.TopLeft.X, shape.TopLeft.Y, shape.Width, shape.Height);
            Native.DrawTexturePro(handle, src, dest, Vector2.Zero, shape.RotationDegrees, color);
            return;
        }
        float u0 = src.X / handle.Width, v0 = src.Y / handle.Height;
        float u1 = (src.X + src.Width) / handle.Width, v1 = (src.Y + src.Height) / handle.Height;
        EmitQuad(handle.Id, quad, color, new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1));
    }

    public void FillQuad(ReadOnlySpan<Vector2> quad, Color color)
    {
        RequireFrame();
        if (quad.Length != 4) throw new ArgumentException("a quad has four corners", nameof(quad));
        CountQuad(quad);
        var shapes = Native.GetShapesTexture();
        var r = Native.GetShapesTextureRectangle();
        var uv = new Vector2((r.X + r.Width / 2) / shapes.Width, (r.Y + r.Height / 2) / shapes.Height);
        EmitQuad(shapes.Id, quad, ColorBytes.ToRaylib(color), uv, uv, uv, uv);
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        RequireFrame();
        if (vertices.Length % 3 != 0) throw new ArgumentException("triangles need a multiple of three vertices", nameof(vertices));
        var c = ColorBytes.ToRaylib(color);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        foreach (var v in vertices) Rlgl.Vertex2f(v.X, v.Y);
        Rlgl.End();
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        RequireFrame();
        var d = to - from;
        var length = d.Length();
        if (width <= 0 || length <= 0) return;
        var n = new Vector2(-d.Y, d.X) * (width / 2 / length);
        Span<Vector2> quad = stackalloc Vector2[] { from - n, to - n, to + n, from + n };
        FillQuad(quad, color);
    }

    public void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold, float rotationDegrees = 0)
    {
        RequireFrame();
        _text.Draw(text, position, fontSize, color, bold, rotationDegrees);
    }

    public void PushClip(Rect screenRect)
    {
        RequireFrame();
        ApplyScissor(_clips.Push(screenRect));
    }

    public void PopClip()
    {
        RequireFrame();
        if (!_clips.Pop()) WarnUnbalancedClip("PopClip without PushClip");
        if (_clips.Depth == 0 && !_drawsToWindow) Native.EndScissorMode();
        else ApplyScissor(_clips.Current);
    }

    public void EndFrame()
    {
        RequireFrame();
        if (_clips.Depth > 0)
        {
            WarnUnbalancedClip($"{_clips.Depth} clip(s) still pushed at EndFrame");
            _clips.Clear();
            if (!_drawsToWindow) Native.EndScissorMode();
        }
        Native.EndBlendMode();
        _inFrame = false;
        LastFrameQuads = _quads;
        LastFrameMeanQuadArea = _quads == 0 ? 0 : _quadArea / _quads;
        if (_drawsToWindow)
        {
            Native.EndMode2D();
            Native.EndScissorMode();
            if (CaptureNextWindowFrame)
            {
                CaptureNextWindowFrame = false;
                LastWindowCapture = ReadWindow();
            }
            Native.EndDrawing();
            PresentCount++;
            return;
        }
        _frame!.End();
        Present();
    }

    private static unsafe FramePixels ReadWindow()
    {
        var image = Native.LoadImageFromScreen();
        try
        {
            Native.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new FramePixels(image.Width, image.Height, rgba);
        }
        finally { Native.UnloadImage(image); }
    }

    /// <summary>Shows the last drawn frame again and pumps window events (used when a frame drew nothing).</summary>
    internal void Present()
    {
        if (_frame is null && PresentCount > 0)
        {
            // Frames go straight to the window: the last one stays on screen; only the window's events are read.
            Native.PollInputEvents();
            return;
        }
        Native.BeginDrawing();
        Native.ClearBackground(Raylib_cs.Color.Black);
        if (_frame is not null && !_drawsToWindow) _frame.DrawTo(_letterbox().Destination);
        Native.EndDrawing();
        PresentCount++;
    }

    /// <summary>The last drawn reference frame, row 0 at the top. Call outside BeginFrame/EndFrame.</summary>
    public FramePixels CaptureFrame()
    {
        if (_inFrame) throw new InvalidOperationException("capture the frame after EndFrame");
        if (_frame is null || _drawsToWindow) throw new InvalidOperationException("frames are drawn to the window; set DrawsToWindow off to read reference pixels");
        return _frame.ReadPixels();
    }

    /// <summary>Resolves (uploads) a texture now; exposed for tools that draw with the binding directly.</summary>
    public GpuTexture Upload(Texture texture) => _textures.Resolve(texture);

    private static void EmitQuad(uint textureId, ReadOnlySpan<Vector2> q, Raylib_cs.Color c, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        // rlgl quads run TL, BL, BR, TR; culling is off, so mirrored quads draw too.
        Rlgl.TexCoord2f(tl.X, tl.Y); Rlgl.Vertex2f(q[0].X, q[0].Y);
        Rlgl.TexCoord2f(bl.X, bl.Y); Rlgl.Vertex2f(q[3].X, q[3].Y);
        Rlgl.TexCoord2f(br.X, br.Y); Rlgl.Vertex2f(q[2].X, q[2].Y);
        Rlgl.TexCoord2f(tr.X, tr.Y); Rlgl.Vertex2f(q[1].X, q[1].Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Clips to a rectangle of reference pixels, mapped to the target's pixels (raylib flips y for either target).</summary>
    private void ApplyScissor(Rect clip)
    {
        var b = _box;
        var (x, y, w, h) = ClipStack.ToPixels(new Rect(clip.X * b.Scale + b.OffsetX, clip.Y * b.Scale + b.OffsetY, clip.Width * b.Scale, clip.Height * b.Scale));
        Native.BeginScissorMode(x, y, w, h);
    }

    private void RequireFrame()
    {
        if (!_inFrame) throw new InvalidOperationException("draw calls belong between BeginFrame and EndFrame");
    }

    private void WarnUnbalancedClip(string message)
    {
        if (_warnedUnbalancedClip) return;
        _warnedUnbalancedClip = true;
        _log.Warn(message);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _frame?.Dispose();
    }
}
