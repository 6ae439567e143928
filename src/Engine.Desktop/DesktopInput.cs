using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// Feeds the window's keys, text and mouse buttons to the engine's input model. Presses and releases arrive as
/// events (the framework's key and text events, the window library's event watch for mouse buttons) and are queued
/// in order for the next frame, so a tap shorter than a frame is a press and a release, not nothing. The pointer
/// position and the wheel are read once per frame: their latest value is all that matters.
/// </summary>
internal sealed unsafe class DesktopInput : IDisposable
{
    private const uint MouseButtonDownEvent = 0x401;
    private const uint MouseButtonUpEvent = 0x402;

    private static readonly (XnaKeys From, Key To)[] Map = BuildMap();
    private static readonly Key[] KeyOf = BuildLookup();
    private static DesktopInput? _watching;

    private readonly object _gate = new();
    private readonly List<Pending> _queue = new(256);
    private readonly bool[] _held = new bool[(int)Key.Mouse4 + 1];
    private IntPtr _deleteWatch;
    private int _lastWheel;
    private bool _firstPoll = true;

    /// <summary>True when mouse buttons come from the event watch; false falls back to the per-frame state.</summary>
    public bool ButtonEvents { get; private set; }

    /// <summary>Listens to the window's events; presses are queued from here on.</summary>
    public void Attach(Microsoft.Xna.Framework.GameWindow window)
    {
        window.KeyDown += (_, e) => QueueKey(e.Key, true);
        window.KeyUp += (_, e) => QueueKey(e.Key, false);
        window.TextInput += (_, e) => OnTextInput(e.Character);
        if (_watching != null || !SdlLibrary.TryGetExports(out var f, "SDL_AddEventWatch", "SDL_DelEventWatch")) return;
        _watching = this;
        _deleteWatch = f[1];
        ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)f[0])((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnEvent, IntPtr.Zero);
        ButtonEvents = true;
    }

    /// <summary>Applies what happened since the last frame, in order; the engine turns it into this frame's edges.</summary>
    public void Poll(int windowWidth, int windowHeight)
    {
        var mouse = Mouse.GetState();
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < windowWidth && mouse.Y < windowHeight;
        Input.SetPointer(new Vector2(mouse.X, mouse.Y), inside);
        if (!ButtonEvents)
        {
            Input.SetKey(Key.Mouse0, mouse.LeftButton == ButtonState.Pressed);
            Input.SetKey(Key.Mouse1, mouse.RightButton == ButtonState.Pressed);
            Input.SetKey(Key.Mouse2, mouse.MiddleButton == ButtonState.Pressed);
            Input.SetKey(Key.Mouse3, mouse.XButton1 == ButtonState.Pressed);
            Input.SetKey(Key.Mouse4, mouse.XButton2 == ButtonState.Pressed);
        }

        if (_firstPoll) _lastWheel = mouse.ScrollWheelValue;
        _firstPoll = false;
        var wheel = mouse.ScrollWheelValue - _lastWheel;
        _lastWheel = mouse.ScrollWheelValue;
        if (wheel != 0) Input.AddWheel(wheel / 120f);

        lock (_gate)
        {
            foreach (var p in _queue)
            {
                // A click counts where it happened, even if the pointer moved on before the frame.
                if (p.HasPosition) Input.SetPointer(new Vector2(p.X, p.Y), true);
                Input.SetKey(p.Key, p.Pressed);
                _held[(int)p.Key] = p.Pressed;
            }

            _queue.Clear();
        }
    }

    /// <summary>The window lost focus: whatever was held is let go, so no key sticks while the player is away.</summary>
    public void ReleaseAll()
    {
        lock (_gate)
        {
            for (var i = 1; i < _held.Length; i++)
            {
                if (_held[i]) _queue.Add(new Pending((Key)i, false));
            }
        }
    }

    public void Dispose()
    {
        if (_watching != this) return;
        ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)_deleteWatch)((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnEvent, IntPtr.Zero);
        _watching = null;
        ButtonEvents = false;
    }

    /// <summary>Typed characters, as the system composed them (layouts, dead keys); control characters are keys.</summary>
    private static void OnTextInput(char character)
    {
        if (!char.IsControl(character)) Input.AddText(character);
    }

    private void QueueKey(XnaKeys key, bool pressed)
    {
        var index = (int)key;
        if (index < 0 || index >= KeyOf.Length || KeyOf[index] == Key.None) return;
        lock (_gate) _queue.Add(new Pending(KeyOf[index], pressed));
    }

    // Called by the window library for every event it queues, on the thread that pumps events.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var input = _watching;
        if (input == null) return 1;
        var type = *(uint*)sdlEvent;
        if (type != MouseButtonDownEvent && type != MouseButtonUpEvent) return 1;
        // The mouse button event: type, time, window, mouse id (four 32-bit fields), button, state, clicks, padding, x, y.
        var button = *((byte*)sdlEvent + 16);
        var key = button switch
        {
            1 => Key.Mouse0,
            2 => Key.Mouse2,
            3 => Key.Mouse1,
            4 => Key.Mouse3,
            5 => Key.Mouse4,
            _ => Key.None,
        };
        if (key == Key.None) return 1;
        var x = *(int*)((byte*)sdlEvent + 20);
        var y = *(int*)((byte*)sdlEvent + 24);
        lock (input._gate) input._queue.Add(new Pending(key, type == MouseButtonDownEvent, x, y));
        return 1;
    }

    private static Key[] BuildLookup()
    {
        var lookup = new Key[256];
        foreach (var (from, to) in Map)
        {
            if ((int)from < lookup.Length) lookup[(int)from] = to;
        }

        return lookup;
    }

    private readonly record struct Pending(Key Key, bool Pressed, int X = 0, int Y = 0, bool HasPosition = false)
    {
        public Pending(Key key, bool pressed, int x, int y)
            : this(key, pressed, x, y, true)
        {
        }
    }

    private static (XnaKeys, Key)[] BuildMap()
    {
        var map = new List<(XnaKeys, Key)>();
        for (var i = 0; i < 26; i++) map.Add((XnaKeys.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
        {
            map.Add((XnaKeys.D0 + i, Key.Alpha0 + i));
            map.Add((XnaKeys.NumPad0 + i, Key.Alpha0 + i));
        }

        for (var i = 0; i < 12; i++) map.Add((XnaKeys.F1 + i, Key.F1 + i));
        map.AddRange(new (XnaKeys, Key)[]
        {
            (XnaKeys.Escape, Key.Escape), (XnaKeys.Space, Key.Space), (XnaKeys.Enter, Key.Enter), (XnaKeys.Tab, Key.Tab),
            (XnaKeys.Back, Key.Backspace), (XnaKeys.Delete, Key.Delete), (XnaKeys.Insert, Key.Insert),
            (XnaKeys.Home, Key.Home), (XnaKeys.End, Key.End), (XnaKeys.PageUp, Key.PageUp), (XnaKeys.PageDown, Key.PageDown),
            (XnaKeys.Left, Key.Left), (XnaKeys.Right, Key.Right), (XnaKeys.Up, Key.Up), (XnaKeys.Down, Key.Down),
            (XnaKeys.LeftShift, Key.LeftShift), (XnaKeys.RightShift, Key.RightShift),
            (XnaKeys.LeftControl, Key.LeftControl), (XnaKeys.RightControl, Key.RightControl),
            (XnaKeys.LeftAlt, Key.LeftAlt), (XnaKeys.RightAlt, Key.RightAlt),
            (XnaKeys.OemMinus, Key.Minus), (XnaKeys.Subtract, Key.Minus), (XnaKeys.OemPlus, Key.Plus), (XnaKeys.Add, Key.Plus),
            (XnaKeys.OemComma, Key.Comma), (XnaKeys.OemPeriod, Key.Period), (XnaKeys.Decimal, Key.Period),
            (XnaKeys.OemQuestion, Key.Slash), (XnaKeys.Divide, Key.Slash), (XnaKeys.OemPipe, Key.Backslash),
            (XnaKeys.OemBackslash, Key.Backslash), (XnaKeys.OemSemicolon, Key.Semicolon), (XnaKeys.OemQuotes, Key.Quote),
            (XnaKeys.OemTilde, Key.BackQuote), (XnaKeys.OemOpenBrackets, Key.LeftBracket), (XnaKeys.OemCloseBrackets, Key.RightBracket),
        });
        return map.ToArray();
    }
}
