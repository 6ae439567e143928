/*
 * Checks that streamed music doesn't depend on how it is read. The first test compares a full read
 * with a stored checksum, then repeats it in small pieces from a second stream and once more after
 * a restart. The second test checks the count that lets a stream pass over a note's noise without
 * rendering it.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Assets.Quorvale.Scripts.Audio;

namespace Tollivar.Game.Tests.Audio;

public sealed class ScoreStreamTests
{
    /// <summary>
    /// Keeps the first 16 hex digits, or 8 bytes, of the SHA-256 over the raw float bytes, so a
    /// change in the last bit of a single sample shows.
    /// </summary>
    private static string Hash(ReadOnlySpan<float> samples) => Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(samples)))[..16];

    [Theory]
    // The first bytes of the checksums of these pieces as made in one buffer note by note, before they were streamed.
    [InlineData("BardMelody", "1E436FA7FCC750C7", 1000)]
    [InlineData("Box", "1B0A2863EDB435B7", ScoreStream.PartFrames + 1)]
    [InlineData("Boss", "4A6726E22D0CCFBD", 333)]
    public void A_streamed_piece_comes_out_sample_for_sample_as_when_it_was_made_whole(string name, string checksum, int readFrames)
    {
        var style = MusicTracks.All.Single(s => s.Name == name);
        var stream = MusicComposer.Compose(style).Stream(style.Seed, style.ReverbWet);
        var whole = new float[stream.Frames * 2];
        Assert.Equal(stream.Frames, stream.Read(whole));
        Assert.Equal(checksum, Hash(whole));

        // Read in odd pieces by a second stream, then again after starting over: the same samples.
        var again = stream.Fresh();
        var pieces = new float[whole.Length];
        // Read returns frames while the span counts floats, two per frame, hence the doubling. Min
        // shortens the last read: with 1000 frames left after 333 at a time, the fourth read asks
        // for one frame.
        for (var at = 0; at < again.Frames;) at += again.Read(pieces.AsSpan(2 * at, 2 * Math.Min(readFrames, again.Frames - at)));
        Assert.Equal(0, again.Read(new float[2]));
        Assert.True(whole.AsSpan().SequenceEqual(pieces));
        again.Restart();
        var start = new float[2 * 5000];
        again.Read(start);
        Assert.True(whole.AsSpan(0, start.Length).SequenceEqual(start));
    }

    [Theory]
    [InlineData(Instrument.Pluck, 47)]
    [InlineData(Instrument.Pluck, 84)]
    [InlineData(Instrument.Flute, 72)]
    [InlineData(Instrument.Snare, 60)]
    [InlineData(Instrument.Hat, 90)]
    [InlineData(Instrument.Pad, 60)]
    [InlineData(Instrument.Bell, 79)]
    [InlineData(Instrument.SoftSquare, 67)]
    [InlineData(Instrument.Bass, 36)]
    [InlineData(Instrument.Kick, 36)]
    public void A_voice_draws_as_much_noise_as_the_stream_skips_for_it(Instrument instrument, int midi)
    {
        var bank = new InstrumentBank(Score.Rate);
        var note = new Note(0, 1.5, midi, 0.8f, instrument);
        var frames = bank.Extent(note, 0.5, 100_000, out _);
        var rendered = new NoiseGenerator(7);
        bank.Render(note, 0.5, new float[frames], ref rendered);
        var skipped = new NoiseGenerator(7);
        // Both generators start from the same seed, so they agree on the next value when
        // NoiseDraws counts exactly what Render used. A wrong count would shift the noise of the
        // notes that follow a skipped one.
        for (var d = bank.NoiseDraws(note, frames); d > 0; d--) skipped.Next();
        Assert.Equal(skipped.Next(), rendered.Next());
    }
}
