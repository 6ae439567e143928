/*
 * Probes for a sound device by building a throwaway stereo instance, then answers later calls from
 * the remembered result until Reset clears it.
 */
using Microsoft.Xna.Framework.Audio;

namespace Tollivar.Engine.Desktop;

/// <summary>Opens the sound device at start-up. Without one the game runs silent after a single warning.</summary>
public static class DesktopAudio
{
    private static bool _tried;

    public static bool Available { get; private set; }

    public static bool TryOpen()
    {
        if (_tried) return Available;
        // Set before the probe so that a failure is remembered too: a second call returns false
        // without another attempt or warning.
        _tried = true;
        try
        {
            using var probe = new DynamicSoundEffectInstance(44100, AudioChannels.Stereo);
            SoundEffect.MasterVolume = 1f;
            Available = true;
        }
        catch (Exception e)
        {
            Available = false;
            Log.Warning($"No audio device could be opened ({e.GetType().Name}: {e.Message}); the game runs without sound.");
        }

        return Available;
    }

    public static void Reset()
    {
        // Makes the next TryOpen probe again; until then Available reads false.
        _tried = false;
        Available = false;
    }
}
