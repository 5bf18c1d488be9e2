namespace Velmora.UI;

/// <summary>Hears from an <see cref="AxisControllerBase"/> of touches on its object's collider.</summary>
public interface ITouchReceiver
{
    void TouchBegan();

    /// <summary>Only for a touch that both began and ended on the object.</summary>
    void TouchEnd();
}
