namespace Velmora.Engine.Widgets;

/// <summary>What the objects above a widget do to the way it is drawn. It leaves the scene alone, so game code never fights it.</summary>
/// <param name="View">From the world to the screen.</param>
/// <param name="Highlighted">The one widget, if any, that the pointer lights up.</param>
readonly record struct Look(Color Tint, int Depth, Matrix3x2 View, Widget? Highlighted = null);

/// <summary>A component that changes the <see cref="Look"/> of the widgets on its object and below it.</summary>
interface IChangesLook
{
    void Change(ref Look look);
}
