/*
 * Steps a world in frames of 0.05 seconds, rounded to whole frames: 0.12 seconds plays 2.
 */
namespace Velmora.Game.Tests;

public static class Frames
{
    const float FrameSeconds = 0.05f;

    public static void Play(this World world, float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
            world.Step(FrameSeconds);
    }
}
