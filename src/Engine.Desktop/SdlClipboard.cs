using System.Runtime.InteropServices;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// The system clipboard through the window library the host already runs on (it is loaded by the time the
/// window opens, so this only looks up two of its functions). Unavailable means the private clipboard stays.
/// </summary>
internal sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetTextFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetTextFn(IntPtr utf8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeFn(IntPtr memory);

    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so" };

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
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "SDL_GetClipboardText", out var get) &&
                NativeLibrary.TryGetExport(lib, "SDL_SetClipboardText", out var set) &&
                NativeLibrary.TryGetExport(lib, "SDL_free", out var free))
            {
                return new SdlClipboard(
                    Marshal.GetDelegateForFunctionPointer<GetTextFn>(get),
                    Marshal.GetDelegateForFunctionPointer<SetTextFn>(set),
                    Marshal.GetDelegateForFunctionPointer<FreeFn>(free));
            }
        }

        Log.Warning("The system clipboard is not reachable; copy and paste stay inside the game.");
        return null;
    }

    public string? GetText()
    {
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
