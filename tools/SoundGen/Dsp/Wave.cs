/*
 * Waveform choices passed to oscillators and tone layers to select their timbre.
 */
namespace YardSiege.SoundGen.Dsp;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pulse25,
}
