/*
 * Moves the Room tab between its two rooms: a click asks the parent window to slide, and a refresh
 * sets the arrow and label for the room out of view.
 */
namespace Velmora.UI;

/// <summary>Slides to the other room, which its label names.</summary>
public sealed class RoomChangeBtn : UIParts
{
    public SceneObject leftArrow = null!;
    public SceneObject rightArrow = null!;
    public Label roomName = null!;

    RoomWindow Window => field ??= Node.GetInParents<RoomWindow>()!;

    bool IsInHeroRoom => Window.currentType == Room.RoomType.Hero;

    public override void Refresh()
    {
        leftArrow.SetActive(IsInHeroRoom);
        rightArrow.SetActive(!IsInHeroRoom);
        roomName.Text = Terms.Get(IsInHeroRoom ? "NormalRoom" : "HeroRoom");
    }

    public void OnClick()
    {
        // Checked before the sound, so a press during a slide or an avatar drag stays silent.
        if (!Window.isShow || Window.isChanging || RoomUnit.dragUnit is not null)
            return;

        SoundManager.Click();
        Window.ChangeRoomType(IsInHeroRoom ? Room.RoomType.Normal : Room.RoomType.Hero);
    }
}
