namespace Tollivar.Engine;

/// <summary>One sound being mixed: a clip, where it is, and how loud it was last block (to ramp, not jump).</summary>
internal sealed class AudioVoice
{
    internal enum VoiceState
    {
        Free,
        Playing,
        Paused,
        Releasing,
    }

    public VoiceState State;
    public AudioSource? Source;
    public AudioClip? Clip;
    public double Position;
    public float Scale;
    public bool OneShot;
    public float Gain;
    public float Pitch = 1;
    public float PitchScale = 1;
    public bool Loop;
    public bool GainSet;
    public int ReleaseLeft;
    public long Order;

    /// <summary>A streamed clip's parts, and where the voice is in them, counted on through the loops.</summary>
    public StreamedPlayback? Stream;

    public double StreamFrame;

    /// <summary>The streamed frame where the pass now playing began.</summary>
    public double PassStart;

    public bool Active => State is VoiceState.Playing or VoiceState.Releasing;

    public void Clear()
    {
        State = VoiceState.Free;
        Stream?.Close();
        Stream = null;
        StreamFrame = 0;
        PassStart = 0;
        Source = null;
        Clip = null;
        Position = 0;
        Scale = 1;
        OneShot = false;
        Gain = 0;
        Pitch = 1;
        PitchScale = 1;
        Loop = false;
        GainSet = false;
        ReleaseLeft = 0;
    }
}
