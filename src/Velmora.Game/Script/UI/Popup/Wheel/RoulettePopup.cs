using RouletteData = Velmora.UI.RouletteScreen.RouletteData;

namespace Velmora.UI;

/// <summary>The lucky wheel. A spin is bought and paid out first; the wheel then turns to what was won.</summary>
public sealed class RoulettePopup : UIPopup
{
    const string Placement = "Roulette";

    static readonly RandomCountData[] randomCountDatas =
        [new(1, 2), new(2, 36.4f), new(3, 86.4f), new(5, 96.4f), new(10, 98.4f), new(20, 99.4f), new(50, 99.9f), new(100, 100)];

    public SkeletonView roulette = null!;
    public RouletteScreen rouletteScreen = null!;

    /// <summary>Shown for the spin that has no price; <see cref="adObj"/> for the others.</summary>
    public SceneObject wealthObj = null!;
    public SceneObject adObj = null!;
    public Label countLabel = null!;
    public Label? rewardGoldLabel;
    public SceneObject rouletteBtn = null!;

    /// <summary>The wheel that is turning to a prize already paid out, while the counts that would tell it wait.</summary>
    static RoulettePopup? turning;

    ProductData[] m_products = [];
    RouletteData[] rouletteDatas = [];
    DropResult? m_result;

    public ProductData? product => Array.Find(m_products, spin => !spin.isSoldOut) ?? m_products.LastOrDefault();

    /// <summary>
    /// Whether a wheel turns to a prize that the records already hold: the room's count and the wheel's own counts of spins keep what
    /// they showed before the spin until the wheel stops, so that they agree with each other and tell nothing before the wheel does.
    /// </summary>
    public static bool HoldsShownCounts => turning.Exists() && turning!.Node.IsActiveInScene;

    /// <summary>Raised when the wheel has stopped, or gone, and the counts may show what was won.</summary>
    public static event Action? CountsReleased;

    /// <param name="roll">From 1 to 100.</param>
    public static int MultiplierFor(float roll) => (Array.Find(randomCountDatas, odds => odds.probability >= roll) ?? randomCountDatas[^1]).value;

    public override void ShowUI(params object?[] datas)
    {
        SoundManager.Play("popup_result");
        m_products = [.. datas.OfType<ProductData>()];
        roulette.Tint = default;
        roulette.Play("idle", loop: true);
        base.ShowUI(datas);
        if (UIManager.Instance.CheckCurrentWindow(UIWindowType.GoldRoulettePopup))
            PlumexAnalyticsManager.DesignEvent("Ad", "impression", Placement);
    }

    public override void UpdateAlpha(float alpha) => roulette.Tint = Color.White.WithAlpha(alpha);

    public override void Refresh()
    {
        if (product is not { } spin)
            return;

        if (rouletteDatas.Length == 0)
        {
            rouletteDatas = Util.Shuffle(SegmentsOf(spin));
            rouletteScreen.ShowRoulette(rouletteDatas);
        }

        if (!DropsUnits(spin))
            rewardGoldLabel?.Text = $"{Terms.Get("current_gold_reward")} [ffb400]{spin.GetRewardVal(0, buyCount: 0)}[-]";
        wealthObj.SetActive(spin.priceValue <= 0);
        adObj.SetActive(spin.priceValue > 0);
        countLabel.Text = spin.CountText;
    }

    public override bool BackBtnAction() => rouletteScreen.isPlay;

    public void OnClickCloseBtn()
    {
        if (!rouletteScreen.isPlay)
            ClickToClose();
    }

    public void OnClickBuyBtn()
    {
        if (rouletteScreen.isPlay || product is not { } spin)
            return;

        if (!spin.IsCanBuy())
        {
            Purchases.Refuse(spin);
            return;
        }

        // The spin is paid out as it is bought; what shows it waits for the wheel from here.
        turning = this;
        if (DropsUnits(spin))
            BuyUnit(spin);
        else if (Purchases.HasRoomFor(spin.GetRewardData(RewardType.gold)?.rewardVal ?? 0))
            BuyGold(spin);
        else
            ReleaseCounts();
    }

    void ReleaseCounts()
    {
        if (turning != this)
            return;

        turning = null;
        CountsReleased?.Invoke();
    }

    protected override void OnDeactivate() => ReleaseCounts();

    protected override void OnActivate()
    {
        Listen(OnSpinStart, h => rouletteScreen.OnStart += h, h => rouletteScreen.OnStart -= h);
        Listen(ShowPrize, h => rouletteScreen.OnStop += h, h => rouletteScreen.OnStop -= h);
    }

    static bool DropsUnits(ProductData spin) => spin.rewardItems is [{ rewardType: RewardType.drop }, ..];

    static RouletteData[] SegmentsOf(ProductData spin)
    {
        if (!DropsUnits(spin))
            return [.. randomCountDatas.Select(odds => new RouletteData(RewardType.none, odds.value))];
        if (spin.rewardItems[0].Row is not DropData { dropType: RewardType.unit } drop)
            return [];

        var units = BODataTable.GetUnitDatas_Grade(RaceType.Human, drop.dropGrade_Min, drop.dropGrade_Max);
        return [.. units.Select(unit => new RouletteData(RewardType.unit, unit.id))];
    }

    void BuyUnit(ProductData spin) => spin.Buy(Placement, (success, drops) =>
    {
        if (success && drops is [var unit, ..])
            TurnTo(unit.dropID, new DropResult { dropType = RewardType.unit, dropID = unit.dropID, dropCount = 1 });
        else
            ReleaseCounts();
    }, 1, 0);

    void BuyGold(ProductData spin)
    {
        var (gold, multiplier) = (spin.GetRewardVal(0), MultiplierFor(Util.RandFloat(1, 100)));
        var bonus = int.CreateSaturating(gold * (multiplier - 1));
        spin.Buy(Placement, (success, _) =>
        {
            if (success)
                TurnTo(multiplier, new DropResult { dropType = RewardType.gold, dropCount = int.CreateSaturating(gold + bonus) });
            else
                ReleaseCounts();
        }, 1, bonus);
    }

    void TurnTo(int value, DropResult prize)
    {
        m_result = prize;
        var segment = Array.FindIndex(rouletteDatas, data => data.value == value);
        if (segment is >= 0 and < RouletteScreen.REWARD_COUNT && IsLive)
            rouletteScreen.StartRoulette(segment);
        else
            ShowPrize();
    }

    void OnSpinStart()
    {
        roulette.Play("action", loop: true);
        rouletteBtn.SetActive(false);
    }

    void ShowPrize()
    {
        ReleaseCounts();
        SoundManager.Play("rareitem_get");
        UIManager.Open(UIWindowType.GetRoulettePopup, m_result);
        roulette.Play("idle", loop: true);
        rouletteBtn.SetActive(true);
        Refresh();
    }

    /// <param name="probability">In percent, summed with that of the entries before.</param>
    sealed record RandomCountData(int value, float probability);
}
