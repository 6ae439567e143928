using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// Something a canvas draws in its object's rectangle. <see cref="Color"/> is the author's colour; <see cref="Tint"/>
/// is a second multiplier that selectables drive for their hover and pressed states, so neither overwrites the other.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied with <see cref="Color"/> when drawn; buttons set it.</summary>
    public Color Tint { get; set; } = Color.White;

    private bool _raycastTarget = true;

    /// <summary>Whether the pointer can hit this graphic (and so be stopped by it).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value) return;
            _raycastTarget = value;
            UiLayout.RoutingChanged();
        }
    }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Element space to screen pixels, from the last UI layout pass.</summary>
    internal Matrix3x2 ScreenMatrix;

    /// <summary>Alpha of the canvas groups above, from the last layout pass.</summary>
    internal float GroupAlpha = 1f;

    internal bool RaycastBlocked;

    internal Canvas? LaidOutCanvas;

    /// <summary>Set when a <see cref="RectClip"/> above cuts this graphic to <see cref="ClipRect"/> (screen pixels).</summary>
    internal bool Clipped;

    internal Rect ClipRect;

    /// <summary>The colour the renderer uses: colour × tint, alpha × the groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return c with { A = c.A * GroupAlpha };
        }
    }

    /// <summary>The canvas this graphic was last drawn with, if any.</summary>
    public Canvas? Canvas => LaidOutCanvas;

    /// <summary>Whether a screen point falls inside this graphic's rectangle as last laid out.</summary>
    public virtual bool ContainsScreenPoint(Vector2 screen)
    {
        var rt = RectTransform;
        if (Clipped && !ClipRect.Contains(screen)) return false;
        if (rt == null || !Matrix3x2.Invert(ScreenMatrix, out var inverse)) return false;
        var local = Vector2.Transform(screen, inverse);
        return rt.Rect.Contains(local);
    }

    /// <summary>Adds the draw commands of this graphic; called by the render queue in hierarchy order.</summary>
    internal abstract void Collect(RenderQueue queue);
}
