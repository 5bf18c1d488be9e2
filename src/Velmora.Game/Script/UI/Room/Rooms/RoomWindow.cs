using static Velmora.Record.BattleRecord;

namespace Velmora.UI;

/// <summary>The Room tab: the two rooms on their sliding strip, the controls around them, and the ways into the dungeon and the challenges.</summary>
public sealed class RoomWindow : UIParts
{
    /// <summary>Design pixels from one room to the next, on the layout's own screen; a wider screen widens the rooms.</summary>
    public const float RoomWidth = 1000;

    const float SlideSeconds = 0.3f;
    const float SettleSeconds = 0.1f;

    /// <summary>By <see cref="Room.RoomType"/>.</summary>
    public Room[] rooms = [];

    /// <summary>The strip that carries both rooms.</summary>
    public SceneObject offset = null!;

    /// <summary>The root of the controls. The rooms stand elsewhere, so that refreshing the controls leaves a merge alone.</summary>
    public SceneObject uiPanel = null!;

    /// <summary>It stands outside this tab, but must follow a merge, which raises no event.</summary>
    public PopulationUI population = null!;

    public SkeletonView dungeonBtn = null!;
    public SkeletonView challengeBtn = null!;

    List<UIParts> parts = [];

    public Room.RoomType currentType { get; private set; }

    public bool isChanging { get; private set; }

    public Room currentRoom => GetRoom(currentType);

    static BattleRecord Battle => ZNRecord.battleRecord;

    static int ClearStage => Battle.GetClearStage(StageType.Normal);

    /// <summary>From one room to the next on the strip.</summary>
    float Spacing => rooms.Length > 1 ? rooms[1].Node.LocalPosition.X - rooms[0].Node.LocalPosition.X : RoomWidth;

    float RestingX => -Spacing * (int)currentType;

    /// <summary>Opens the entrance, or says why it is still locked.</summary>
    public static bool TryOpenDungeon() => TryOpen(DUNGEON_LOCK_OFF_STAGE, UIWindowType.DungeonEnterPopup, "DungeonLock");

    /// <inheritdoc cref="TryOpenDungeon"/>
    public static bool TryOpenChallenges() => TryOpen(CHALLENGE_LOCK_OFF_STAGE, UIWindowType.ChallengeEnterPopup, "ChallengeLock");

    public Room GetRoom(Room.RoomType roomType) => rooms[(int)roomType];

    /// <summary>Stands the strip at its room again, after the rooms have been spaced anew. A slide under way ends there by itself.</summary>
    public void Settle()
    {
        if (!isChanging)
            offset.LocalPosition = offset.LocalPosition with { X = RestingX };
    }

    public override void ShowUI(params object?[] datas)
    {
        Battle.DungeonResetCheck();
        Battle.ChallengeResetCheck();
        Room.RoomType? wanted = datas is [Room.RoomType type, ..] ? type : null;
        if (isShow)
        {
            ChangeRoomType(wanted ?? currentType);
            return;
        }

        currentType = wanted ?? Room.RoomType.Normal;
        base.ShowUI(datas);
        offset.LocalPosition = new Vector3(RestingX, 0, 0);
        SetStatus(Room.RoomStatus.Idle);
    }

    public override void HideUI()
    {
        base.HideUI();
        isChanging = false;
        offset.StopTweens();
    }

    /// <summary>The room out of view catches up when it comes into view.</summary>
    public override void Refresh()
    {
        RefreshRoom();
        RefreshDungeonBtn();
        PartsRefresh();
    }

    public void PartsRefresh() => parts.ForEach(static part => part.Refresh());

    public void ChangeRoomType(Room.RoomType roomType)
    {
        if (isChanging || roomType == currentType)
            return;

        currentType = roomType;
        Run(_MovePosition());
    }

    public void RefreshDungeonBtn()
    {
        var isBetweenRuns = Battle.selectStageType == StageType.Normal;
        dungeonBtn.Node.Parent!.SetActive(isBetweenRuns);
        challengeBtn.Node.Parent!.SetActive(isBetweenRuns);
        dungeonBtn.KeepLooping(ClearStage < DUNGEON_LOCK_OFF_STAGE ? "lock" : Battle.dungeonClear ? "off" : "on");
        challengeBtn.KeepLooping(ClearStage < CHALLENGE_LOCK_OFF_STAGE ? "lock" : "on");
    }

    public void OnClickDungeonBtn() => TryOpenDungeon();

    public void OnClickChallengeBtn() => TryOpenChallenges();

    protected override void OnCreate() => parts = [.. uiPanel.GetAllInChildren<UIParts>().Where(part => part != this), population];

    protected override void OnActivate()
    {
        Listen(RefreshRoom, h => ZNRecord.unitIven.OnChangeInven += h, h => ZNRecord.unitIven.OnChangeInven -= h);
        Listen(RefreshDungeonBtn, h => Battle.OnClearStage += h, h => Battle.OnClearStage -= h);
        Listen(RefreshDungeonBtn, h => Battle.OnResetDungeon += h, h => Battle.OnResetDungeon -= h);
        Listen((int _) => RefreshDungeonBtn(), h => Battle.OnChangeStageType += h, h => Battle.OnChangeStageType -= h);
    }

    static bool TryOpen(int openingStage, UIWindowType entrance, string lockedTerm)
    {
        if (ClearStage < openingStage)
        {
            UIManager.Refuse(lockedTerm);
            return false;
        }

        SoundManager.Click();
        UIManager.Open(entrance);
        return true;
    }

    void RefreshRoom() => currentRoom.Refresh();

    void SetStatus(Room.RoomStatus status)
    {
        foreach (var room in rooms)
            room.SetRoomStatus(status);
    }

    IEnumerator<Wait> _MovePosition()
    {
        isChanging = true;
        SetStatus(Room.RoomStatus.Move);
        var seconds = SlideSeconds * Math.Abs(RestingX - offset.LocalPosition.X) / Spacing;
        offset.MoveTo(new Tween(seconds) { X = RestingX, Ease = Ease.linear, IsLocal = true, UsesRealTime = true });
        yield return Wait.Seconds(seconds + SettleSeconds);
        offset.LocalPosition = offset.LocalPosition with { X = RestingX };
        SetStatus(Room.RoomStatus.Idle);
        Refresh();
        isChanging = false;
    }
}
