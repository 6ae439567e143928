using System.Numerics;
using Microsoft.Xna.Framework.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Tollivar.Engine.Desktop;

/// <summary>Copies the window's mouse and keyboard state into the engine's input model once per update.</summary>
internal sealed class DesktopInput
{
    private static readonly (XnaKeys From, Key To)[] Map = BuildMap();
    private readonly bool[] _down = new bool[(int)Key.Mouse4 + 1];
    private int _lastWheel;
    private bool _firstPoll = true;

    public void Poll(int windowWidth, int windowHeight)
    {
        var mouse = Mouse.GetState();
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < windowWidth && mouse.Y < windowHeight;
        Input.SetPointer(new Vector2(mouse.X, mouse.Y), inside);
        Input.SetKey(Key.Mouse0, mouse.LeftButton == ButtonState.Pressed);
        Input.SetKey(Key.Mouse1, mouse.RightButton == ButtonState.Pressed);
        Input.SetKey(Key.Mouse2, mouse.MiddleButton == ButtonState.Pressed);
        Input.SetKey(Key.Mouse3, mouse.XButton1 == ButtonState.Pressed);
        Input.SetKey(Key.Mouse4, mouse.XButton2 == ButtonState.Pressed);
        if (_firstPoll) _lastWheel = mouse.ScrollWheelValue;
        _firstPoll = false;
        var wheel = mouse.ScrollWheelValue - _lastWheel;
        _lastWheel = mouse.ScrollWheelValue;
        if (wheel != 0) Input.AddWheel(wheel / 120f);

        var keyboard = Keyboard.GetState();
        Array.Clear(_down);
        foreach (var (from, to) in Map)
        {
            if (keyboard.IsKeyDown(from)) _down[(int)to] = true;
        }

        foreach (var (_, to) in Map) Input.SetKey(to, _down[(int)to]);
    }

    /// <summary>Typed characters, as the system composed them (layouts, dead keys); control characters are keys.</summary>
    public static void OnTextInput(char character)
    {
        if (!char.IsControl(character)) Input.AddText(character);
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
