using FontStashSharp;

namespace Tollivar.Engine.Desktop;

/// <summary>The game's font at any pixel size, regular and bold, and the measurer that layout uses.</summary>
public sealed class DesktopFonts : ITextMeasurer, IDisposable
{
    private readonly FontSystem _regular;
    private readonly FontSystem? _bold;

    public DesktopFonts()
    {
        RegularPath = FontLocator.FindRegular();
        _regular = Load(RegularPath);
        BoldPath = FontLocator.FindBold(RegularPath);
        if (BoldPath != null)
        {
            try
            {
                _bold = Load(BoldPath);
            }
            catch (Exception e)
            {
                Log.Warning($"Bold font '{BoldPath}' could not be read ({e.Message}); bold is drawn from the regular face.");
                BoldPath = null;
            }
        }
    }

    public string RegularPath { get; }

    public string? BoldPath { get; }

    /// <summary>True when bold text has its own face; otherwise the renderer thickens the regular one.</summary>
    public bool HasBoldFace => _bold != null;

    public SpriteFontBase Get(int pixelSize, bool bold) => (bold && _bold != null ? _bold : _regular).GetFont(Math.Clamp(pixelSize, 1, 512));

    // The font measures strings or builders; a word inside a label's string is copied here, not into a new string.
    [ThreadStatic] private static System.Text.StringBuilder? t_measured;

    public float MeasureWidth(ReadOnlySpan<char> text, int pixelSize, bool bold)
    {
        var measured = t_measured ??= new System.Text.StringBuilder();
        measured.Clear().Append(text);
        var width = Get(pixelSize, bold).MeasureString(measured).X;
        return bold && _bold == null ? width + FakeBoldOffset(pixelSize) : width;
    }

    public float LineHeight(int pixelSize) => Get(pixelSize, false).LineHeight;

    public static float FakeBoldOffset(int pixelSize) => Math.Max(1f, pixelSize / 24f);

    public void Dispose()
    {
        _regular.Dispose();
        _bold?.Dispose();
    }

    private static FontSystem Load(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e)
        {
            throw new MissingFontException($"The font '{path}' could not be read ({e.Message}). " + FontLocator.InstallHint);
        }

        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        system.AddFont(data);
        return system;
    }
}
