namespace Velmora.UI;

/// <summary>The motion of the guiding hands: towards a target, and on arrival back to the start.</summary>
static class Glide
{
    /// <summary>World units squared.</summary>
    const float ArrivalDistanceSquared = 0.003f;

    /// <param name="speed">World units a second.</param>
    public static void Step(SceneObject hand, SceneObject? start, SceneObject target, float speed) =>
        Step(hand, start.Exists() ? start.Position : null, target.Position, speed);

    /// <param name="speed">World units a second.</param>
    public static void Step(SceneObject hand, Vector3? start, Vector3 target, float speed)
    {
        var goal = target with { Z = hand.Position.Z };
        if (Vector3.DistanceSquared(hand.Position, goal) > ArrivalDistanceSquared)
            hand.Position = Maths.MoveTowards(hand.Position, goal, speed * Clock.DeltaTime);
        else if (start is { } place)
            JumpTo(hand, place);
    }

    public static void JumpTo(SceneObject hand, SceneObject place) => JumpTo(hand, place.Position);

    public static void JumpTo(SceneObject hand, Vector3 place) => hand.Position = place with { Z = hand.Position.Z };
}
