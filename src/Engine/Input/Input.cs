using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// What the player is doing this frame. The host (or a test) writes the raw state between frames with the
/// <c>Set…</c> methods; the loop turns it into per-frame edges at the start of each step. Screen positions are in
/// window pixels, origin at the top left, y growing downwards.
/// </summary>
public static class Input
{
    private const int KeyCount = (int)Key.Mouse4 + 1;
    private static readonly bool[] Raw = new bool[KeyCount];
    private static readonly bool[] Held = new bool[KeyCount];
    private static readonly bool[] Down = new bool[KeyCount];
    private static readonly bool[] Up = new bool[KeyCount];
    private static readonly bool[] PressedSinceLastFrame = new bool[KeyCount];
    private static float _rawWheel;
    private static readonly System.Text.StringBuilder RawText = new();

    public static Vector2 PointerPosition { get; private set; }

    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel movement this frame in notches (positive away from the player).</summary>
    public static float Wheel { get; private set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public static string TypedText { get; private set; } = string.Empty;

    /// <summary>False when the window has no pointer over it (or the device has none).</summary>
    public static bool PointerPresent { get; private set; } = true;

    public static bool GetKey(Key key) => Held[(int)key];

    public static bool GetKeyDown(Key key) => Down[(int)key];

    public static bool GetKeyUp(Key key) => Up[(int)key];

    public static bool GetMouseButton(int button) => Held[(int)Key.Mouse0 + button];

    public static bool GetMouseButtonDown(int button) => Down[(int)Key.Mouse0 + button];

    public static bool GetMouseButtonUp(int button) => Up[(int)Key.Mouse0 + button];

    /// <summary>The back key of a phone is Escape here.</summary>
    public static bool BackPressed => Down[(int)Key.Escape];

    public static bool AnyKeyDown
    {
        get
        {
            for (var i = 1; i < KeyCount; i++)
            {
                if (Down[i]) return true;
            }

            return false;
        }
    }

    public static void SetKey(Key key, bool pressed)
    {
        Raw[(int)key] = pressed;
        if (pressed) PressedSinceLastFrame[(int)key] = true;
    }

    private static Vector2 _rawPointer;
    private static Vector2 _lastPointer;

    public static void SetPointer(Vector2 position, bool present = true)
    {
        _rawPointer = position;
        PointerPresent = present;
    }

    public static void AddWheel(float notches) => _rawWheel += notches;

    public static void AddText(char c) => RawText.Append(c);

    /// <summary>Called by the loop once per frame before anything reads input.</summary>
    internal static void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            // A press and release between two frames still counts as a press this frame, and a release next frame.
            var now = Raw[i] || PressedSinceLastFrame[i];
            Down[i] = now && !Held[i];
            Up[i] = !now && Held[i];
            Held[i] = now;
            PressedSinceLastFrame[i] = false;
        }

        PointerDelta = _rawPointer - _lastPointer;
        _lastPointer = _rawPointer;
        PointerPosition = _rawPointer;
        Wheel = _rawWheel;
        _rawWheel = 0;
        TypedText = RawText.Length == 0 ? string.Empty : RawText.ToString();
        RawText.Clear();
    }

    public static void Reset()
    {
        Array.Clear(Raw);
        Array.Clear(Held);
        Array.Clear(Down);
        Array.Clear(Up);
        Array.Clear(PressedSinceLastFrame);
        _rawPointer = _lastPointer = Vector2.Zero;
        PointerPosition = PointerDelta = Vector2.Zero;
        _rawWheel = 0;
        Wheel = 0;
        RawText.Clear();
        TypedText = string.Empty;
        PointerPresent = true;
    }
}
