/*
 * Lays out the wave dots afresh each time the wave changes, from the stage's last wave and the
 * current one. The number of waves decides which dots show and where they stand, and the arrow
 * then takes its x from the current dot, so the dots must be placed first.
 */
namespace Velmora.Battle;

/// <summary>A dot for each wave of the stage, with an arrow at the current one.</summary>
public sealed class WaveUI : UIParts
{
    public List<Sprite> waveIcon = [];
    public Vector3 leftPos;
    public Vector3 centerPos;
    public Vector3 rightPos;
    public SceneObject lineObj = null!;
    public SceneObject arrow = null!;

    public override void Refresh()
    {
        var stage = StageManager.Instance;
        // Waves count from 1 and dots from 0, so wave 2 marks dot 1. Without a stage there are no
        // waves, and every dot is hidden.
        var (last, current) = (stage.currentStage?.lastWave ?? 0, stage.currentWave - 1);
        Vector3[] places = last switch
        {
            1 => [centerPos],
            2 => [leftPos, rightPos],
            _ => [leftPos, centerPos, rightPos],
        };

        for (var i = 0; i < waveIcon.Count; i++)
        {
            waveIcon[i].Node.SetActive(i < last);
            waveIcon[i].SpriteName = i == current ? "wave_dot_2" : "wave_dot_1";
            // With more than three waves, the dots from the fourth on keep the position they
            // already have.
            if (i < places.Length)
                waveIcon[i].Node.LocalPosition = places[i];
        }

        lineObj.SetActive(last > 1);
        // Null before the first wave, when the index is -1, and past the last; the arrow is then
        // hidden.
        var dot = current < last ? waveIcon.ElementAtOrDefault(current) : null;
        arrow.SetActive(dot is not null);
        arrow.LocalPosition = arrow.LocalPosition with { X = dot?.Node.LocalPosition.X ?? 0 };
    }

    protected override void OnActivate()
    {
        var stage = StageManager.Instance;
        Listen(Refresh, h => stage.OnChangeWave += h, h => stage.OnChangeWave -= h);
    }
}
