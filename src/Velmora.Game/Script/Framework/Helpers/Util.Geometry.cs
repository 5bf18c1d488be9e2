namespace Velmora.Framework;

public static partial class Util
{
    // The two are named for the screen held upright.
    public const float ManualHeight = 1136;
    public const float ManualWidth = 640;

    public static float activeHeight =>
        MathF.Floor(MathF.Max(ManualHeight, ManualWidth * ManualHeight / (ManualHeight / Screen.Height * Screen.Width)));

    public static float pixelSizeAdjustment => activeHeight / Screen.Height;

    /// <summary>All of the screen: a desktop window has no notch.</summary>
    public static Rect GetSafeArea() => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>The direction from one point to another in the x-y plane, in degrees.</summary>
    public static float GetAngle(Vector3 vStart, Vector3 vEnd) => float.RadiansToDegrees(MathF.Atan2(vEnd.Y - vStart.Y, vEnd.X - vStart.X));

    /// <summary>The angle is in radians.</summary>
    public static Vector2 GetDistanceWithAngle(float angle, float distance) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;

    /// <summary>The unsigned angle between two vectors, in degrees.</summary>
    public static float CalcYZAngle(Vector3 vec1, Vector3 vec2) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(vec1, vec2).Length(), Vector3.Dot(vec1, vec2)));

    /// <summary><see cref="ContAngle"/> with one axis left out: 1 is y, 2 is x and 3 is z.</summary>
    public static float CalcAngle(Vector3 vec1, Vector3 vec2, int nCalType)
    {
        var kept = new Vector3(nCalType == 2 ? 0 : 1, nCalType == 1 ? 0 : 1, nCalType == 3 ? 0 : 1);
        return ContAngle(vec1 * kept, vec2 * kept);
    }

    /// <summary>The angle about the y axis, from 0 up to 360 degrees.</summary>
    public static float ContAngle(Vector3 fwd, Vector3 targetDir)
    {
        var angle = CalcYZAngle(fwd, targetDir);
        return AngleDir(fwd, targetDir, Vector3.UnitY) < 0 ? (360 - angle) % 360 : angle;
    }

    public static int AngleDir(Vector3 fwd, Vector3 targetDir, Vector3 up) => MathF.Sign(Vector3.Dot(Vector3.Cross(fwd, targetDir), up));

    public static Vector3 GetVector3xy(Vector3 vec, float z) => vec with { Z = z };
}
