namespace Velmora.UI;

/// <summary>A reward's icon with its amount and, if there is a label for it, its name.</summary>
public sealed class RewardUI : UIParts
{
    public Sprite icon = null!;
    public Label valLabel = null!;
    public Label? nameLabel;

    RewardData? m_data;

    /// <summary>Deals rewards out to cells, and hides the cells that get none.</summary>
    public static void ShowAll(IReadOnlyList<RewardUI> cells, IReadOnlyList<RewardData> rewards)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            if (i < rewards.Count)
                cells[i].ShowUI(rewards[i]);
            else
                cells[i].HideUI();
        }
    }

    public override void ShowUI(params object?[] datas)
    {
        m_data = datas is [RewardData reward, ..] ? reward : m_data;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (m_data is not { rewardVal: var amount })
            return;

        icon.SpriteName = m_data.icon;
        nameLabel?.Text = m_data.name;
        (icon.Size, valLabel.Text) = m_data.rewardType switch
        {
            RewardType.gold => (new Vector2(52), $"{amount:N0}"),
            RewardType.cash => (new Vector2(48), $"{amount:N0}"),
            RewardType.keyPiece => (new Vector2(90), $"{amount}"),
            RewardType.potionPiece => (new Vector2(32, 44), $"{amount}"),
            RewardType.summon or RewardType.unit => (new Vector2(68), $"{amount}"),
            _ => (new Vector2(48), $"+{amount}"),
        };
    }
}
