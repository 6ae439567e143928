/*
 * Plays clips through AudioSource components on a real AudioSystem and checks the samples that
 * come out. The constructor puts a RecordingAudioOutput in place of a device; its render calls
 * pull the mix on demand, and its Played list records what was started. Rendered buffers are
 * interleaved stereo, so frame f sits at 2 * f (left) and 2 * f + 1 (right). Two tests call the
 * mixer's Mix directly instead, to see how it behaves when it does not wait for clips. The audio
 * system is shared static state, so it is reset before and after a test.
 */
namespace Tollivar.Engine.Tests.Audio;

public sealed class AudioMixerTests : EngineTest, IDisposable
{
    private readonly RecordingAudioOutput _output = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets its own output and an
    /// empty Played list. The base constructor has already reset the engine loop by the time this
    /// runs.
    /// </summary>
    public AudioMixerTests()
    {
        AudioSystem.Reset();
        AudioSystem.SetOutput(_output);
    }

    private static AudioClip Constant(string name, int frames, float value = 0.5f, int rate = AudioMixer.SampleRate) =>
        new(name, Enumerable.Repeat(value, frames).ToArray(), 1, rate);

    /// <summary>A ramp whose every sample differs, so repeats and positions can be recognised.</summary>
    private static AudioClip Ramp(string name, int frames) =>
        new(name, Enumerable.Range(0, frames).Select(i => (i + 1f) / frames).ToArray(), 1, AudioMixer.SampleRate);

    private static AudioSource NewSource(string name = "Speaker") => new SceneObject(name).AddComponent<AudioSource>();

    /// <summary>
    /// Scans back from the end and returns a frame index, not a sample index; either channel above
    /// 1e-6 counts as sound. A 1000-frame clip started at frame 0 gives 999, and a silent buffer
    /// gives -1.
    /// </summary>
    private static int LastAudibleFrame(float[] stereo)
    {
        for (var f = stereo.Length / 2 - 1; f >= 0; f--)
            if (Math.Abs(stereo[2 * f]) > 1e-6f || Math.Abs(stereo[2 * f + 1]) > 1e-6f) return f;
        return -1;
    }

    /// <summary>
    /// The clip holds 0.5 throughout, so the fourth row expects 0.5 * 1 * 1 * 0.25 = 0.125. The
    /// recorded volume is only source volume times scale: neither master volume nor mute shows in
    /// it, so the muted row still records 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, false, 0.5f)]
    [InlineData(0.5f, 1f, 1f, false, 0.25f)]
    [InlineData(0.5f, 0.5f, 1f, false, 0.125f)]
    [InlineData(1f, 1f, 0.25f, false, 0.125f)]
    [InlineData(1f, 1f, 1f, true, 0f)]
    public void One_shots_sound_at_source_volume_times_scale_times_master(float volume, float scale, float master, bool mute, float expected)
    {
        AudioSystem.MasterVolume = master;
        var source = NewSource();
        source.Volume = volume;
        source.Mute = mute;
        source.PlayOneShot(Constant("Tone", 4000), scale);

        var mix = _output.RenderFrames(2000);

        // Samples 1000 and 1001 are the left and right of frame 500, well inside the 4000-frame
        // clip.
        Assert.Equal(expected, mix[1000], 4);
        Assert.Equal(expected, mix[1001], 4);
        var record = Assert.Single(_output.Played);
        Assert.Equal(("Tone", "Speaker", volume * scale, true), (record.ClipName, record.SourceName, record.Volume, record.OneShot));
    }

    [Fact]
    public void Volume_changes_ramp_across_a_block_instead_of_jumping()
    {
        var source = NewSource();
        source.Clip = Constant("Pad", 44100, 1f);
        source.Play();
        // One block at full volume first, so that the fade below has a settled gain of 1 to start
        // from.
        _output.RenderFrames(1024);
        source.Volume = 0f;

        var mix = _output.RenderFrames(1024);

        // The gain moves in a line over the 1024 frames. Sample 1024 is the left of frame 512,
        // halfway down, hence about 0.5; sample 2046 is the last frame, where the fade is almost
        // at 0.
        Assert.InRange(mix[0], 0.99f, 1f);
        Assert.InRange(mix[1024], 0.45f, 0.55f);
        Assert.True(mix[2046] < 0.01f);
        for (var f = 1; f < 1024; f++) Assert.True(mix[2 * f] <= mix[2 * f - 2] + 1e-6f, "the fade only goes down");
    }

    /// <summary>
    /// At pitch 2 the 1000 source frames are used up in 1000 / 2 = 500 output frames, so the last
    /// audible index is near 499. The range allows two frames of slack at the clip's end.
    /// </summary>
    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(2f, 500)]
    [InlineData(0.5f, 2000)]
    public void Pitch_resamples_so_double_pitch_takes_half_the_time(float pitch, int expectedFrames)
    {
        var source = NewSource();
        source.Pitch = pitch;
        source.Clip = Constant("Blip", 1000);
        source.Play();

        var mix = _output.RenderFrames(3000);

        Assert.InRange(LastAudibleFrame(mix), expectedFrames - 2, expectedFrames);
        Assert.False(source.IsPlaying);
        Assert.Equal(pitch, _output.Played.Single().Pitch);
    }

    /// <summary>
    /// 1000 frames at half the mixer's rate fill 2000 output frames, so the last audible index
    /// should be about 1999.
    /// </summary>
    [Fact]
    public void A_clip_at_another_rate_keeps_its_duration()
    {
        var source = NewSource();
        source.PlayOneShot(Constant("Low", 1000, rate: AudioMixer.SampleRate / 2));

        Assert.InRange(LastAudibleFrame(_output.RenderFrames(4000)), 1997, 2000);
    }

    [Fact]
    public void A_looping_clip_repeats_seamlessly_until_stopped()
    {
        var source = NewSource();
        source.Clip = Ramp("Loop", 100);
        source.Loop = true;
        source.Play();

        var mix = _output.RenderFrames(1000);

        Assert.True(source.IsPlaying);
        // Each sample of the ramp is different, so frames 100 apart match only if the loop
        // restarts without a gap or a repeated frame.
        for (var f = 0; f < 900; f++) Assert.Equal(mix[2 * f], mix[2 * (f + 100)], 5);
        Assert.True(_output.Played.Single().Loop);

        source.Stop();
        Assert.False(source.IsPlaying);
        var tail = _output.RenderFrames(1000);
        // Stop lets the voice fade for up to ReleaseFrames. The slice skips two samples per frame
        // of that fade and demands silence after it.
        Assert.Equal(-1, LastAudibleFrame(tail[(2 * AudioMixer.ReleaseFrames)..]));
    }

    /// <summary>Serves a clip's samples as a stream, a read at a time.</summary>
    private sealed class ArrayStream(float[] samples, int channels) : IAudioStream
    {
        /// <summary>
        /// Counts frames, not samples; it is multiplied by the channel count wherever the array is
        /// indexed.
        /// </summary>
        private int _at;

        public int Frames => samples.Length / channels;

        /// <summary>
        /// Returns the number of frames copied, and copies whole frames only. With two channels, a
        /// 4096-sample destination and 77 frames left it returns 77, then 0 on the next call,
        /// because _at never passes Frames.
        /// </summary>
        public int Read(Span<float> destination)
        {
            var frames = Math.Min(destination.Length / channels, Frames - _at);
            samples.AsSpan(_at * channels, frames * channels).CopyTo(destination);
            _at += frames;
            return frames;
        }

        public void Restart() => _at = 0;
    }

    /// <summary>
    /// Renders a clip, jumps to seekTo (in seconds), renders on, and returns both stretches joined.
    /// It resets the audio system and installs its own output, so two calls start from the same
    /// state and can be compared sample by sample; the fixture's _output hears nothing afterwards.
    /// </summary>
    private static float[] Play(AudioClip clip, bool loop, float pitch, int before, int after, float seekTo)
    {
        AudioSystem.Reset();
        var output = new RecordingAudioOutput();
        AudioSystem.SetOutput(output);
        var source = NewSource();
        source.Clip = clip;
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        var first = output.RenderFrames(before);
        source.Time = seekTo;
        return [.. first, .. output.RenderFrames(after)];
    }

    [Theory]
    [InlineData(true, 1f, 0.05f)]
    [InlineData(true, 1.3f, 0.2f)]
    [InlineData(false, 1.3f, 0.22f)]
    public void A_streamed_clip_sounds_exactly_as_the_same_clip_held_whole(bool loop, float pitch, float seekTo)
    {
        // Stereo at half the mixer's rate, longer than a few streamed parts, every sample different.
        const int frames = 5 * 2048 + 77;
        // The small rising term keeps samples apart where the sine comes round to nearly the same
        // value, so a read from the wrong place shows up.
        var samples = Enumerable.Range(0, frames * 2).Select(i => MathF.Sin(i * 0.37f) * 0.5f + i * 1e-6f).ToArray();
        var whole = new AudioClip("Whole", samples, 2, AudioMixer.SampleRate / 2);
        // The outer function yields an opener, and each call of the opener yields a new
        // ArrayStream with its own read position.
        var streamed = AudioClip.Streamed("Streamed", 2, AudioMixer.SampleRate / 2, frames, () => () => new ArrayStream(samples, 2));
        Assert.True(streamed.IsStreamed);
        Assert.False(streamed.IsLoaded);

        // Into the piece (and round it, when looping), then a jump back and on past the end.
        var before = loop ? 3 * frames : frames / 2;
        // The looping rows first render 3 * 10317 = 30951 frames. At half rate and pitch 1 that
        // uses about 15475 clip frames, one and a half times round, so the loop seam is crossed
        // before the seek.
        var expected = Play(whole, loop, pitch, before, 3 * frames, seekTo);
        var heard = Play(streamed, loop, pitch, before, 3 * frames, seekTo);

        Assert.True(streamed.IsLoaded);
        // Compared with no tolerance: streamed and whole clips must come out bit for bit alike.
        Assert.Equal(expected, heard);
        // Guards against two equal but silent renders passing the comparison.
        Assert.True(LastAudibleFrame(heard) > before + 2048, "it sounds on after the jump");
        Assert.Equal(samples, streamed.Samples);
    }

    [Fact]
    public void One_shots_overlap_while_play_replaces_the_main_clip()
    {
        var source = NewSource();
        source.PlayOneShot(Constant("A", 5000, 0.25f));
        source.PlayOneShot(Constant("B", 5000, 0.25f));
        // Both one-shots sound together: 0.25 + 0.25 = 0.5.
        Assert.Equal(0.5f, _output.RenderFrames(100)[100], 4);

        source.Stop();
        _output.Advance(0.1f);
        source.Clip = Constant("Main1", 5000, 0.25f);
        source.Play();
        source.Clip = Constant("Main2", 5000, 0.5f);
        source.Play();
        var mix = _output.RenderFrames(2000);

        // The replaced main clip fades out over a few milliseconds; then only the new one is heard.
        Assert.Equal(0.5f, mix[2 * 1500], 4);
        Assert.Equal(new[] { "A", "B", "Main1", "Main2" }, _output.Played.Select(p => p.ClipName));
    }

    public static TheoryData<string> Silencers => new() { "disable", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_source_falls_silent_when_disabled_deactivated_or_destroyed(string how)
    {
        var source = NewSource();
        source.Clip = Constant("Music", 44100 * 5);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Constant("Shot", 44100));
        Assert.NotEqual(-1, LastAudibleFrame(_output.RenderFrames(512)));

        switch (how)
        {
            case "disable": source.Enabled = false; break;
            case "deactivate": source.SceneObject.SetActive(false); break;
            default:
                // Destroy only queues the object; the teardown comes at the end of a step, so one
                // frame has to run before the checks.
                source.SceneObject.Destroy();
                Frames(1);
                break;
        }

        Assert.False(source.IsPlaying);
        var mix = _output.RenderFrames(2048);
        Assert.True(LastAudibleFrame(mix) < AudioMixer.ReleaseFrames, "only the short fade-out is heard");
        // Read after the render, because the voices are still needed while they fade out.
        Assert.Equal(0, AudioSystem.Mixer.ActiveVoiceCount);
    }

    /// <summary>
    /// Both ways of playing are refused: each call logs one warning and nothing reaches the
    /// output's Played list.
    /// </summary>
    [Fact]
    public void A_disabled_source_refuses_to_play_with_a_warning()
    {
        var warnings = new List<string>();
        Log.MessageReceived += (text, _, type) => { if (type == LogType.Warning) warnings.Add(text); };
        var source = NewSource();
        source.Enabled = false;
        source.Clip = Constant("Tone", 100);

        source.Play();
        source.PlayOneShot(source.Clip);

        Assert.Empty(_output.Played);
        Assert.Equal(2, warnings.Count);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_resumes_it()
    {
        var source = NewSource();
        source.Clip = Constant("Tune", 44100);
        source.Play();
        _output.Advance(0.25f);
        source.Pause();
        Assert.False(source.IsPlaying);
        // Render takes seconds where RenderFrames takes frames. A paused source is silent from the
        // first frame, with no audible fade.
        Assert.Equal(-1, LastAudibleFrame(_output.Render(0.1f)));
        Assert.Equal(0.25f, source.Time, 2);

        source.UnPause();
        _output.Advance(0.25f);
        Assert.Equal(0.5f, source.Time, 2);
        source.Time = 0.9f;
        // A jump to 0.9 s leaves a tenth of the 44100 frames, so sound ends near frame 4410.
        Assert.InRange(LastAudibleFrame(_output.Render(0.5f)), 4400, 4420);
    }

    /// <summary>
    /// Ten more shots are asked for than there are voices, yet the count stays at MaxVoices. Each
    /// voice adds 0.5 * 0.01 = 0.005, so the sum shows that the displaced shots no longer add to
    /// the mix.
    /// </summary>
    [Fact]
    public void A_full_voice_pool_gives_way_to_new_one_shots()
    {
        var source = NewSource();
        var clip = Constant("Tick", 44100);
        for (var i = 0; i < AudioMixer.MaxVoices + 10; i++) source.PlayOneShot(clip, 0.01f);

        Assert.Equal(AudioMixer.MaxVoices, AudioSystem.Mixer.ActiveVoiceCount);
        Assert.Equal(AudioMixer.MaxVoices * 0.005f, _output.RenderFrames(10)[10], 3);
    }

    [Fact]
    public void Mixing_a_busy_scene_allocates_nothing()
    {
        var source = NewSource();
        source.Clip = Ramp("Music", 44100);
        source.Loop = true;
        source.Pitch = 1.3f;
        source.Play();
        for (var i = 0; i < 8; i++) source.PlayOneShot(Ramp("Fx" + i, 20000), 0.5f);
        // A streamed piece beside it, its parts made ahead by workers as the mix uses them up.
        var piece = Enumerable.Range(0, 2 * 30000).Select(i => MathF.Sin(i * 0.01f)).ToArray();
        var streamed = AudioClip.Streamed("Piece", 2, AudioMixer.SampleRate / 2, 30000, () => () => new ArrayStream(piece, 2));
        var band = NewSource("Band");
        band.Clip = streamed;
        band.Loop = true;
        band.Play();
        var buffer = new float[2048];
        // Waits for the clips, so that first-use work is done before the counting starts.
        AudioSystem.Mixer.Mix(buffer, waitForClips: true);
        // What earlier tests left for the collector is collected now, not in the middle of the count.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Counts this thread only, so what workers allocate while making streamed parts is not
        // included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 50 blocks of 1024 frames make 51200, enough for the 20000-frame effects to end and the
        // music to loop within the count. Changing the volume each time makes every block ramp its
        // gain.
        for (var i = 0; i < 50; i++)
        {
            AudioSystem.Mixer.Mix(buffer);
            source.Volume = i % 2 == 0 ? 0.5f : 1f;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_deferred_clip_is_made_once_when_first_heard()
    {
        var made = 0;
        var clip = AudioClip.Deferred("Song", 2, 22050, 100, () =>
        {
            // Interlocked, because the clip may be made on a thread other than the test's.
            Interlocked.Increment(ref made);
            return Enumerable.Repeat(0.5f, 200).ToArray();
        });
        Assert.False(clip.IsLoaded);
        // The length comes from the declared frame count and rate, so it is known before any
        // samples exist.
        Assert.Equal(100f / 22050, clip.Length, 6);

        var source = NewSource();
        source.PlayOneShot(clip);
        var mix = _output.RenderFrames(100);

        Assert.Equal(1, made);
        Assert.Equal(0.5f, mix[2], 4);
        // Ten mono frames are declared but three samples are made, so Load throws.
        Assert.Throws<InvalidOperationException>(() => AudioClip.Deferred("Bad", 1, 22050, 10, () => new float[3]).Load());
    }

    [Fact]
    public void A_device_never_waits_for_a_deferred_clip_it_is_made_aside_and_heard_once_ready()
    {
        using var gate = new ManualResetEventSlim();
        var made = 0;
        var clip = AudioClip.Deferred("Slow", 1, AudioMixer.SampleRate, 44100, () =>
        {
            // Holds the maker back until the test opens the gate. The time limit keeps a failing
            // test from hanging.
            gate.Wait(TimeSpan.FromSeconds(10));
            Interlocked.Increment(ref made);
            return Enumerable.Repeat(0.5f, 44100).ToArray();
        });
        NewSource().PlayOneShot(clip);
        var buffer = new float[2048];

        for (var i = 0; i < 5; i++)
        {
            // Without waitForClips, Mix returns at once and leaves silence where the unfinished
            // clip would be.
            AudioSystem.Mixer.Mix(buffer);
            Assert.All(buffer, s => Assert.Equal(0f, s));
        }
        gate.Set();
        SpinWait.SpinUntil(() => clip.IsLoaded, TimeSpan.FromSeconds(10));
        AudioSystem.Mixer.Mix(buffer);

        Assert.Equal(0.5f, buffer[0], 4);
        Assert.Equal(1, made);
    }

    /// <summary>
    /// The base Dispose is not virtual, so this hides it. Because the class names IDisposable
    /// again, xUnit's call through the interface lands here, and base.Dispose must be called by
    /// hand or the engine would not be reset.
    /// </summary>
    public new void Dispose()
    {
        AudioSystem.Reset();
        base.Dispose();
    }
}
