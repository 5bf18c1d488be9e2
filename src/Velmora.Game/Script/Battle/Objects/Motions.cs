namespace Velmora.Battle;

/// <summary>
/// The animations and animation events that the battle expects of a figure. Attacks are named by <see cref="BattleAction.MotionType"/>.
/// </summary>
public static class Motions
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Stunned = "exhaust";
    public const string Hit = "hit";
    public const string Die = "die";

    /// <summary>The event at which an attack lands directly, whatever its weapon.</summary>
    public const string HitCue = "hit";

    /// <summary>The event at which a weapon is thrown. At any other it is shown in place.</summary>
    public const string ThrowCue = "throw";

    public const float Speed = 1.2f;
    public const float WalkSpeed = 1.5f;
}
