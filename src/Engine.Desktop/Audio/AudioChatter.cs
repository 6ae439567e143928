using System.Runtime.InteropServices;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// Keeps the sound libraries' own console lines off the player's console when no sound card is there: OpenAL's log
/// level (unless the player set one) and the ALSA library's error printer, which OpenAL's ALSA back end wakes up.
/// The game's own warning about running silent still goes to the log. Must run before the audio device opens.
/// </summary>
internal static unsafe class AudioChatter
{
    private const string LogLevelVariable = "ALSOFT_LOGLEVEL";
    private static bool _quieted;

    /// <summary>ALSA lines swallowed so far (for tests and the curious).</summary>
    public static int SwallowedLines { get; private set; }

    public static void Quiet()
    {
        if (_quieted) return;
        _quieted = true;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        // The native library reads the process environment, which the runtime's own copy does not reach.
        if (Environment.GetEnvironmentVariable(LogLevelVariable) == null)
        {
            Environment.SetEnvironmentVariable(LogLevelVariable, "0");
            TrySetNative(LogLevelVariable, "0");
        }

        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return;
        var setHandler = (delegate* unmanaged[Cdecl]<IntPtr, int>)set;
        setHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Swallow);
    }

    private static void TrySetNative(string name, string value)
    {
        try
        {
            _ = setenv(name, value, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's setenv the library only chats more; nothing breaks.
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    // The printer is variadic in C; the fixed arguments come first in the same registers, the rest are never read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void Swallow(IntPtr file, int line, IntPtr function, int error, IntPtr format) => SwallowedLines++;
}
