using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// Draws a frame from the render queue with one sprite batch. Engine textures are uploaded on first use and again
/// when their version changes; they are premultiplied on the way up, so sprites and font glyphs share one blend mode.
/// </summary>
public sealed class DesktopRenderer : IDisposable
{
    private sealed class GpuTexture(Texture2D texture, int version)
    {
        public Texture2D Texture = texture;
        public int Version = version;
    }

    private readonly GraphicsDevice _device;
    private readonly DesktopFonts _fonts;
    private readonly SpriteBatch _batch;
    private readonly RasterizerState _scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RenderQueue _queue = new();
    // Every GPU copy with a weak link to its engine texture, so copies of textures nobody holds any more are freed.
    private readonly List<(WeakReference<Texture> Owner, Texture2D Gpu)> _uploaded = new();
    private int _framesSinceSweep;
    private byte[] _scratch = Array.Empty<byte>();

    private readonly BatchPlanner _planner = new();
    private readonly FrameEffects _effects;

    public DesktopRenderer(GraphicsDevice device, DesktopFonts fonts)
    {
        _device = device;
        _fonts = fonts;
        _batch = new SpriteBatch(device);
        _effects = new FrameEffects(device, _batch);
    }

    /// <summary>
    /// Draws the frame with the effects the game switched on (<see cref="PostEffects"/>) into <paramref name="output"/>
    /// (null: the window). Without the glow the scene goes straight to the output.
    /// </summary>
    public void DrawComposite(RenderTarget2D? output)
    {
        var width = output?.Width ?? _device.PresentationParameters.BackBufferWidth;
        var height = output?.Height ?? _device.PresentationParameters.BackBufferHeight;
        _queue.Collect();
        if (PostEffects.Glow)
        {
            // The glow's small copy first, drawn from the same commands at a quarter of the size: reading the full
            // frame back would cost two more full-size passes than the one the glow needs to go on.
            var quarter = _effects.QuarterTarget(width, height);
            _device.SetRenderTarget(quarter);
            Submit(quarter.Width / (float)width);
            _effects.PrepareGlow();
        }

        _device.SetRenderTarget(output);
        Submit(1f);
        if (PostEffects.Glow) _effects.DrawGlow(width, height);
        if (PostEffects.Vignette) _effects.DrawVignette(width, height);
    }

    public RenderQueue Queue => _queue;

    /// <summary>Collects and draws the current scene to the bound target.</summary>
    public void DrawFrame()
    {
        _queue.Collect();
        Submit(1f);
    }

    /// <summary>Draws the collected commands to the bound target, scaled by <paramref name="scale"/>.</summary>
    private void Submit(float scale)
    {
        _scale = scale;
        _transform = Microsoft.Xna.Framework.Matrix.CreateScale(scale, scale, 1f);
        _device.Clear(ToXna(_queue.BackgroundColor with { A = 1f }));
        var clipped = false;
        var clip = default(Rect);
        Begin(false);
        var commands = _queue.Commands;
        var count = _planner.Plan(commands, _fonts.HasBoldFace);
        for (var k = 0; k < count; k++)
        {
            var i = _planner.CommandAt(k);
            var c = commands[i];
            if (c.Clipped != clipped || (c.Clipped && c.Clip != clip))
            {
                // A new clip rectangle needs a new batch: the scissor applies to everything a batch holds.
                _batch.End();
                clipped = c.Clipped;
                clip = c.Clip;
                if (clipped) _device.ScissorRectangle = ToPixels(clip);
                Begin(clipped);
            }

            if (c.Kind == DrawCommandKind.Quad) DrawQuad(c);
            else DrawText(c);
        }

        _batch.End();
        if (++_framesSinceSweep % 60 == 0) ReleaseUploaded();
        if (_framesSinceSweep >= 600) SweepUnused();
    }

    /// <summary>Draw batches the last frame needed (one per texture or clip change in drawing order).</summary>
    public int LastBatchCount => _planner.BatchCount;

    /// <summary>GPU textures still held (for diagnostics).</summary>
    public int UploadedTextureCount => _uploaded.Count;

    /// <summary>Bytes of the GPU textures still held (for diagnostics: a software driver keeps them in this process).</summary>
    public long UploadedBytes
    {
        get
        {
            long bytes = 0;
            foreach (var (_, gpu) in _uploaded)
                if (!gpu.IsDisposed) bytes += (long)gpu.Width * gpu.Height * 4;
            return bytes;
        }
    }

    private void SweepUnused()
    {
        _framesSinceSweep = 0;
        for (var i = _uploaded.Count - 1; i >= 0; i--)
        {
            if (_uploaded[i].Owner.TryGetTarget(out _)) continue;
            _uploaded[i].Gpu.Dispose();
            _uploaded.RemoveAt(i);
        }
    }

    /// <summary>Released pixels worth asking the collector for at once: a baked page is tens of megabytes.</summary>
    private const long CollectAfterBytes = 16L << 20;

    /// <summary>
    /// Lets go of the pixels of uploaded textures that can read them back: a page whose copy on disk was written
    /// after its upload (a cold bake saves on a worker), or one read back since. Large pages let go all at once are
    /// given back with one background collection: a game that allocates nothing per frame might not run one for hours.
    /// </summary>
    private void ReleaseUploaded()
    {
        foreach (var (link, gpu) in _uploaded)
        {
            if (!link.TryGetTarget(out var owner) || owner.HostHandle is not GpuTexture held || held.Version != owner.Version || gpu.IsDisposed) continue;
            if (owner.ReleasePixels()) _released += (long)owner.Width * owner.Height * 4;
        }

        if (_released < CollectAfterBytes) return;
        _released = 0;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Bytes of pixels let go since the collector was last asked to give them back.</summary>
    private long _released;

    /// <summary>Draws one frame off screen and reads it back as an RGBA texture (rows top to bottom, opaque).</summary>
    public Texture Capture(int width, int height)
    {
        using var target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        try
        {
            DrawComposite(target);
        }
        finally
        {
            _device.SetRenderTarget(null);
        }

        var pixels = new byte[width * height * 4];
        target.GetData(pixels);
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return new Texture(width, height, pixels, "Capture");
    }

    public void Dispose()
    {
        _effects.Dispose();
        foreach (var (_, gpu) in _uploaded) gpu.Dispose();
        _uploaded.Clear();
        _batch.Dispose();
        _scissor.Dispose();
    }

    private float _scale = 1f;
    private Microsoft.Xna.Framework.Matrix _transform = Microsoft.Xna.Framework.Matrix.Identity;

    private void Begin(bool scissor) =>
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissor ? _scissor : RasterizerState.CullNone,
            transformMatrix: _scale == 1f ? null : _transform);

    private XnaRectangle ToPixels(in Rect r)
    {
        var vp = _device.Viewport;
        var x0 = Math.Clamp((int)MathF.Round(r.XMin * _scale), 0, vp.Width);
        var y0 = Math.Clamp((int)MathF.Round(r.YMin * _scale), 0, vp.Height);
        var x1 = Math.Clamp((int)MathF.Round(r.XMax * _scale), x0, vp.Width);
        var y1 = Math.Clamp((int)MathF.Round(r.YMax * _scale), y0, vp.Height);
        return new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private void DrawQuad(in DrawCommand c)
    {
        var texture = Upload(c.Texture!);
        var m = c.Transform;
        var src = c.Source;
        // Split the affine map into what a sprite batch takes: position, rotation, scale and a vertical mirror.
        var ax = m.M11;
        var ay = m.M12;
        float sx, rotation, by;
        if (ay == 0f && ax > 1e-6f && ax < 1e18f)
        {
            // Unturned and unmirrored (the UI, most of the field): the same numbers without the trigonometry.
            sx = ax;
            rotation = 0f;
            by = -m.M21 * 0f + m.M22;
        }
        else
        {
            sx = MathF.Sqrt(ax * ax + ay * ay);
            if (sx <= 1e-6f) return;
            rotation = MathF.Atan2(ay, ax);
            var cos = MathF.Cos(rotation);
            var sin = MathF.Sin(rotation);
            by = -m.M21 * sin + m.M22 * cos;
        }

        if (MathF.Abs(by) <= 1e-6f) return;
        var position = new Vector2(m.M31, m.M32);
        var effects = SpriteEffects.None;
        if (by < 0)
        {
            effects = SpriteEffects.FlipVertically;
            position += src.Height * new Vector2(m.M21, m.M22);
            by = -by;
        }

        _batch.Draw(
            texture,
            new XnaVector2(position.X, position.Y),
            new XnaRectangle(src.X, src.Y, src.Width, src.Height),
            ToXna(c.Color),
            rotation,
            XnaVector2.Zero,
            new XnaVector2(sx, by),
            effects,
            0f);
    }

    private void DrawText(in DrawCommand c)
    {
        if (c.TextSource == null || c.TextLength <= 0) return;
        var font = _fonts.Get(c.PixelSize, c.Bold);
        var color = ToXna(c.Color);
        var position = new XnaVector2(c.Position.X, c.Position.Y);
        // A range of the label's own string: drawing it makes no copy.
        var text = new FontStashSharp.StringSegment(c.TextSource, c.TextStart, c.TextLength);
        var stretch = c.TextScale > 0 && c.TextScale != 1f ? new XnaVector2(c.TextScale) : (XnaVector2?)null;
        font.DrawText(_batch, text, position, color, rotation: c.Rotation, scale: stretch);
        if (c.Bold && !_fonts.HasBoldFace)
        {
            var offset = DesktopFonts.FakeBoldOffset(c.PixelSize) * (stretch?.X ?? 1f);
            var shift = new XnaVector2(MathF.Cos(c.Rotation) * offset, MathF.Sin(c.Rotation) * offset);
            font.DrawText(_batch, text, position + shift, color, rotation: c.Rotation, scale: stretch);
        }
    }

    /// <summary>Rows go up a band at a time, so the staging buffer stays small whatever the size of a page.</summary>
    internal const int UploadBandBytes = 1 << 20;

    private Texture2D Upload(Texture texture)
    {
        if (texture.HostHandle is GpuTexture gpu && gpu.Version == texture.Version && !gpu.Texture.IsDisposed) return gpu.Texture;
        var version = texture.Version;
        Texture2D target;
        if (texture.HostHandle is GpuTexture old && old.Texture.Width == texture.Width && old.Texture.Height == texture.Height && !old.Texture.IsDisposed)
        {
            target = old.Texture;
            old.Version = version;
        }
        else
        {
            if (texture.HostHandle is GpuTexture gone) Forget(gone.Texture);
            target = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
            _uploaded.Add((new WeakReference<Texture>(texture), target));
            texture.HostHandle = new GpuTexture(target, version);
        }

        var rowBytes = texture.Width * 4;
        var band = Math.Clamp(UploadBandBytes / rowBytes, 1, texture.Height);
        if (_scratch.Length < band * rowBytes) _scratch = new byte[band * rowBytes];
        for (var y = 0; y < texture.Height; y += band)
        {
            var rows = Math.Min(band, texture.Height - y);
            var size = rows * rowBytes;
            var span = _scratch.AsSpan(0, size);
            texture.CopyRows(y, rows, span);
            Premultiply(span);
            target.SetData(0, new XnaRectangle(0, y, texture.Width, rows), _scratch, 0, size);
        }

        // The GPU holds the picture now; a page that can be read again from disk need not stay in memory too.
        if (texture.ReleasePixels()) _released += (long)texture.Width * texture.Height * 4;
        return target;
    }

    /// <summary>Straight alpha to premultiplied, rounding to nearest, as sprites and glyphs share one blend mode.</summary>
    internal static void Premultiply(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    private void Forget(Texture2D gpu)
    {
        for (var i = _uploaded.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_uploaded[i].Gpu, gpu)) continue;
            gpu.Dispose();
            _uploaded.RemoveAt(i);
        }
    }

    /// <summary>
    /// Lets every GPU copy go, as a lost device would: each texture is uploaded again when next drawn, a page
    /// that dropped its pixels read back from its source.
    /// </summary>
    public void DropUploads()
    {
        foreach (var (_, gpu) in _uploaded) gpu.Dispose();
        _uploaded.Clear();
    }

    private static XnaColor ToXna(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
