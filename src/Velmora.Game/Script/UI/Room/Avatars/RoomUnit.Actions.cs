namespace Velmora.UI;

// What an avatar does by itself. Each action is a routine that ends as soon as another action is asked for.
public sealed partial class RoomUnit
{
    const float WalkAnimationSpeed = 1.5f;
    const float ArrivalDistance = 0.01f;

    /// <summary>An avatar let go above this share of the screen's height jumps back instead of sliding.</summary>
    const float JumpBackHeight = 0.6f;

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

    /// <summary>Spots that a figure about to stroll weighs in a frame: in a full room, it looks for a quarter of a second.</summary>
    const int StrollSpotsAFrame = 40;

    /// <summary>Seconds between two looks of an idle avatar at whether it stands in another's way.</summary>
    const float ElbowCheckSeconds = 1;

    /// <summary>Seconds before one that stands over another, with nowhere clearer to go, looks again.</summary>
    const float StuckLookSeconds = 8;

    Vector2? destination;

    /// <summary>Where the next walk goes, when it is a step aside out of a crowd rather than a stroll.</summary>
    Vector3? asideTo;

    /// <summary>Where a stroll about to start is looked for.</summary>
    Room.SpotSearch? strollSearch;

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
            (asideTo, strollSearch) = (null, null);
        nextAction = actionType;
    }

    static bool CoinToss() => Util.Looks.Rand(0, 1) == 1;

    static float DrawPoseDelay() => Util.Looks.Rand(10, 30);

    static float DrawWalkDelay() => Util.Looks.Rand(30, 120);

    void StartActionLoop() => Run(_Action(), nameof(_Action));

    /// <summary>Spots that a newcomer weighs in full in a frame, while it looks where to land.</summary>
    const int LandingSpotsAFrame = 24;

    /// <summary>Where a newcomer first stood, and whether it looks in the lowest rows first, while it looks where to land.</summary>
    (Vector3 First, bool FrontRow)? toLand;

    Room.Landing? landing;

    /// <summary>Whether it has come in and not yet found where to stand: it is out of sight, and in no one's way.</summary>
    public bool IsLanding => toLand is not null;

    /// <summary>
    /// Keeps the newcomer out of sight until it has found where to stand, a few spots a frame; then it comes in there. It idles meanwhile
    /// as it would in sight, so that the time of its poses and strolls is as if it had landed at once.
    /// </summary>
    public void Land(Vector3 first, bool frontRow)
    {
        (toLand, landing) = ((first, frontRow), null);
        model?.Node.SetActive(false);
        appearEffect.OrNull()?.Node.SetActive(false);
        Run(Landed(), nameof(Landed));
    }

    IEnumerator<Wait> Landed()
    {
        while (toLand is { } asked)
        {
            yield return Wait.NextFrame;
            if (parentRoom is not { } room)
                break;

            if ((landing ??= room.LandingSearch(this, asked.First, asked.FrontRow)) is { } search && search.Weigh(LandingSpotsAFrame))
            {
                PlaceAt(search.Spot);
                break;
            }
        }

        (toLand, landing) = (null, null);
        model?.Node.SetActive(true);
        appearEffect.OrNull()?.Node.SetActive(true);
    }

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
        var untilElbowCheck = ElbowCheckSeconds + (parentRoom?.NextLookShare() ?? 0);
        while (nextAction == ActionType.Idle)
        {
            untilPose -= Clock.DeltaTime;
            untilWalk -= Clock.DeltaTime;
            untilElbowCheck -= Clock.DeltaTime;
            if (untilElbowCheck <= 0 && !IsLanding)
            {
                // One that landed on another, or was let go on it, makes room at once rather than at its next stroll.
                untilElbowCheck = ElbowCheckSeconds;
                var stuck = false;
                if (parentRoom is { } room && room.RoomierSpot(this, out stuck) is { } aside)
                {
                    SetNextAction(ActionType.Move);
                    asideTo = aside;
                }
                else if (stuck)
                {
                    // Over another in a crowd with no clearer spot near: it looks again once others have had time to move.
                    untilElbowCheck = StuckLookSeconds;
                }
            }

            if (nextAction != ActionType.Idle)
                break;

            if (untilWalk <= 0)
            {
                if (CoinToss() && !IsLanding)
                    SetNextAction(ActionType.Move);
                untilWalk = DrawWalkDelay();
            }
            else if (untilPose <= 0)
            {
                if (CoinToss())
                    PlayOnce($"stay_{Util.Looks.Rand(1, 2)}");
                untilPose = DrawPoseDelay();
            }

            ApplyUnitData();
            yield return Wait.NextFrame;
        }
    }

    IEnumerator<Wait> _Move()
    {
        Vector3 target;
        if (asideTo is { } aside)
        {
            target = aside;
        }
        else
        {
            // The figure keeps standing while it waits its turn to look where to go, and while it looks, a few spots a frame.
            destination = null;
            while ((strollSearch ??= parentRoom!.StrollSearch(this)) is not { } search || !search.Weigh(StrollSpotsAFrame))
            {
                yield return Wait.NextFrame;
                if (nextAction != ActionType.Move)
                    yield break;
            }

            target = strollSearch!.Spot;
            strollSearch = null;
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

    /// <summary>Moves the avatar, and the place it is walking or sliding to, to where a new shape of its floor puts them.</summary>
    public void Refit(Func<Vector2, Vector2> place)
    {
        Node.LocalPosition = place(Node.LocalPosition.XY()).WithZ(Node.LocalPosition.Z);
        _UpdateZPos();
        if (destination is { } target)
            destination = place(target);

        // Spots weighed on the old floor may lie off the new one: a stroll about to start looks again, and so does a newcomer.
        (strollSearch, landing) = (null, null);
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
        var target = ReturnSpot is { } spot ? room.Within(room.GetInnerPos(room.Node.ToLocal(spot)), this)
            : room.ClearOf(room.Within(room.GetInnerPos(Node.LocalPosition), this), this);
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
