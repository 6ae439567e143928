using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// The whole-frame effects of the graphics quality, made without shaders (there is no content pipeline to build
/// them): the vignette is a painted overlay stretched over the frame; the glow is a quarter-size copy of the frame
/// with everything below a brightness threshold taken away (a reverse-subtract blend), drawn back over the frame
/// additively, the filtering of the fourfold stretch softening it.
/// </summary>
internal sealed class FrameEffects : IDisposable
{
    public const float Threshold = 0.8f;
    public const float GlowStrength = 0.55f;
    public const float VignetteDarkness = 0.42f;

    private static readonly BlendState ReverseSubtract = new()
    {
        ColorSourceBlend = Blend.One, ColorDestinationBlend = Blend.One, ColorBlendFunction = BlendFunction.ReverseSubtract,
        AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One, AlphaBlendFunction = BlendFunction.Add,
    };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly RenderTarget2D?[] _quarters = new RenderTarget2D?[2];
    private int _current;
    private bool _fresh;
    private Texture2D? _vignette;
    private Texture2D? _white;

    public FrameEffects(GraphicsDevice device, SpriteBatch batch)
    {
        _device = device;
        _batch = batch;
    }

    /// <summary>
    /// The quarter-size target this frame's scene is drawn into for the glow. There are two, used in turn: the glow
    /// over a frame is the one made the frame before, so no frame waits for its own small copy to finish (a soft
    /// halo a frame late is not seen).
    /// </summary>
    public RenderTarget2D QuarterTarget(int width, int height)
    {
        var w = Math.Max(1, width / 4);
        var h = Math.Max(1, height / 4);
        if (_quarters[0] == null || _quarters[0]!.Width != w || _quarters[0]!.Height != h)
        {
            for (var i = 0; i < 2; i++)
            {
                _quarters[i]?.Dispose();
                _quarters[i] = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            }

            _fresh = true;
        }

        _current = 1 - _current;
        return _quarters[_current]!;
    }

    /// <summary>With this frame's small scene bound: keeps only what is brighter than the threshold.</summary>
    public void PrepareGlow()
    {
        var quarter = _quarters[_current]!;
        _white ??= White();
        _batch.Begin(SpriteSortMode.Deferred, ReverseSubtract, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(_white, new XnaRectangle(0, 0, quarter.Width, quarter.Height), new XnaColor(Threshold, Threshold, Threshold, 1f));
        _batch.End();
    }

    /// <summary>The glow over the frame on the bound target, from the previous frame's small copy: one full-size pass.</summary>
    public void DrawGlow(int width, int height)
    {
        // The first frame after a change of size has no earlier copy: it goes with its own.
        var source = _fresh ? _quarters[_current]! : _quarters[1 - _current]!;
        _fresh = false;
        var strength = new XnaColor(GlowStrength, GlowStrength, GlowStrength, GlowStrength);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Additive, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(source, new XnaRectangle(0, 0, width, height), strength);
        _batch.End();
    }

    /// <summary>Darkens the rim of whatever target is bound.</summary>
    public void DrawVignette(int width, int height)
    {
        _vignette ??= Vignette(_device);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(_vignette, new XnaRectangle(0, 0, width, height), XnaColor.White);
        _batch.End();
    }

    /// <summary>Black with an opacity that grows from clear in the middle to <see cref="VignetteDarkness"/> at the corners (premultiplied).</summary>
    public static byte[] VignettePixels(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var v = (y + 0.5f) / height * 2f - 1f;
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width * 2f - 1f;
                // An ellipse of the frame's shape: 0 at the centre, 1 at the middle of each edge, √2 in the corners.
                var r = MathF.Sqrt(u * u + v * v) / MathF.Sqrt(2f);
                var t = Math.Clamp((r - 0.45f) / 0.55f, 0f, 1f);
                var a = VignetteDarkness * t * t * (3f - 2f * t);
                pixels[(y * width + x) * 4 + 3] = (byte)MathF.Round(a * 255f);
            }
        }

        return pixels;
    }

    public void Dispose()
    {
        _quarters[0]?.Dispose();
        _quarters[1]?.Dispose();
        _vignette?.Dispose();
        _white?.Dispose();
    }

    private static Texture2D Vignette(GraphicsDevice device)
    {
        const int w = 256;
        const int h = 144;
        var texture = new Texture2D(device, w, h, false, SurfaceFormat.Color);
        texture.SetData(VignettePixels(w, h));
        return texture;
    }

    private Texture2D White()
    {
        var texture = new Texture2D(_device, 1, 1, false, SurfaceFormat.Color);
        texture.SetData(new[] { XnaColor.White });
        return texture;
    }
}
