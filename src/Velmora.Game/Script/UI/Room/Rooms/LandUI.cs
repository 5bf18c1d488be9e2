namespace Velmora.UI;

/// <summary>A strip of ground in the colour of the battle's map.</summary>
public sealed class LandUI : UIParts
{
    public Widget land = null!;

    protected override void OnActivate()
    {
        if (!StageCamera.HasInstance)
            return;

        var camera = StageCamera.Instance;
        Listen<Action<MapObject>>(Tint, h => camera.OnChangeMapInfo += h, h => camera.OnChangeMapInfo -= h);
        Tint(camera.ShownMap);
    }

    void Tint(MapObject? map) => land.Color = map?.landColor ?? land.Color;
}
