using System.Runtime.InteropServices;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// The window library the host already runs on: it is loaded by the time the window opens, so callers only look
/// up the few functions the framework above it does not pass on.
/// </summary>
internal static class SdlLibrary
{
    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so" };

    /// <summary>The addresses of the named functions, all or none.</summary>
    public static bool TryGetExports(out IntPtr[] exports, params string[] names)
    {
        foreach (var library in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(library, typeof(Microsoft.Xna.Framework.Game).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var handle)) continue;
            var found = new IntPtr[names.Length];
            var all = true;
            for (var i = 0; i < names.Length && all; i++) all = NativeLibrary.TryGetExport(handle, names[i], out found[i]);
            if (!all) continue;
            exports = found;
            return true;
        }

        exports = Array.Empty<IntPtr>();
        return false;
    }
}
