/*
 * Starts the Combat and Skills scenarios in a child window and checks what they leave behind:
 * values, screenshot files and, for Combat, a sound recording. Each test first asserts that the
 * run finished cleanly, then compares the reported values as text. Their output goes under a
 * temporary folder that belongs to the test instance and is deleted in Dispose.
 */
using Tollivar.Play.Tests.Audio;
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.Combat;

public sealed class CombatWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-combat-").FullName;

    [DisplayFact]
    public void Guards_charges_parries_volleys_and_shots_play_in_the_window_and_are_heard()
    {
        var wav = Path.Combine(_folder, "combat.wav");
        var config = Path.Combine(_folder, "wave.conf");
        // Tells OpenAL Soft to write its output to a WAV file instead of a sound card. ALSOFT_CONF
        // points the child to this file, and ALSOFT_DRIVERS names the same driver.
        File.WriteAllText(config, $"[general]\ndrivers=wave\nfrequency=44100\nchannels=stereo\nsample-type=int16\n[wave]\nfile={wav}\n");
        var run = ChildWindow.Run("Combat", Path.Combine(_folder, "data"), new ChildOptions
        {
            Environment = { ["ALSOFT_DRIVERS"] = "wave", ["ALSOFT_CONF"] = config },
            Timeout = TimeSpan.FromMinutes(3),
        });
        run.AssertFinishedCleanly();

        // Keys and values must match the scenario's report.Set calls letter for letter; booleans
        // arrive in .NET's spelling, "True".
        Expect(run, "guard.blocking", "True");
        Expect(run, "guard.stage", "1");
        Expect(run, "evasion.flashed", "True");
        Expect(run, "evasion.unhurt", "True");
        Expect(run, "charge.button", "True");
        Expect(run, "charge.stage", "1");
        Expect(run, "charge.perfect", "True");
        Expect(run, "parry.button", "True");
        Expect(run, "parry.countered", "True");
        Expect(run, "volley.stage", "2");
        Expect(run, "volley.arrows", "2");
        Expect(run, "gun.button", "True");
        Expect(run, "gun.shots", "2");
        Expect(run, "gun.message", "You are out of <color=yellow>Gunpowder A</color>!");
        foreach (var shot in new[] { "combat-guard", "combat-evasion", "combat-charge-flash", "combat-parry", "combat-volley", "combat-gun", "combat-gun-out" })
        {
            Assert.True(File.Exists(run["shot." + shot]), shot + "\n" + run);
        }

        // Without the native sound library (a platform the recording driver is not set up for) nothing is recorded.
        if (new DesktopAudioFactAttribute().Skip != null) return;
        Assert.True(File.Exists(wav), "the recording driver wrote nothing");
        var (samples, channels, rate) = WaveFile.Read(wav);
        // Samples of the channels are interleaved, so channels * f is the first channel of frame
        // f: in stereo, frame 3 starts at sample 6. Only that channel is measured.
        var loud = 0;
        for (var f = 0; f < samples.Length / channels; f++)
            if (Math.Abs(samples[channels * f]) > 0.05f) loud++;
        // More than a tenth of a second must be loud in total: at 44100 frames a second, over 4410
        // frames.
        Assert.True(loud > rate / 10, $"the fights were silent: {loud} loud frames");
    }

    [DisplayFact]
    public void Three_start_heroes_use_their_skills_by_key_and_by_click()
    {
        var run = ChildWindow.Run("Skills", Path.Combine(_folder, "skills"), new ChildOptions { Timeout = TimeSpan.FromMinutes(3) });
        run.AssertFinishedCleanly();
        // These names must equal the SkillId members, because the scenario builds its keys from
        // the enum value and ".used".
        foreach (var skill in new[] { "Camouflage", "FlareShot", "Theft", "MortalStab", "DefenseAura", "PowerSlash" }) Expect(run, skill + ".used", "True");
        Expect(run, "camouflage.on", "True");
        Expect(run, "flare.left", "True");
        Expect(run, "theft.on", "True");
        Expect(run, "aura.cooling", "True");
        Expect(run, "aura.on", "True");
        foreach (var shot in new[] { "skills-panel-hunter", "skills-camouflage", "skills-flare", "skills-panel-thief", "skills-theft", "skills-mortal-stab", "skills-panel-knight", "skills-aura", "skills-power-slash" })
        {
            Assert.True(File.Exists(run["shot." + shot]), shot + "\n" + run);
        }
    }

    /// <summary>
    /// The whole run is added to the message, so a failure shows the other reported values too.
    /// </summary>
    private static void Expect(ChildResult run, string key, string value) => Assert.True(run[key] == value, key + " is " + run[key] + ", not " + value + "\n" + run);

    public void Dispose()
    {
        // A folder that cannot be deleted for an I/O reason does not fail the test; other
        // exceptions still come through.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
