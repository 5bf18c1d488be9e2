namespace Velmora.UI;

/// <summary>A popup that shows a unit's animated model in front of its own panel.</summary>
/// <param name="modelOrder">The model's sorting order, counted from the window's depth.</param>
public abstract class ModelPopup(int modelOrder) : UIPopup
{
    static readonly Color Silhouette = new(0.2f, 0.2f, 0.2f);

    /// <summary>Carries the scale from world units to design pixels.</summary>
    public SceneObject modelParent = null!;

    Template? m_modelPrefab;
    SceneObject? modelRoot;

    public SkeletonView? model { get; private set; }

    protected int Depth => Node.Require<Panel>().Depth;

    public override void SetDepth(int depth) => model?.SortingOrder = depth + modelOrder;

    /// <summary>Replaces the model, unless it is the one shown. A new one idles, after its first attack if it is to greet.</summary>
    protected void ShowModel(Template? template, bool isKnown = true, bool greets = false)
    {
        if (template != m_modelPrefab)
        {
            Replace(template);
            if (greets)
                Perform("attack_1");
            else
                model?.Play("idle", loop: true);
        }

        model?.Tint = isKnown ? Color.White : Silhouette;
    }

    /// <summary>Lets the model act out one of a row's three skills.</summary>
    protected void Demonstrate(SkillData? skill, UnitData? row)
    {
        if (skill is null || model is null)
            return;

        if (skill.actionSound != "")
            SoundManager.Play(skill.actionSound);
        if (skill == row?.action_1)
            Perform("attack_1");
        else if (skill == row?.action_2)
            Perform("attack_2");
        else if (skill == row?.skill)
            Perform("attack_special");
    }

    void Perform(string animation)
    {
        model?.Play(animation);
        model?.Queue("idle", loop: true);
    }

    void Replace(Template? template)
    {
        modelRoot?.DestroyNow();
        (m_modelPrefab, modelRoot) = (template, template?.Instantiate(modelParent));
        model = modelRoot?.GetInChildren<SkeletonView>(includeInactive: true);
        if (modelRoot is null)
            return;

        (modelRoot.Layer, modelRoot.LocalPosition, modelRoot.LocalScale) = (Node.Layer, Vector3.Zero, Vector3.One);
        modelRoot.SetActive(true);
        SetDepth(Depth);
    }
}
