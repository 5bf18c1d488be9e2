namespace Velmora.UI;

/// <summary>The bird that struts across the battle, waits a while to be clicked for double gold, and struts off again.</summary>
public sealed class GoldBird : Component
{
    const float OffScreenX = 650;
    const float WaitingX = 220;
    const float LaneY = 306;
    const float WaitSeconds = 10;

    public SkeletonView bird = null!;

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

        cachedTransform.LocalPosition = new Vector3(-OffScreenX, LaneY, 0);
        bird.Node.SetActive(true);
        m_moveCoroutine = Run(_Move());
    }

    public void Hide()
    {
        m_moveCoroutine?.Stop();
        cachedTransform.LocalPosition = new Vector3(OffScreenX, LaneY, 0);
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
        while (cachedTransform.LocalPosition.X < WaitingX && Boost.isReady)
            yield return _Walk();

        bird.Play("idle", loop: true);
        for (var waited = 0f; waited < WaitSeconds && Boost.isReady; waited += Clock.DeltaTime)
            yield return Wait.NextFrame;

        bird.Play("walk", loop: true);
        while (cachedTransform.LocalPosition.X < OffScreenX)
            yield return _Walk();
        Hide();
    }

    Wait _Walk()
    {
        cachedTransform.LocalPosition += Vector3.UnitX * moveSpeed * Clock.DeltaTime;
        return Wait.NextFrame;
    }
}
