namespace Velmora.UI;

/// <summary>Shows what a spin of the wheel has paid.</summary>
public sealed class GetRoulettePopup() : ModelPopup(modelOrder: 3)
{
    const float FadeSeconds = 0.3f;

    static readonly Vector3 NamePlace = new(-4, -106, 0);
    static readonly Vector3 NamePlaceUnderGold = new(-4, -150, 0);

    public SkeletonView skeletal = null!;
    public Label nameLabel = null!;
    public Sprite icon = null!;

    DropResult? m_dropResult;
    RewardType rewardType = RewardType.none;
    Routine? fade;

    public override void ShowUI(params object?[] datas)
    {
        if (datas is [DropResult drop, ..])
            m_dropResult = drop;
        else if (datas is [RewardType type, ..])
            rewardType = type;
        base.ShowUI(datas);
        skeletal.Play("start")?.Cued += Track_Event;
        skeletal.Queue("idle", loop: true);
    }

    public override void Refresh()
    {
        if (m_dropResult is null && rewardType == RewardType.none)
            return;

        if (m_dropResult is not null)
            ShowDrop(m_dropResult);
        else if (rewardType == RewardType.powerStone)
            Show(Terms.Get("powerStone"), "powerstone");
        icon.UseNativeSize();
    }

    public void OnClickCloseBtn() => ClickToClose();

    void ShowDrop(DropResult drop)
    {
        var isGold = drop.dropType == RewardType.gold;
        nameLabel.Node.LocalPosition = isGold ? NamePlaceUnderGold : NamePlace;
        icon.Node.LocalScale = new(isGold ? 2 : 1);
        switch (drop.dropType)
        {
            case RewardType.gold:
                Show(drop.dropCount, "card_gold");
                break;
            case RewardType.summon when BODataTable.GetSummonData(drop.dropID) is { } summon:
                Show(summon.name, summon.card);
                break;
            case RewardType.chest or RewardType.key or RewardType.item when ItemTable.GetItem(drop.dropID) is { } item:
                Show(item.name, item.card);
                break;
            case RewardType.unit when BODataTable.GetUnitData(drop.dropID) is { } unit:
                ShowModel(unit.GetModelPrefab());
                nameLabel.Text = Terms.Format("GetItem", unit.name);
                icon.Node.SetActive(false);
                break;
        }
    }

    void Show(object what, string sprite) => (nameLabel.Text, icon.SpriteName) = (Terms.Format("GetItem", what), sprite);

    void Track_Event(Playback playback, Cue cue)
    {
        if (cue.Name is not ("start" or "end"))
            return;

        fade?.Stop();
        fade = Run(FadeTo(cue.Name == "start" ? 1 : 0));
    }

    IEnumerator<Wait> FadeTo(float target)
    {
        var from = nameLabel.Alpha;
        for (var seconds = 0f; seconds < FadeSeconds; seconds += Clock.DeltaTime)
        {
            icon.Alpha = nameLabel.Alpha = float.Lerp(from, target, seconds / FadeSeconds);
            yield return Wait.NextFrame;
        }

        icon.Alpha = nameLabel.Alpha = target;
    }
}
