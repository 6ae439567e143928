/*
 * Reads and writes the system clipboard through three SDL functions looked up at run time; TryOpen
 * is the way in and returns an instance only when all three are found, otherwise null after a
 * warning.
 */
using System.Runtime.InteropServices;

namespace Tollivar.Engine.Desktop;

/// <summary>The system clipboard through the window library; unavailable means the private clipboard stays.</summary>
internal sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetTextFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetTextFn(IntPtr utf8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeFn(IntPtr memory);

    private readonly GetTextFn _get;
    private readonly SetTextFn _set;
    private readonly FreeFn _free;

    private SdlClipboard(GetTextFn get, SetTextFn set, FreeFn free)
    {
        _get = get;
        _set = set;
        _free = free;
    }

    public static IClipboard? TryOpen()
    {
        if (SdlLibrary.TryGetExports(out var f, "SDL_GetClipboardText", "SDL_SetClipboardText", "SDL_free"))
        {
            // The addresses come back in the order the names were asked for, so the indexes here
            // must follow that list.
            return new SdlClipboard(
                Marshal.GetDelegateForFunctionPointer<GetTextFn>(f[0]),
                Marshal.GetDelegateForFunctionPointer<SetTextFn>(f[1]),
                Marshal.GetDelegateForFunctionPointer<FreeFn>(f[2]));
        }

        Log.Warning("The system clipboard is not reachable; copy and paste stay inside the game.");
        return null;
    }

    public string? GetText()
    {
        // The returned text must be released with SDL_free, which the finally block does even when
        // decoding throws.
        var p = _get();
        if (p == IntPtr.Zero) return null;
        try
        {
            return Marshal.PtrToStringUTF8(p);
        }
        finally
        {
            _free(p);
        }
    }

    public void SetText(string text)
    {
        // This unmanaged copy is owned here, so it is released whether or not the call succeeds.
        var p = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            _set(p);
        }
        finally
        {
            Marshal.FreeCoTaskMem(p);
        }
    }
}
