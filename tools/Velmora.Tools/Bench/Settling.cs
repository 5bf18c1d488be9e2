using System.Runtime;

namespace Velmora.Tools.Bench;

/// <summary>
/// Plays the <see cref="HeavyScene"/> until the runtime has stopped compiling its code again, as in a game left running, where the
/// first seconds are soon forgotten. A count of frames would stop at a time that depends on the computer's speed.
/// </summary>
static class Settling
{
    const int LeastFrames = 900;

    /// <summary>Frames in a row in which no method was compiled.</summary>
    const int QuietFrames = 600;

    /// <summary>A scene that never settles is measured as it is after this many.</summary>
    const int MostFrames = 30_000;

    /// <returns>The frames played.</returns>
    public static int Play(Action frame)
    {
        var (played, quiet) = (0, 0);
        for (; played < MostFrames && (played < LeastFrames || quiet < QuietFrames); played++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            frame();
            quiet = JitInfo.GetCompiledMethodCount() == compiled ? quiet + 1 : 0;
        }

        return played;
    }
}
