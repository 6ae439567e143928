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
    private readonly RenderQueue _queue = new();
    private readonly List<Texture2D> _uploaded = new();
    private byte[] _scratch = Array.Empty<byte>();

    public DesktopRenderer(GraphicsDevice device, DesktopFonts fonts)
    {
        _device = device;
        _fonts = fonts;
        _batch = new SpriteBatch(device);
    }

    public RenderQueue Queue => _queue;

    /// <summary>Collects and draws the current scene to the bound target.</summary>
    public void DrawFrame()
    {
        _queue.Collect();
        _device.Clear(ToXna(_queue.BackgroundColor with { A = 1f }));
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        var commands = _queue.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.Quad) DrawQuad(c);
            else DrawText(c);
        }

        _batch.End();
    }

    /// <summary>Draws one frame off screen and reads it back as an RGBA texture (rows top to bottom, opaque).</summary>
    public Texture Capture(int width, int height)
    {
        using var target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        _device.SetRenderTarget(target);
        try
        {
            DrawFrame();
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
        foreach (var t in _uploaded) t.Dispose();
        _uploaded.Clear();
        _batch.Dispose();
    }

    private void DrawQuad(in DrawCommand c)
    {
        var texture = Upload(c.Texture!);
        var m = c.Transform;
        var src = c.Source;
        // Split the affine map into what a sprite batch takes: position, rotation, scale and a vertical mirror.
        var ax = m.M11;
        var ay = m.M12;
        var sx = MathF.Sqrt(ax * ax + ay * ay);
        if (sx <= 1e-6f) return;
        var rotation = MathF.Atan2(ay, ax);
        var cos = MathF.Cos(rotation);
        var sin = MathF.Sin(rotation);
        var by = -m.M21 * sin + m.M22 * cos;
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
        if (string.IsNullOrEmpty(c.Text)) return;
        var font = _fonts.Get(c.PixelSize, c.Bold);
        var color = ToXna(c.Color);
        var position = new XnaVector2(c.Position.X, c.Position.Y);
        font.DrawText(_batch, c.Text, position, color, rotation: c.Rotation);
        if (c.Bold && !_fonts.HasBoldFace)
        {
            var offset = DesktopFonts.FakeBoldOffset(c.PixelSize);
            var shift = new XnaVector2(MathF.Cos(c.Rotation) * offset, MathF.Sin(c.Rotation) * offset);
            font.DrawText(_batch, c.Text, position + shift, color, rotation: c.Rotation);
        }
    }

    private Texture2D Upload(Texture texture)
    {
        if (texture.HostHandle is GpuTexture gpu && gpu.Version == texture.Version && !gpu.Texture.IsDisposed) return gpu.Texture;
        var size = texture.Pixels.Length;
        if (_scratch.Length < size) _scratch = new byte[size];
        var src = texture.Pixels;
        for (var i = 0; i < size; i += 4)
        {
            var a = src[i + 3];
            _scratch[i] = (byte)((src[i] * a + 127) / 255);
            _scratch[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            _scratch[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            _scratch[i + 3] = a;
        }

        if (texture.HostHandle is GpuTexture old && old.Texture.Width == texture.Width && old.Texture.Height == texture.Height && !old.Texture.IsDisposed)
        {
            old.Texture.SetData(_scratch, 0, size);
            old.Version = texture.Version;
            return old.Texture;
        }

        var t2d = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        t2d.SetData(_scratch, 0, size);
        _uploaded.Add(t2d);
        texture.HostHandle = new GpuTexture(t2d, texture.Version);
        return t2d;
    }

    private static XnaColor ToXna(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
