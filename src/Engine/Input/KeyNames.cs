/*
 * Maps a key to its on-screen label. Digits come from the distance to Alpha0, so Alpha7 gives "7",
 * which needs Alpha0 to Alpha9 to stay consecutive and in order in the enum. Left and right
 * modifiers share a label, extra mouse buttons are numbered one higher than their enum names, and
 * a key without its own arm shows its enum name.
 */
namespace Tollivar.Engine;

public static class KeyNames
{
    /// <summary>The short name a player reads on a key hint ("LMB", "Space", "7").</summary>
    public static string DisplayName(this Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Mouse0 => "LMB",
        Key.Mouse1 => "RMB",
        Key.Mouse2 => "MMB",
        Key.Mouse3 => "Mouse 4",
        Key.Mouse4 => "Mouse 5",
        Key.Escape => "Esc",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Minus => "-",
        Key.Plus => "+",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Semicolon => ";",
        Key.Quote => "'",
        Key.BackQuote => "`",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        _ => key.ToString(),
    };
}
