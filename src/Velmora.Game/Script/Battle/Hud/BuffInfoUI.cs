/*
 * Rebuilds the whole list of buffs whenever a summon or an item is equipped, from the totals that
 * StageManager gives. Refresh walks the statuses once and fills the separate labels and the text
 * of the detail box in the same order. The detail box is opened and closed by its button, which
 * shows only while there is a buff to list.
 */
namespace Velmora.Battle;

/// <summary>Sums up what the equipped summons and items give to the whole team.</summary>
public sealed class BuffInfoUI : UIParts
{
    public Label buffLabel = null!;
    public SceneObject detailInfo = null!;
    public SceneObject buffBtn = null!;

    /// <summary>For the first few buffs; <see cref="buffLabel"/> lists them all.</summary>
    public List<StatusLabel> statusLabels = [];

    /// <summary>The box behind <see cref="buffLabel"/>, which grows with the list.</summary>
    public Widget? detailBox;

    public override void Refresh()
    {
        var buffs = StageManager.EquipmentBuffs();
        statusLabels.ForEach(static label => label.HideUI());
        List<string> lines = [];
        // Relies on the enum's order: a status takes part only if it is declared from hpFactor to
        // res_stun.
        for (var status = StatusItem.hpFactor; status <= StatusItem.res_stun; status++)
        {
            if (buffs.GetStatus(status) is not (> 0 and var value))
                continue;

            // The count of lines so far is also the index of the next free label. Once the labels
            // run out this is null, and the buff goes into the text alone.
            var label = statusLabels.ElementAtOrDefault(lines.Count);
            label?.status = status;
            label?.ShowUI(buffs);
            lines.Add(Terms.Format($"{status}Val", value));
        }

        buffLabel.Text = string.Join('\n', lines);
        // Leaves the label's offset as a margin above and below: text 60 high at y -10 gives a box
        // of 80.
        detailBox?.Height = buffLabel.PrintedSize.Y - (2 * buffLabel.Node.LocalPosition.Y);
        buffBtn.SetActive(lines.Count > 0);
        // The button is hidden by now, so an open box could not be closed with it.
        if (lines.Count == 0)
            detailInfo.SetActive(false);
    }

    public void OnClickDetailBtn()
    {
        SoundManager.Click();
        detailInfo.SetActive(!detailInfo.IsActive);
    }

    protected override void OnActivate()
    {
        var (units, items) = (ZNRecord.unitIven, ZNRecord.itemIven);
        Listen((int _, BOSummon? _) => Refresh(), h => units.OnEquipSummon += h, h => units.OnEquipSummon -= h);
        Listen((int _, BOItem? _) => Refresh(), h => items.OnEquip += h, h => items.OnEquip -= h);
    }
}
