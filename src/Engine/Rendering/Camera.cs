using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// An orthographic camera looking down the depth axis at its object's position. <see cref="OrthographicSize"/> is
/// half the visible height in world units; the width follows the window's aspect. Screen points are window pixels
/// with the origin at the top left and y growing downwards, as <see cref="Input"/> reports them.
/// </summary>
public sealed class Camera : Component
{
    private static Camera? _main;
    private static int _mainFrame = -1;

    // The cameras that have woken, in creation order: the main one is looked for among these, not among every component.
    private static readonly List<Camera> Woken = new();

    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras with a higher depth win the "main" title.</summary>
    public int Depth { get; set; }

    /// <summary>The live camera with the highest depth (the first created on a tie); null when none is live.</summary>
    public static Camera? Main
    {
        get
        {
            if (_main != null && _main.IsActiveAndEnabled && _mainFrame == Time.FrameCount) return _main;
            _main = FindMain();
            _mainFrame = Time.FrameCount;
            return _main;
        }
    }

    public float Aspect => Screen.Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * MathF.Max(OrthographicSize, 1e-4f));

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect ViewRect
    {
        get
        {
            var p = Transform.Position;
            var h = OrthographicSize * 2f;
            var w = h * Aspect;
            return new Rect(p.X - w / 2f, p.Y - h / 2f, w, h);
        }
    }

    /// <summary>The matrix from world units to screen pixels.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var p = Transform.Position;
            var ppu = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y)
                   * Matrix3x2.CreateScale(ppu, -ppu)
                   * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
        }
    }

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(new Vector2(world.X, world.Y));

    /// <summary>The world point under a screen pixel, at depth 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(p.X + (screen.X - Screen.Width / 2f) / ppu, p.Y - (screen.Y - Screen.Height / 2f) / ppu, 0f);
    }

    protected override void Awake()
    {
        var at = Woken.Count;
        while (at > 0 && Woken[at - 1].CreationIndex > CreationIndex) at--;
        Woken.Insert(at, this);
    }

    protected override void OnDestroy()
    {
        Woken.Remove(this);
        if (_main == this) _main = null;
    }

    /// <summary>Forgets the known cameras too, with the scenes they were in; the loop's reset calls it.</summary>
    internal static void ResetCameras()
    {
        Woken.Clear();
        Reset();
    }

    /// <summary>Forgets the cached main camera; the next read looks again.</summary>
    public static void Reset()
    {
        _main = null;
        _mainFrame = -1;
    }

    private static Camera? FindMain()
    {
        Camera? best = null;
        for (var i = 0; i < Woken.Count; i++)
        {
            var c = Woken[i];
            if (c.IsActiveAndEnabled && (best == null || c.Depth > best.Depth)) best = c;
        }

        return best;
    }
}
