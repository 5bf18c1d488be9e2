namespace Velmora.UI;

/// <summary>The colour filter that the battle's camera takes on while it shows this background effect.</summary>
public sealed class BGEffect : Component
{
    public float red;
    public float green;
    public float blue;
    public float brightness;
}
