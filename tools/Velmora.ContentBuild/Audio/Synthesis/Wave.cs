/*
 * Selects the formula by which an Oscillator makes each sample of a Layer.
 */
namespace Velmora.ContentBuild.Audio;

enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Fm,
    Pluck,
    Noise,
}
