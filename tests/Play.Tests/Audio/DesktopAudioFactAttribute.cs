namespace Tollivar.Play.Tests.Audio;

/// <summary>A test that needs the desktop build's native sound library, which selects its driver by environment on Linux.</summary>
public sealed class DesktopAudioFactAttribute : FactAttribute
{
    public DesktopAudioFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Choosing the recording sound driver by environment is set up for Linux only.";
        else if (!File.Exists(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libopenal.so")) &&
                 !File.Exists(Path.Combine(AppContext.BaseDirectory, "libopenal.so")))
            Skip = "The native sound library is not in the test output.";
    }
}
