namespace Velmora.Battle;

/// <summary>The battle's view. It eases after a point, the cameraman, that follows the front, and it moves the map's layers.</summary>
public partial class StageCamera : Singleton<StageCamera>
{
    public const string BattleAreaTag = "BattleArea";

    const float ZoomStep = 6;
    const float ZoomSnap = 0.04f;
    const float PositionSnap = 0.001f;
    const float WidestZoom = 24;
    const float ReferenceWidth = 640;

    /// <summary>Real seconds after a drag before the camera follows again.</summary>
    const float FollowPause = 2;

    /// <summary>The share of the screen's height below which no gesture is the battle's.</summary>
    const float TouchFloor = 0.6f;

    public ShakeObject? shakeObj;
    public Camera ingameCamera = null!;
    public Camera? uiCamera;

    /// <summary>Zooms are in pixels to a world unit.</summary>
    public float defaultZoom = 40, minZoom = 20, maxZoom = 80;

    /// <summary>World units that the cameraman stays ahead of its target.</summary>
    public float followMargin = 2;

    public float moveSen = 1;
    public float m_pinchPower = 10;

    /// <summary>Easing rates, per second.</summary>
    public float m_moveSpeed = 1.5f, m_zoomSpeed = 1;

    public float ManualWidth = 640, ManualHeight = 1136;

    SceneObject? m_cachedTransform;
    Vector3 m_cameraManPosition;
    SceneObject? m_followTarget;
    bool m_isStart;
    double m_moveTime = double.NegativeInfinity;
    float m_defaultMoveSpeed;
    float m_scaleFactor = 1;
    float m_camaraSize;

    /// <summary>The camera x at which every layer stands at its parent's origin.</summary>
    float m_offsetX;

    SceneObject cachedTransform => m_cachedTransform ??= Node;

    public float startXPos { get; private set; }

    public float endXPos { get; private set; }

    /// <summary>The zoom that the camera eases to.</summary>
    public float cameraSize
    {
        get => m_camaraSize;
        set => m_camaraSize = Math.Min(Math.Max(value, minZoom), maxZoom);
    }

    /// <summary>The zoom last chosen by a button, a pinch or a reset.</summary>
    public float m_prevCameraSize { get; private set; }

    /// <summary>Whether the player has dragged the view since the last reset.</summary>
    public bool m_isMove { get; private set; }

    /// <summary>The zoom easing rate that the camera was made with.</summary>
    public float m_defaultZoomSpeed { get; private set; }

    /// <summary>The cameraman's fixed point, the world's origin.</summary>
    public Vector3 m_fixedCameraManPosition { get; } = Vector3.Zero;

    /// <summary>The battle camera's offset inside the rig.</summary>
    float CameraOffset => ingameCamera.Node.LocalPosition.X;

    public void ZoomIn() => ZoomBy(ZoomStep);

    public void ZoomOut() => ZoomBy(-ZoomStep);

    public void SetStageData(StageData stageData)
    {
        (startXPos, endXPos) = (stageData.startXPos, stageData.endXPos);
        ingameCamera.Node.SetActive(true);
        minZoom = Math.Max((ReferenceWidth / endXPos) - startXPos, WidestZoom);
        JumpToStart();
    }

    /// <param name="moveSpeed">Negative for the default.</param>
    public void AttachFollowTarget(SceneObject followTarget, float moveSpeed) =>
        (m_followTarget, m_moveSpeed) = (followTarget, moveSpeed < 0 ? m_defaultMoveSpeed : moveSpeed);

    public void ReleaseFollowTarget()
    {
        if (m_followTarget is not null)
            (m_followTarget, m_cameraManPosition, m_moveSpeed) = (null, cachedTransform.Position, m_defaultMoveSpeed);
    }

    public void StartCameraman() => m_isStart = true;

    public void EndCameraman()
    {
        if (m_isStart)
            ResetInfo();
        m_isStart = false;
    }

    public void ResetInfo()
    {
        m_followTarget = null;
        JumpToStart();
        m_isMove = false;
    }

    public void _Pinch(Gesture gesture) => ZoomBy(PinchOf(gesture));

    public void _PinchZoomIn(Gesture gesture) => ZoomBy(-PinchOf(gesture));

    public void _PinchZoomOut(Gesture gesture) => _Pinch(gesture);

    public void _Move(Gesture gesture)
    {
        m_moveTime = Clock.RealTime;
        m_isMove = true;
        m_cameraManPosition.X -= gesture.Delta.X * Clock.DeltaTime * moveSen;
    }

    /// <summary>Whether a gesture began over the battle, and no control or window lies under it.</summary>
    protected virtual bool _AvailableTouch(Gesture gesture) => gesture.StartPosition.Y >= TouchFloor * Screen.Height
        && (uiCamera is null || Picker.Nearest(gesture.Position, uiCamera.Layers) is null or { Node.Tag: BattleAreaTag });

    protected override void OnCreate()
    {
        _instance = this;

        // A scene without a battle still gets a camera to answer for.
        ingameCamera ??= Node.AddChild(nameof(Camera), new Camera { PixelsPerUnit = defaultZoom });
        FitAspect();
        m_offsetX = startXPos + (Screen.Width / minZoom * m_scaleFactor / 2) - CameraOffset;
        cameraSize = ingameCamera.PixelsPerUnit;
        (m_defaultMoveSpeed, m_defaultZoomSpeed) = (m_moveSpeed, m_zoomSpeed);
        m_isStart = true;
    }

    protected override void OnActivate() =>
        Listen(FitScreen, static handler => Screen.Changed += handler, static handler => Screen.Changed -= handler);

    protected override void OnUpdate()
    {
        if (!m_isStart)
            return;

        _ComputeInput();
        if (m_followTarget.Exists() && Clock.RealTime >= m_moveTime + FollowPause)
            m_cameraManPosition.X = m_followTarget.Position.X - CameraOffset + followMargin;
    }

    protected override void OnLateUpdate()
    {
        if (!m_isStart)
            return;

        EaseZoom();
        EasePosition();
    }

    void ZoomBy(float delta)
    {
        cameraSize += delta;
        m_prevCameraSize = cameraSize;
    }

    float PinchOf(Gesture gesture) => gesture.PinchDelta * m_pinchPower * Clock.DeltaTime;

    void _ComputeInput()
    {
        if (Gestures.Current.Latest is { Kind: GestureKind.Pinch } gesture && _AvailableTouch(gesture))
            _Pinch(gesture);
    }

    /// <summary>
    /// The view's width follows the screen's shape. The battle keeps the layout's own height on a screen of any shape, so that shape is
    /// the screen's width over that height: the strip then shows as many world units as it is wide at the zoom.
    /// </summary>
    void FitAspect() => m_scaleFactor = Math.Max(Screen.Width / Screen.Design.Y / (ManualWidth / ManualHeight), 1);

    /// <summary>A new shape of the screen keeps the view within the stage at once.</summary>
    void FitScreen()
    {
        FitAspect();
        _CheckCameramanPosition();
        MoveTo(WithinStage(cachedTransform.Position));
    }

    void JumpToStart()
    {
        cameraSize = defaultZoom;
        m_prevCameraSize = cameraSize;
        SetZoom(cameraSize);
        m_cameraManPosition = new Vector3(startXPos, 0, 0);
        _CheckCameramanPosition();
        MoveTo(m_cameraManPosition);
    }

    void _CheckCameramanPosition() => m_cameraManPosition = WithinStage(m_cameraManPosition);

    /// <summary>The left end wins when the stage is narrower than the view.</summary>
    Vector3 WithinStage(Vector3 position)
    {
        var halfView = ReferenceWidth / ingameCamera.PixelsPerUnit * m_scaleFactor / 2;
        return position with { X = Math.Max(Math.Min(position.X, endXPos - halfView - CameraOffset), startXPos + halfView - CameraOffset) };
    }

    void EaseZoom()
    {
        if (ingameCamera.PixelsPerUnit == cameraSize)
            return;

        var zoom = Maths.Lerp(ingameCamera.PixelsPerUnit, cameraSize, m_zoomSpeed * Clock.DeltaTime);
        SetZoom(Math.Abs(zoom - cameraSize) < ZoomSnap ? cameraSize : zoom);
        MoveTo(WithinStage(cachedTransform.Position));
    }

    void EasePosition()
    {
        if (m_cameraManPosition == cachedTransform.Position)
            return;

        _CheckCameramanPosition();
        var isFar = Vector3.Distance(cachedTransform.Position, m_cameraManPosition) > PositionSnap;
        MoveTo(isFar ? Maths.Lerp(cachedTransform.Position, m_cameraManPosition, m_moveSpeed * Clock.DeltaTime) : m_cameraManPosition);
    }

    void MoveTo(Vector3 position)
    {
        cachedTransform.Position = position;
        UpdateMapPos();
    }
}
