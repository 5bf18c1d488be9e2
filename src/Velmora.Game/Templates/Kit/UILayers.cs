namespace Velmora.Templates;

/// <summary>The sorting layers of the interface. Windows, tutorials and effects all stand in layer 0, by sorting order.</summary>
static class UILayers
{
    /// <summary>Over the battle, under every window: HP bars, damage numbers and the battle's fade.</summary>
    public const int Battle = -1;

    public const int QuitDialog = 1;
    public const int ScreenFade = 2;

    /// <summary>The name of the button under the resting pointer, over everything.</summary>
    public const int Tooltip = 3;
}
