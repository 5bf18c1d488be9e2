namespace Velmora.UI;

/// <summary>Reveals one rare reward, given as a drop or as a bare kind, and closes when its animation ends.</summary>
public sealed class GetRarePopup() : ModelPopup(modelOrder: 3)
{
    const float FadeSeconds = 0.3f;
    const float GoldScale = 2;
    static readonly Vector3 NamePosition = new(-4, -106, 0);
    static readonly Vector3 GoldNamePosition = new(-4, -102, 0);

    public SkeletonView skeletal = null!;
    public Label nameLabel = null!;
    public Sprite icon = null!;

    DropResult? m_dropResult;
    RewardType rewardType = RewardType.none;

    public override void ShowUI(params object?[] datas)
    {
        if (datas is [DropResult drop, ..])
            m_dropResult = drop;
        else if (datas is [RewardType kind, ..])
            rewardType = kind;

        base.ShowUI(datas);
        if (skeletal.Play("animation") is not { } reveal)
            return;

        reveal.Cued += (_, cue) => OnCue(cue.Name);
        reveal.Completed += _ => HideUI();
    }

    public override void Refresh()
    {
        if (m_dropResult is not null)
            ShowDrop(m_dropResult);
        else if (rewardType == RewardType.powerStone)
            Announce(Terms.Get("powerStone"), "powerstone");
    }

    void ShowDrop(DropResult drop)
    {
        var isGold = drop.dropType == RewardType.gold;
        nameLabel.Node.LocalPosition = isGold ? GoldNamePosition : NamePosition;
        icon.Node.LocalScale = new(isGold ? GoldScale : 1);
        icon.Node.SetActive(drop.dropType != RewardType.unit);
        switch (drop.dropType)
        {
            case RewardType.gold:
                Announce(drop.dropCount, "card_gold");
                break;
            case RewardType.summon when BODataTable.GetSummonData(drop.dropID) is { } summon:
                Announce(summon.name, summon.card);
                break;
            case RewardType.chest or RewardType.key or RewardType.item when ItemTable.GetItem(drop.dropID) is { } item:
                Announce(item.name, item.card);
                break;
            case RewardType.unit when BODataTable.GetUnitData(drop.dropID) is { } unit:
                nameLabel.Text = Terms.Format("GetItem", unit.name);
                ShowModel(unit.GetModelPrefab());
                break;
        }
    }

    void Announce(object reward, string sprite)
    {
        nameLabel.Text = Terms.Format("GetItem", reward);
        icon.SpriteName = sprite;
        icon.UseNativeSize();
    }

    void OnCue(string name)
    {
        if (name is not ("start" or "end"))
            return;

        StopRoutine(nameof(_ChangeAlpha));
        Run(_ChangeAlpha(name == "start" ? 1 : 0), nameof(_ChangeAlpha));
    }

    IEnumerator<Wait> _ChangeAlpha(float targetAlpha)
    {
        var start = nameLabel.Alpha;
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Clock.DeltaTime)
        {
            icon.Alpha = nameLabel.Alpha = float.Lerp(start, targetAlpha, elapsed / FadeSeconds);
            yield return Wait.NextFrame;
        }

        icon.Alpha = nameLabel.Alpha = targetAlpha;
    }
}
