namespace Velmora.UI;

// What an avatar does by itself. Each action is a routine that ends as soon as another action is asked for.
public sealed partial class RoomUnit
{
    const float WalkAnimationSpeed = 1.5f;
    const float ArrivalDistance = 0.01f;

    /// <summary>An avatar let go above this share of the screen's height jumps back instead of sliding.</summary>
    internal const float JumpBackHeight = 0.6f;

    /// <summary>Design pixels a second, for each point of the unit's speed.</summary>
    public float moveSpeed = 4;

    /// <summary>Design pixels a second.</summary>
    public float dropSpeed = 10;

    public enum ActionType
    {
        None,
        Idle,
        Drag,
        Move,
        Drop,

        /// <summary>Being the merge candidate of a dragged avatar.</summary>
        Select,
    }

    /// <summary>Design pixels off its place at which an idle figure walks back onto it.</summary>
    const float OffPlace = 0.5f;

    Vector2? destination;

    /// <summary>Where the next walk goes, when it is a step aside out of a crowd rather than a stroll.</summary>
    Vector3? asideTo;

    public ActionType currentAction { get; private set; }

    /// <summary>Whether it is about to stroll and has not yet chosen where to: it waits its turn to look, or looks.</summary>
    public bool IsLookingForStroll => currentAction == ActionType.Move && destination is null;

    /// <summary>Where in its room the avatar stands, or is walking to.</summary>
    /// <remarks>A step aside that is asked for counts at once, so that two that look in the same frame do not pick the same spot.</remarks>
    public Vector2 Destination => asideTo is { } stepping ? stepping.XY()
        : currentAction == ActionType.Move && destination is { } walkingTo ? walkingTo : Node.LocalPosition.XY();

    public ActionType nextAction { get; private set; }

    string? PlayingAnimation => model?.Current?.Animation.Name;

    public void SetNextAction(ActionType actionType)
    {
        if (actionType == ActionType.Drag)
            dragUnit = this;
        else if (dragUnit == this)
            dragUnit = null;
        if (actionType != ActionType.Move)
            asideTo = null;
        nextAction = actionType;
    }

    static bool CoinToss() => Util.Rand(0, 1) == 1;

    static float DrawPoseDelay() => Util.Rand(10, 30);

    static float DrawWalkDelay() => Util.Rand(30, 120);

    void StartActionLoop() => Run(_Action(), nameof(_Action));

    IEnumerator<Wait> _Action()
    {
        while (isShow)
        {
            currentAction = nextAction;
            var action = currentAction switch
            {
                ActionType.Idle => _Idle(),
                ActionType.Drag => _Drag(),
                ActionType.Move => _Move(),
                ActionType.Drop => _Drop(),
                ActionType.Select => _Select(),
                _ => null,
            };

            if (action is not null)
                yield return Wait.For(action);
            yield return Wait.NextFrame;
        }
    }

    IEnumerator<Wait> _Idle()
    {
        Rest();
        var (untilPose, untilWalk) = (DrawPoseDelay(), DrawWalkDelay());
        while (nextAction == ActionType.Idle)
        {
            untilPose -= Clock.DeltaTime;
            untilWalk -= Clock.DeltaTime;

            // One that was let go between places, nudged aside, or given a new place as the room filled walks onto its own at once.
            if (HomeOffPlace() is { } home)
            {
                SetNextAction(ActionType.Move);
                asideTo = home;
                break;
            }

            if (untilWalk <= 0)
            {
                if (CoinToss())
                    SetNextAction(ActionType.Move);
                untilWalk = DrawWalkDelay();
            }
            else if (untilPose <= 0)
            {
                if (CoinToss())
                    PlayOnce($"stay_{Util.Rand(1, 2)}");
                untilPose = DrawPoseDelay();
            }

            ApplyUnitData();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The spot of its place, if it stands in its room off it.</summary>
    Vector3? HomeOffPlace() =>
        parentRoom is { } room && Node.Parent == room.Node && room.HomeOf(this) is { } home
        && Vector2.Distance(home.XY(), Node.LocalPosition.XY()) > OffPlace ? home : null;

    IEnumerator<Wait> _Move()
    {
        Vector3 target;
        destination = null;
        if (asideTo is { } aside)
        {
            target = aside;
        }
        else if (parentRoom?.StrollTo(this) is { } free)
        {
            target = free;
        }
        else
        {
            // No free place near where it would stand as well, and get there clear of the others: it stays.
            SetNextAction(ActionType.Idle);
            yield break;
        }

        if (PlayingAnimation != "walk")
            model?.Play("walk", loop: true);
        model?.TimeScale = WalkAnimationSpeed;
        asideTo = null;
        destination = target.XY();
        isFilpX = target.X < Node.LocalPosition.X;
        yield return Wait.For(Travel(moveSpeed * unit!.GetStatus(StatusItem.speed)));
        model?.TimeScale = 1;
    }

    /// <summary>Sends a figure on its way to a new place, if it is walking; one that stands walks there by itself.</summary>
    public void Retarget(Vector3 spot)
    {
        if (currentAction == ActionType.Move && destination is not null)
            destination = spot.XY();
    }

    /// <summary>Moves the avatar, and the place it is walking or sliding to, to where a new shape of its floor puts them.</summary>
    public void Refit(Func<Vector2, Vector2> place)
    {
        Node.LocalPosition = place(Node.LocalPosition.XY()).WithZ(Node.LocalPosition.Z);
        _UpdateZPos();
        if (destination is { } target)
            destination = place(target);
    }

    IEnumerator<Wait> _Drop()
    {
        SetMergeTarget(null);
        if (parentRoom is not { } room || !room.ContainsRoomUnit(this))
        {
            Hide();
            yield break;
        }

        Node.SetParent(room.Node, keepWorldPose: true);
        _UpdateZPos();
        Rest();
        // Sent back, it goes back to its place; let go, it settles on the place of the floor where the player put it.
        var released = room.Within(room.GetInnerPos(ReturnSpot is { } spot ? room.Node.ToLocal(spot) : Node.LocalPosition), this);
        var target = ReturnSpot is not null && room.HomeOf(this) is { } kept ? kept : room.Claim(this, released);
        destination = target.XY();
        if (UICamera.WorldToScreen(Node.Position).Y >= JumpBackHeight * Screen.Height)
        {
            Node.LocalPosition = target;
            _UpdateZPos();
            AttachAppearFlash(EffectScale);
        }

        yield return Wait.For(Travel(dropSpeed));
    }

    IEnumerator<Wait> _Drag()
    {
        // Out of the room, whose panel would clip it.
        Node.SetParent(roomUnitPool.Node, keepWorldPose: true);
        Rest();
        return Hold();
    }

    IEnumerator<Wait> _Select()
    {
        PlayOnce("attack_1");
        return Hold();
    }

    IEnumerator<Wait> Hold()
    {
        while (nextAction == currentAction)
            yield return Wait.NextFrame;
    }

    /// <summary>Goes to <see cref="destination"/>, which a resize may move on the way, and asks for Idle on arrival.</summary>
    IEnumerator<Wait> Travel(float speed)
    {
        while (nextAction == currentAction && destination is { } target)
        {
            Node.LocalPosition = Maths.MoveTowards(Node.LocalPosition, target.WithZ(Node.LocalPosition.Z), speed * Clock.DeltaTime);
            _UpdateZPos();
            if (Vector2.Distance(Node.LocalPosition.XY(), target) < ArrivalDistance)
                SetNextAction(ActionType.Idle);
            else
                yield return Wait.NextFrame;
        }
    }

    void Rest()
    {
        if (PlayingAnimation is not ("idle" or "appear"))
            model?.Play("idle", loop: true);
    }
}
