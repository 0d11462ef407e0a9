using System.Numerics;
using Raylib_cs;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib.Text;
using Townpath.Engine.Rendering;
using Color = Townpath.Engine.Core.Color;
using Rect = Townpath.Engine.Core.Rect;

namespace Townpath.Engine.Raylib;

/// <summary>
/// Draws the 1920×1080 reference frame into a render texture between <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/>, then presents it letterboxed into the window. The frame stays readable until the next BeginFrame.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;
    private readonly GpuRenderTexture _frame = new(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);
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

    public void BeginFrame(Color clear)
    {
        if (_inFrame) throw new InvalidOperationException("BeginFrame called twice without EndFrame");
        _text.FlushPending();
        _frame.Begin();
        Native.ClearBackground(ColorBytes.ToRaylib(clear));
        // Alpha accumulates as "over", so the frame stays opaque where it was cleared opaque.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Native.BeginBlendMode(BlendMode.CustomSeparate);
        _clips.Clear();
        _inFrame = true;
    }

    public void DrawTexture(Texture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint)
    {
        RequireFrame();
        if (quad.Length != 4) throw new ArgumentException("a quad has four corners", nameof(quad));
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
        if (_clips.Depth == 0) Native.EndScissorMode();
        else ApplyScissor(_clips.Current);
    }

    public void EndFrame()
    {
        RequireFrame();
        if (_clips.Depth > 0)
        {
            WarnUnbalancedClip($"{_clips.Depth} clip(s) still pushed at EndFrame");
            _clips.Clear();
            Native.EndScissorMode();
        }
        Native.EndBlendMode();
        _frame.End();
        _inFrame = false;
        Present();
    }

    /// <summary>Shows the last drawn frame again and pumps window events (used when a frame drew nothing).</summary>
    internal void Present()
    {
        Native.BeginDrawing();
        Native.ClearBackground(Raylib_cs.Color.Black);
        _frame.DrawTo(_letterbox().Destination);
        Native.EndDrawing();
        PresentCount++;
    }

    /// <summary>The last drawn reference frame, row 0 at the top. Call outside BeginFrame/EndFrame.</summary>
    public FramePixels CaptureFrame()
    {
        if (_inFrame) throw new InvalidOperationException("capture the frame after EndFrame");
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

    private static void ApplyScissor(Rect clip)
    {
        var (x, y, w, h) = ClipStack.ToPixels(clip);
        // Inside texture mode raylib flips y for the framebuffer; these are top-left reference pixels.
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
        _frame.Dispose();
    }
}
