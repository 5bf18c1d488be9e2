namespace Velmora.UI;

/// <summary>
/// The bird that struts across the battle, waits a while to be clicked for double gold, and struts off again. It walks along its
/// lane, the object above it, from beyond the screen's left edge to beyond its right one, and waits over its perch.
/// </summary>
public sealed class GoldBird : Component
{
    const float WaitSeconds = 10;

    /// <summary>Design pixels beyond the screen's edge at which the bird starts and ends: more than half its width.</summary>
    const float OffScreenMargin = 60;

    public SkeletonView bird = null!;

    /// <summary>Where the bird waits: a spot of the screen that nothing else takes.</summary>
    public SceneObject perch = null!;

    /// <summary>Design pixels a second.</summary>
    public float moveSpeed;

    SceneObject? _cachedTransform;

    public SceneObject cachedTransform => _cachedTransform ??= Node;

    Routine? m_moveCoroutine;

    static GoldBoostRecord Boost => ZNRecord.goldBoostRecord;

    static bool IsStagePlaying => StageManager.Instance.currentState == StageManager.StageState.Start;

    bool IsWalking => m_moveCoroutine is { IsRunning: true };

    public void Show()
    {
        if (IsWalking)
            return;

        cachedTransform.LocalPosition = new Vector3(EdgeX(0) - OffScreenMargin, 0, 0);
        bird.Node.SetActive(true);
        m_moveCoroutine = Run(_Move());
    }

    public void Hide()
    {
        m_moveCoroutine?.Stop();
        cachedTransform.LocalPosition = new Vector3(EdgeX(Screen.Width) + OffScreenMargin, 0, 0);
        Boost.ApplyCoolTime();
    }

    public void OnClickGoldBird()
    {
        if (Boost.isBoostOn)
            return;

        SoundManager.Click();
        UIManager.Open(UIWindowType.GoldBoostPopup);
    }

    protected override void OnUpdate()
    {
        if (!IsWalking && GameSystem.Instance.gameStart && Boost.isReady && IsStagePlaying)
            Show();
    }

    IEnumerator<Wait> _Move()
    {
        while (!IsStagePlaying)
            yield return Wait.NextFrame;

        bird.Play("walk", loop: true);
        while (cachedTransform.LocalPosition.X < PerchX && Boost.isReady)
            yield return _Walk();

        bird.Play("idle", loop: true);
        for (var waited = 0f; waited < WaitSeconds && Boost.isReady; waited += Clock.DeltaTime)
            yield return Wait.NextFrame;

        bird.Play("walk", loop: true);
        while (cachedTransform.LocalPosition.X < EdgeX(Screen.Width) + OffScreenMargin)
            yield return _Walk();
        Hide();
    }

    /// <summary>In the lane's space, the x of the screen's column of pixels.</summary>
    float EdgeX(float column) => Lane.ToLocal(UIManager.Instance.uiCamera.ScreenToWorld(new Vector2(column, 0))).X;

    float PerchX => Lane.ToLocal(perch.Position).X;

    SceneObject Lane => cachedTransform.Parent ?? cachedTransform;

    Wait _Walk()
    {
        cachedTransform.LocalPosition += Vector3.UnitX * moveSpeed * Clock.DeltaTime;
        return Wait.NextFrame;
    }
}
