namespace Velmora.UI;

/// <summary>One drop. A zombie or summon shows its portrait and opens its details; anything else shows as a gift.</summary>
public sealed class DropResultItem : ListCell
{
    public const string GiftIcon = "icon_free";
    public static readonly Color GiftColor = Color.Hex(0x6b5578);

    public Sprite icon = null!;
    public Sprite iconBack = null!;

    UnitData? Row => data is DropResult { dropType: RewardType.unit or RewardType.summon } drop ? BODataTable.GetUnitData(drop.dropID) : null;

    public override void setLoad() => (icon.SpriteName, iconBack.Color) = Row is { } row ? (row.icon, row.iconColor) : (GiftIcon, GiftColor);

    public void OnClick()
    {
        if (Row is not { } row)
            return;

        SoundManager.Click();
        UIManager.Open(data is DropResult { dropType: RewardType.summon } ? UIWindowType.SummonPopup : UIWindowType.StatusPopup, row);
    }
}
