namespace Velmora.UI;

/// <summary>The potion button: it shows the store and the next potion's progress, and turns a potion into a zombie.</summary>
public sealed class PotionUI : UIParts
{
    const string FirstEmptyKey = "PotionFirstEmpty";

    static readonly Vector3 SplashPosition = new(9, -2.6f, 0);
    static PotionUI? _instance;

    public Slider createSlider = null!;
    public Sprite potionSprite = null!;
    public Label potionQuantity = null!;
    public Label fullLabel = null!;

    /// <summary>The hand that points at the boost when the potions first run out.</summary>
    public SceneObject? tutorial;

    PotionBoostUI? boost;
    bool teaches;

    public PotionPieceUseEffect? pieceUseEffect;

    public static PotionUI Instance => _instance = _instance.OrNull() ?? Scene.Find<PotionUI>() ?? Scene.Create(typeof(PotionUI).FullName!).Add<PotionUI>();

    /// <summary>True until the first offer of a potion boost, which is free, has been closed.</summary>
    public static bool firstEmpty
    {
        get => CryptoPrefs.GetInt(FirstEmptyKey, 1) == 1;
        set => CryptoPrefs.SetInt(FirstEmptyKey, value ? 1 : 0);
    }

    static UnitFactory Factory => ZNRecord.factory;

    /// <summary>Whether the lesson of the first empty potions runs: the potions have run out before the first boost was offered.</summary>
    public static bool TeachesTheFirstBoost => Factory.potionQuantity <= 0 && firstEmpty && TutorialProgress.IsPastPartFour;

    /// <summary>
    /// The lesson of the first boost, once begun, waits for the boost to be offered: potions brewed meanwhile do not end it.
    /// </summary>
    public bool WaitsForTheFirstBoost => teaches = firstEmpty && (teaches || TeachesTheFirstBoost);

    static bool IsDry => Factory.potionQuantity <= 0 && !ZNRecord.wealth.CheckWealth(ZNWealth.WealthType.potionPiece, 1);

    public override void Refresh()
    {
        var stored = PlumexManager.factory_potionQuantity = Factory.potionQuantity;
        fullLabel.Node.SetActive(Factory.isMaxQuantity);
        potionSprite.FillAmount = stored > 0 ? 1 : 0;
        potionQuantity.Text = $"{stored}/{Factory.potionMaxQuantity}";
        RefreshGauge();
    }

    public void OnClickPotion()
    {
        if (ZNRecord.unitIven.isMaxPopulation)
            RefuseFullRoom();
        else if (IsDry)
            UIManager.Refuse("ShortPotionPiece");
        else if (Factory.UsePotion(true))
            Splash();
        else
            SoundManager.Refuse();
    }

    protected override void OnCreate() => _instance = this;

    /// <summary>
    /// The hand points at the boost only while the lesson waits for that press and the press would reach it: it goes once the boost has
    /// been offered, however that came, and while a window, a dim or another lesson lies over the button, or the room is not in view.
    /// </summary>
    protected override void OnUpdate()
    {
        if (tutorial is null)
            return;

        var shows = WaitsForTheFirstBoost && !TutorialScreen.HasInstance && PressTest.Reaches((boost = boost.OrNull() ?? Scene.Find<PotionBoostUI>())?.Node);
        if (tutorial.IsActive != shows)
            tutorial.SetActive(shows);
    }

    protected override void OnActivate()
    {
        Listen(RefreshGauge, h => Factory.OnChangePotionCreateTimer += h, h => Factory.OnChangePotionCreateTimer -= h);
        Listen(Refresh, h => Factory.OnCreatePotion += h, h => Factory.OnCreatePotion -= h);
        Listen(Factory_OnUsePotion, h => Factory.OnUsePotion += h, h => Factory.OnUsePotion -= h);
    }

    static void RefuseFullRoom()
    {
        if (UIManager.Instance.ContainsWindow(UIWindowType.WarningMessagePopup))
        {
            SoundManager.Refuse();
            return;
        }

        LOGManager.Instance.isFull = true;
        UIManager.Refuse("MaxPopulationMessage");
    }

    void RefreshGauge() => createSlider.Value = Factory.potionGauge;

    void Splash()
    {
        if (EffectObjectPool.Instance.ShowObject("energy_effect", true, null) is SkeletalEffect splash)
        {
            splash.AttachTo(Node, 100);
            splash.Node.LocalPosition = SplashPosition;
            splash.PlayAnimation($"{Util.Rand(1, 3)}", false, true);
        }

        SoundManager.Click();
    }

    void Factory_OnUsePotion()
    {
        if (IsDry)
            UIManager.Refuse("ShortPotionPiece");
        Refresh();
    }
}
