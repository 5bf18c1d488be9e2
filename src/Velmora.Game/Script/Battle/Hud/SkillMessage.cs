namespace Velmora.Battle;

/// <summary>The banner that slides in when one of the player's summons uses its special skill.</summary>
public sealed class SkillMessage : UI_Singleton<SkillMessage>
{
    /// <summary>The local x at which a piece waits, off the screen.</summary>
    public const float AwayX = -460;

    const float Stagger = 0.06f;

    static readonly Tween SlideIn = new(0.2f) { X = 0, IsLocal = true, Ease = Ease.sineInOut };
    static readonly Tween SlideOut = new(0.3f) { X = AwayX, IsLocal = true, Ease = Ease.sineInOut };

    /// <summary>The banner's pieces, in the order in which they come in.</summary>
    public List<SceneObject> moveObjects = [];

    public Sprite bgSprite = null!;
    public Sprite lineSprite = null!;
    public Sprite skillIcon = null!;
    public Label skillNameLabel = null!;

    Routine? playing;

    /// <summary>Does nothing while a banner is playing.</summary>
    public void ShowSkillMessage(UnitData unit, SkillData skillData, float showTime)
    {
        if (playing is { IsRunning: true })
            return;

        Node.SetActive(true);
        SoundManager.Play("summon_skill_ready");
        (bgSprite.Color, lineSprite.Color) = (unit.bgColor_1, unit.bgColor_2);
        skillIcon.SpriteName = $"summon_skill_{unit.model}";
        skillNameLabel.Text = skillData.name;
        playing = Run(Play(showTime));
    }

    protected override void OnCreate()
    {
        _instance = _instance.OrNull() ?? this;
        Node.SetActive(false);
    }

    IEnumerator<Wait> Play(float showTime)
    {
        foreach (var piece in moveObjects)
        {
            piece.MoveTo(SlideIn);
            yield return Wait.Seconds(Stagger);
        }

        yield return Wait.Seconds(showTime);
        foreach (var piece in moveObjects)
            piece.MoveTo(SlideOut);
        yield return Wait.Seconds(SlideOut.Seconds);
        Node.SetActive(false);
    }
}
