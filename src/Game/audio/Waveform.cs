/*
 * Names four periodic wave shapes and noise; the default value is Sine.
 */
namespace Assets.Quorvale.Scripts.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
