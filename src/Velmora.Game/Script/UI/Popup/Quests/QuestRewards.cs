namespace Velmora.UI;

/// <summary>The fuss that every quest and achievement makes of its reward.</summary>
static class QuestRewards
{
    /// <param name="paid">Null when nothing was paid, which is not celebrated.</param>
    public static void Celebrate(RewardData? paid)
    {
        SoundManager.Play("get_normal");
        if (paid is null)
            return;

        UIManager.Open(UIWindowType.TextMessagePopup, paid.GetMessage(1, 0), paid.NoticeIcon);
        EffectObjectPool.Instance.ShowObject("Firecracker", true, null)?.AttachTo(UIManager.Instance.Node, 1);
    }
}
