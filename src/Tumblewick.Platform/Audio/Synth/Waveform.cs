/*
 * Selects the cycle shape Oscillator.Sample computes; Saw falls to its default arm.
 */
namespace Tumblewick.Platform.Audio.Synth;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
