namespace Tollivar.Engine;

/// <summary>
/// Where text fields copy to and paste from. The desktop host installs the system clipboard; without a host a
/// private one stands in. A clipboard that fails is logged once per failure and treated as empty.
/// </summary>
public static class Clipboard
{
    private static IClipboard _current = new MemoryClipboard();

    public static IClipboard Current
    {
        get => _current;
        set => _current = value ?? new MemoryClipboard();
    }

    public static string GetText()
    {
        try
        {
            return _current.GetText() ?? string.Empty;
        }
        catch (Exception e)
        {
            Log.Warning($"The clipboard could not be read ({e.Message}).");
            return string.Empty;
        }
    }

    public static void SetText(string text)
    {
        try
        {
            _current.SetText(text ?? string.Empty);
        }
        catch (Exception e)
        {
            Log.Warning($"The clipboard could not be written ({e.Message}).");
        }
    }

    public static void Reset() => _current = new MemoryClipboard();
}
