namespace Velmora.Engine.Input;

// What a component implements to hear of the pointer. Presses, clicks and hovering go to the object of the topmost collider.

public interface IPressHandler
{
    /// <summary>The release comes to whatever took the press, wherever the pointer then is.</summary>
    void OnPress(bool pressed);
}

public interface IClickHandler
{
    void OnClick();
}

public interface IHoverHandler
{
    void OnHover(bool hovered);
}

public interface IDragOutHandler
{
    /// <summary>The held pointer has left this object, or a list has taken the press over.</summary>
    void OnDragOut();

    /// <summary>The held pointer has come back.</summary>
    void OnDragOver();
}

/// <summary>Gets the drags that start on its own object, or below it where nothing nearer handles them. Such a press does not click.</summary>
public interface IDragHandler
{
    void OnDragStart();

    /// <param name="delta">In screen pixels.</param>
    void OnDrag(Vector2 delta);

    void OnDragEnd();
}

/// <summary>Gets the wheel while the pointer is over its object or anything below it. A turn that nothing handles is a pinch.</summary>
public interface IWheelHandler
{
    /// <param name="notches">Positive away from the user.</param>
    void OnWheel(float notches);
}
