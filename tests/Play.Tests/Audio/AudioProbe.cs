using System.Diagnostics;
using Assets.Quorvale.Scripts.Audio;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests.Audio;

/// <summary>What the child process does: start the desktop audio, play real clips for a while, report.</summary>
[Collection(InProcess.Name)]
public sealed class AudioProbe
{
    [AudioProbeFact]
    public void Play_through_the_device()
    {
        var mode = Environment.GetEnvironmentVariable(AudioProbeFactAttribute.ModeVariable)!;
        var reportPath = Environment.GetEnvironmentVariable(AudioProbeFactAttribute.ReportVariable)!;
        EngineLoop.Reset();
        Log.Reset();
        AudioSystem.Reset();
        DesktopAudio.Reset();
        var warnings = new List<string>();
        Log.MessageReceived += (text, _, type) =>
        {
            if (type == LogType.Warning) warnings.Add(text);
        };

        var started = DesktopAudio.TryStart();
        var startedAgain = DesktopAudio.TryStart();

        // Whether or not a device opened, the game goes on: sources play, frames run.
        var speaker = new SceneObject("Speaker").AddComponent<AudioSource>();
        speaker.Volume = 1f;
        speaker.PlayOneShot(SoundLibrary.LevelComplete[1]);
        var watch = Stopwatch.StartNew();
        var frame = 0;
        while (watch.Elapsed < TimeSpan.FromSeconds(1.5))
        {
            if (frame++ == 30) speaker.PlayOneShot(SoundLibrary.Get(SoundKeys.ItemDrop("Metal")), 0.8f);
            EngineLoop.Step(1f / 60);
            Thread.Sleep(15);
        }
        var blocks = DesktopAudio.Output?.SubmittedBlocks ?? 0;

        // Then a piece of music, streamed a part at a time as the device takes it.
        var music = SoundLibrary.BardMelody;
        music.Load();
        var band = new SceneObject("Band").AddComponent<AudioSource>();
        band.Volume = 1f;
        band.Loop = true;
        band.Clip = music;
        band.Play();

        // What one second of feeding the device costs the heap, for the record (the device library's own share included).
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            DesktopAudio.Pump();
            Thread.Sleep(16);
        }
        var pumpBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        DesktopAudio.Stop();

        File.WriteAllLines(reportPath,
        [
            $"mode={mode}",
            $"started={started}",
            $"startedAgain={startedAgain}",
            $"blocks={blocks}",
            $"frames={frame}",
            $"pumpBytesPerSecond={pumpBytes}",
            $"warnings={warnings.Count}",
            .. warnings.Select(w => "warning=" + w.ReplaceLineEndings(" ")),
        ]);
    }
}
