/*
 * Keeps the reward passed to ShowUI, and Refresh turns it into a text with either a picture or a
 * unit's model. The subclass starts the animation in Reveal, and the cues of that playback drive
 * the fades through Track_Event and _ChangeAlpha. A drop is drawn in preference to a bare kind,
 * and the only bare kind drawn is powerStone.
 */
namespace Velmora.UI;

/// <summary>Reveals one reward, given as a drop or as a bare kind. The events of its animation fade picture and text in and out.</summary>
/// <param name="goldNameY">Where the text stands under the picture of gold.</param>
public abstract class PrizePopup(float goldNameY) : ModelPopup(modelOrder: 3)
{
    const float FadeSeconds = 0.3f;
    const float GoldScale = 2;
    static readonly Vector3 NamePosition = new(-4, -106, 0);

    public SkeletonView skeletal = null!;
    public Label nameLabel = null!;
    public Sprite icon = null!;

    DropResult? m_dropResult;
    RewardType rewardType = RewardType.none;

    public override void ShowUI(params object?[] datas)
    {
        // Stored before base.ShowUI, so that a Refresh made from there already finds the reward.
        if (datas is [DropResult drop, ..])
            m_dropResult = drop;
        else if (datas is [RewardType kind, ..])
            rewardType = kind;

        base.ShowUI(datas);
        // Reveal may return null; then nothing is subscribed and no fade runs.
        Reveal()?.Cued += Track_Event;
    }

    public override void Refresh()
    {
        if (m_dropResult is not null)
            ShowDrop(m_dropResult);
        else if (rewardType == RewardType.powerStone)
            Announce(Terms.Get("powerStone"), "powerstone");
    }

    protected abstract Playback? Reveal();

    void ShowDrop(DropResult drop)
    {
        var isGold = drop.dropType == RewardType.gold;
        // Position, scale and visibility are set for every drop, not just for gold, so a layout
        // left by an earlier reward does not carry over.
        nameLabel.Node.LocalPosition = isGold ? NamePosition with { Y = goldNameY } : NamePosition;
        icon.Node.LocalScale = new(isGold ? GoldScale : 1);
        icon.Node.SetActive(drop.dropType != RewardType.unit);
        switch (drop.dropType)
        {
            case RewardType.gold:
                Show(Terms.Format("GetGold", drop.dropCount), "card_gold");
                break;
            // The guard looks the row up first; an ID without a row matches no case and leaves
            // text and picture unchanged. The item and unit cases work the same way.
            case RewardType.summon when BODataTable.GetSummonData(drop.dropID) is { } summon:
                Announce(summon.name, summon.card);
                break;
            case RewardType.chest or RewardType.key or RewardType.item when ItemTable.GetItem(drop.dropID) is { } item:
                Announce(item.name, item.card);
                break;
            // A unit appears as a model, so only the text is set here; the icon was switched off
            // above.
            case RewardType.unit when BODataTable.GetUnitData(drop.dropID) is { } unit:
                nameLabel.Text = Terms.Format("GetItem", unit.name);
                SetModel(unit);
                break;
        }
    }

    void SetModel(UnitData unit) => ShowModel(unit.GetModelPrefab());

    void Announce(string reward, string sprite) => Show(Terms.Format("GetItem", reward), sprite);

    void Show(string text, string sprite)
    {
        nameLabel.Text = text;
        icon.SpriteName = sprite;
        // Must follow the change of sprite, since the size is taken from the picture now set.
        icon.UseNativeSize();
    }

    void Track_Event(Playback playback, Cue cue)
    {
        if (cue.Name is not ("start" or "end"))
            return;

        // Ends a fade still under way, or two routines would write the same alphas in each frame.
        StopRoutine(nameof(_ChangeAlpha));
        Run(_ChangeAlpha(cue.Name == "start" ? 1 : 0), nameof(_ChangeAlpha));
    }

    IEnumerator<Wait> _ChangeAlpha(float targetAlpha)
    {
        // Starts from the present alpha, so a fade that interrupts another goes on from where it
        // stood. From 0 to 1, the alpha is 0.5 after 0.15 of the 0.3 seconds.
        var start = nameLabel.Alpha;
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Clock.DeltaTime)
        {
            icon.Alpha = nameLabel.Alpha = float.Lerp(start, targetAlpha, elapsed / FadeSeconds);
            yield return Wait.NextFrame;
        }

        // The loop ends without having drawn the last step, so the exact target is set here.
        icon.Alpha = nameLabel.Alpha = targetAlpha;
    }
}
