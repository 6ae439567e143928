namespace Tollivar.Play.Tests.Audio;

/// <summary>
/// A test that only runs inside the child process <see cref="DesktopAudioTests"/> starts with the sound library's
/// driver chosen by environment (which the native library reads once per process, before any test could set it).
/// </summary>
public sealed class AudioProbeFactAttribute : FactAttribute
{
    public const string ModeVariable = "TOLLIVAR_AUDIO_PROBE";
    public const string ReportVariable = "TOLLIVAR_AUDIO_PROBE_REPORT";

    public AudioProbeFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ModeVariable)))
            Skip = "Runs only in the child process started by DesktopAudioTests.";
    }
}
