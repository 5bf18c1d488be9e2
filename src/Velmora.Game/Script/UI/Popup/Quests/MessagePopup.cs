namespace Velmora.UI;

/// <summary>The mailbox. Whoever opens it hands the messages to <see cref="messageView"/>.</summary>
public sealed class MessagePopup : UIPopup
{
    public MessageScrollView messageView = null!;

    public override void Refresh() => messageView.Refresh(ListGridBase.KeepPosition);

    public void OnClickCloseButton() => ClickToClose();
}
