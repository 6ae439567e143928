/*
 * Tests the desktop audio from outside, by running AudioProbe in a child process and judging what
 * it leaves behind. Each test hands RunProbe a driver configuration; RunProbe writes it to the
 * temporary folder, starts the child with matching environment variables and returns the probe's
 * report as keys and values. The recording test also reads the wave file the driver wrote and
 * measures its loudness.
 */
using System.Diagnostics;

namespace Tollivar.Play.Tests.Audio;

/// <summary>
/// The desktop audio against the real sound library, one child process per driver: the recording driver must
/// capture what played, the silent driver must accept the stream, and no driver at all must leave the game silent
/// with exactly one warning.
/// </summary>
[Collection(InProcess.Name)]
public sealed class DesktopAudioTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so each has a folder of its own,
    /// which Dispose removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-audio-").FullName;

    [DesktopAudioFact]
    public void The_recording_driver_captures_the_sounds_that_played()
    {
        var wav = Path.Combine(_folder, "out.wav");
        var report = RunProbe("wave", $"[general]\ndrivers=wave\nfrequency=44100\nchannels=stereo\nsample-type=int16\n[wave]\nfile={wav}\n");

        Assert.Equal("True", report["started"]);
        Assert.Equal("0", report["warnings"]);
        Assert.True(File.Exists(wav), "the driver wrote a wave file");
        var (samples, channels, rate) = WaveFile.Read(wav);
        Assert.Equal(2, channels);
        // Samples of both channels are interleaved, so dividing by the channel count gives frames;
        // at 44100 Hz more than 22050 are needed.
        Assert.True(samples.Length / channels > rate / 2, "at least half a second was recorded");

        var peak = samples.Max(Math.Abs);
        var loudFrames = 0;
        // Looks at the first channel only. At 44100 Hz the limit of rate / 20 below is 2205
        // frames, or 50 ms.
        for (var f = 0; f < samples.Length / 2; f++)
            if (Math.Abs(samples[2 * f]) > 0.05f) loudFrames++;
        Assert.True(peak > 0.25f, $"the victory jingle peaks near -6 dBFS, got {peak}");
        Assert.True(loudFrames > rate / 20, $"sound lasted more than 50 ms, got {loudFrames} loud frames");

        // The last second is the streamed music alone: steady sound, well under the effects.
        var frames = samples.Length / 2;
        // Starts 0.9 s before the end and takes 0.5 s, leaving the final 0.4 s out. The factor 2
        // turns stereo frames into sample positions.
        var music = samples.AsSpan(2 * (frames - rate * 9 / 10), 2 * (rate / 2));
        double squares = 0;
        foreach (var s in music) squares += s * s;
        var rms = Math.Sqrt(squares / music.Length);
        Assert.InRange(rms, 0.004, 0.2);
    }

    [DesktopAudioFact]
    public void The_silent_driver_takes_the_stream_without_complaint()
    {
        var report = RunProbe("null", "[general]\ndrivers=null\n");

        Assert.Equal("True", report["started"]);
        Assert.Equal("0", report["warnings"]);
        Assert.True(int.Parse(report["blocks"], System.Globalization.CultureInfo.InvariantCulture) > 10);
    }

    /// <summary>
    /// The probe tries to start the audio twice, so a single warning also shows that the second
    /// failure stays quiet.
    /// </summary>
    [DesktopAudioFact]
    public void Without_any_device_the_game_runs_silent_and_warns_once()
    {
        var report = RunProbe("nodevice", "[general]\ndrivers=nosuchdriver\n");

        Assert.Equal("False", report["started"]);
        Assert.Equal("False", report["startedAgain"]);
        Assert.Equal("1", report["warnings"]);
        Assert.Contains("without sound", report["warning"]);
        Assert.True(int.Parse(report["frames"], System.Globalization.CultureInfo.InvariantCulture) > 30, "frames kept running");
    }

    private Dictionary<string, string> RunProbe(string mode, string config)
    {
        var configPath = Path.Combine(_folder, mode + ".conf");
        var reportPath = Path.Combine(_folder, mode + ".report");
        File.WriteAllText(configPath, config);
        // The driver name is taken from the configuration itself, so the environment variable and
        // the file cannot disagree.
        var drivers = config.Split('\n').First(l => l.StartsWith("drivers=", StringComparison.Ordinal))["drivers=".Length..];

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The child runs this same test assembly, filtered to the probe; the mode variable set
        // below keeps the probe from being skipped there.
        foreach (var arg in new[] { "test", typeof(AudioProbe).Assembly.Location, "--filter", "FullyQualifiedName~AudioProbe" })
            start.ArgumentList.Add(arg);
        // Keeps the outer test run's settings out of the child's. The list is a copy because
        // entries are removed during the loop.
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("VSTEST_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(key);
        start.Environment["ALSOFT_DRIVERS"] = drivers;
        start.Environment["ALSOFT_CONF"] = configPath;
        start.Environment[AudioProbeFactAttribute.ModeVariable] = mode;
        start.Environment[AudioProbeFactAttribute.ReportVariable] = reportPath;

        using var child = Process.Start(start)!;
        // Both streams are read while the child runs; if a pipe filled up with no reader, the
        // child would block and never exit.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        Assert.True(child.WaitForExit(TimeSpan.FromMinutes(2)), "the probe finished in time");
        Assert.True(child.ExitCode == 0 && File.Exists(reportPath), $"the probe ran:\n{output.Result}\n{errors.Result}");

        var report = new Dictionary<string, string>();
        foreach (var line in File.ReadAllLines(reportPath))
        {
            var split = line.IndexOf('=');
            // Splits at the first equals sign only, so values may contain more. With repeated
            // keys, such as several warnings, the first one is kept.
            report.TryAdd(line[..split], line[(split + 1)..]);
        }
        return report;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
