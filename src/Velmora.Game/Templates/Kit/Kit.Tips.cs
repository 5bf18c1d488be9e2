namespace Velmora.Templates;

// Names for buttons that show only an icon.
static partial class Kit
{
    /// <summary>Above every window and the quit dialog.</summary>
    const int TooltipOrder = 50;

    /// <summary>Names a button in a tooltip while the pointer rests on it.</summary>
    public static SceneObject Tip(this SceneObject button, string term)
    {
        button.Add(new Tip { term = term });
        return button;
    }

    public static SceneObject Tooltip()
    {
        var layer = Layer(Vector2.Zero, TooltipOrder, nameof(UI.Tooltip));
        layer.Require<Panel>().SortingLayer = UILayers.Tooltip;
        var tooltip = layer.Add(new Tooltip());
        tooltip.back = layer.Put(Frame("pill", new(120, 30), Ink.Outline.WithAlpha(0.92f)), At.Center(), "Back");
        tooltip.label = tooltip.back.Node.Put(Text(16, Ink.White), At.Center());
        tooltip.back.Node.SetActive(false);
        return layer;
    }
}
