namespace Velmora.UI;

/// <summary>The turning panel of the wheel: a second at full speed, a second slowing down, then a creep to the chosen segment.</summary>
public sealed class RouletteScreen : Component
{
    public const int REWARD_COUNT = 8;
    public const float SegmentAngle = FullTurn / REWARD_COUNT;

    /// <summary>In degrees a second; negative is clockwise.</summary>
    const float START_SPEED = -1000;
    const float CreepSpeed = -100;
    const float FullSpeedSeconds = 1;
    const float FullTurn = 360;

    /// <summary>The middle part of a segment, in which the wheel may stop.</summary>
    public float _selectAngle = 40;
    public float _selectAngleSize = 2;
    public string spinSound = "keyboard";
    public SceneObject rotatePanel = null!;

    /// <summary>Where in its segment the wheel stops, drawn at each spin.</summary>
    float m_stopAngleRand;
    float m_minAngle;
    float m_maxAngle;
    float rotSpeed;
    float elTime;
    int preIndex;
    bool lastChoice;

    public event Action? OnStart;

    public event Action? OnStop;

    public event Action? OnReset;

    public RouletteItem[] rouletteItems { get; private set; } = [];

    public int m_selectIndex { get; private set; } = -1;

    public bool isPlay { get; private set; }

    float Angle
    {
        get => Wrap(rotatePanel.LocalRotation);
        set => rotatePanel.LocalRotation = Wrap(value);
    }

    public void ShowRoulette(IReadOnlyList<RouletteData> datas)
    {
        foreach (var (item, data) in rouletteItems.Zip(datas))
            item.ShowUI(data);
    }

    public void StartRoulette(int index)
    {
        (m_selectIndex, rotSpeed, elTime, isPlay, lastChoice) = (index, START_SPEED, 0, true, false);
        m_stopAngleRand = Dice.Between(0, _selectAngle - _selectAngleSize);
        m_minAngle = (index * SegmentAngle) + ((SegmentAngle - _selectAngle) / 2) + m_stopAngleRand;
        m_maxAngle = m_minAngle + _selectAngleSize;
        OnStart?.Invoke();
    }

    public void StopRoulette() => OnStop?.Invoke();

    public void ResetRoulette()
    {
        Angle = 0;
        OnReset?.Invoke();
    }

    protected override void OnCreate()
    {
        rouletteItems = [.. Node.GetAllInChildren<RouletteItem>(includeInactive: true)];
        for (var i = 0; i < rouletteItems.Length; i++)
            rouletteItems[i].SetIndex(i);
    }

    protected override void OnUpdate()
    {
        if (!isPlay)
            return;

        elTime += Clock.DeltaTime;
        Tick();
        var (toGo, turn) = (Wrap(Angle - m_maxAngle), -rotSpeed * Clock.DeltaTime);
        Angle -= turn;
        if (!lastChoice)
        {
            rotSpeed = float.Lerp(START_SPEED, CreepSpeed, Math.Clamp(elTime - FullSpeedSeconds, 0, 1));
            lastChoice = rotSpeed >= CreepSpeed;
        }

        // A long frame may carry the wheel right across the stop.
        if (lastChoice && turn >= toGo)
        {
            Angle = Math.Max(m_maxAngle - (turn - toGo), m_minAngle);
            isPlay = false;
            OnStop?.Invoke();
        }
    }

    static float Wrap(float degrees) => ((degrees % FullTurn) + FullTurn) % FullTurn;

    void Tick()
    {
        var passing = (int)(Angle / SegmentAngle);
        if (passing != preIndex)
            SoundManager.Play(spinSound);
        preIndex = passing;
    }

    /// <param name="value">A unit's id, or with <see cref="RewardType.none"/> a multiplier.</param>
    public readonly record struct RouletteData(RewardType rewardType, int value);
}
