/*
 * Advances three timers each frame, for merging, for using potions and for brewing, and saves once
 * if one of them completed its action. A finished brew adds a potion to the stock, using a potion
 * asks the unit inventory for a new unit, and a merge hands that inventory its lowest pair. The
 * two automatic actions need both the player's switch and an open temple upgrade. Their full
 * timers wait until the action succeeds and only then return to zero.
 */
using TempleType = Velmora.Table.TempleData.TempleType;

namespace Velmora.Record;

/// <summary>Brews the potions that become units, and runs the automatic merge and the automatic use of potions.</summary>
public sealed class UnitFactory : ZNEntity
{
    /// <summary>Timer seconds for a potion, before the temple shortens them.</summary>
    const float BaseBrewTime = 8;

    /// <summary>Seconds between two automatic actions, before the temple shortens them.</summary>
    const float BaseAutoTime = 15;

    /// <summary>
    /// Timer seconds gained per second of frame time: without a temple bonus, the 8 seconds of a
    /// potion pass in 4, or in 1 with the boost.
    /// </summary>
    const float BrewSpeed = 2;
    const float BoostedBrewSpeed = 8;
    const int PotionGrade = 1;

    /// <summary>
    /// True once the shortage warning has been shown. Only a successful automatic use clears it, so
    /// using a potion by hand does not bring the warning back.
    /// </summary>
    bool showWarnMessage;

    public UnitFactory()
    {
        key = "UnitFactory";
        // The stock starts full, at the size that the temple gives during construction.
        potionQuantity = potionMaxQuantity;
    }

    public event Action? OnCreatePotion;
    public event Action? OnUsePotion;
    public event Action? OnUsePotionPiece;
    public event Action? OnChangePotionCreateTimer;
    public event Action? OnChangeAutoMergeTimer;
    public event Action? OnChangeAutoPotionTimer;
    public event Action? OnChangeAutoMerge;
    public event Action? OnChangeAutoPotion;

    public int potionQuantity { get; set; }
    public bool isUserPotionPiece { get; set; }
    /// <summary>
    /// The setters here raise their event on each assignment, even when the value stays the same.
    /// </summary>
    public float potionCreateTimer { get; set => Change(ref field, value, OnChangePotionCreateTimer); }
    public float autoMergeTimer { get; set => Change(ref field, value, OnChangeAutoMergeTimer); }
    public float autoPotionTimer { get; set => Change(ref field, value, OnChangeAutoPotionTimer); }
    public bool isOnAutoMerge { get; set => Change(ref field, value, OnChangeAutoMerge); } = true;
    public bool isOnAutoPostion { get; set => Change(ref field, value, OnChangeAutoPotion); } = true;

    public float potionCreateTime => Shortened(BaseBrewTime, TempleType.PotionSpeed);
    public float autoPotionTime => Shortened(BaseAutoTime, TempleType.AutoPotion);
    public float autoMergeTime => Shortened(BaseAutoTime, TempleType.AutoMerge);
    public int potionMaxQuantity => (int)MathF.Floor(Temple.Bonus(TempleType.PotionSize));
    public bool isMaxQuantity => potionQuantity >= potionMaxQuantity;
    public bool isOpenAutoPosition => Temple.IsOpen(TempleType.AutoPotion);
    public bool isOpenAutoMerge => Temple.IsOpen(TempleType.AutoMerge);
    /// <summary>
    /// A full stock shows a full gauge, although the brewing timer stands still meanwhile.
    /// </summary>
    public float potionGauge => isMaxQuantity ? 1 : Gauge.Of(potionCreateTimer, potionCreateTime);
    public float autoPotionGauge => isOpenAutoPosition ? Gauge.Of(autoPotionTimer, autoPotionTime) : 0;
    public float autoMergeGauge => isOpenAutoMerge ? Gauge.Of(autoMergeTimer, autoMergeTime) : 0;

    /// <summary>The room must not change under the player's hand.</summary>
    static bool IsDragging => RoomUnit.dragUnit.Exists();

    /// <summary>The step of each frame. The speed boost does not hasten it.</summary>
    public void UpdateTimer()
    {
        // Each step runs on its own line because a chain of || would skip the rest after the first
        // success. Merging comes first, since two units becoming one frees a place that a potion
        // can fill in the same frame.
        bool merged = UpdateAutoMerge(Clock.DeltaTime);
        bool used = UpdateAutoPotion(Clock.DeltaTime);
        bool brewed = UpdateBrewing(Clock.DeltaTime);
        if (merged || used || brewed)
            Save();
    }

    /// <summary>Turns a potion into a unit, unless there is no potion or no room.</summary>
    public bool UsePotion(bool isSave)
    {
        // CreateUnit already adds the unit when it succeeds, so the stock is tested before it and
        // reduced only after it.
        if (potionQuantity <= 0 || !ZNRecord.unitIven.CreateUnit(PotionGrade))
            return false;

        potionQuantity--;
        ZNRecord.IncreaseRecord(RecordType.potionUse, 1);
        OnUsePotion?.Invoke();
        if (isSave)
            Save();
        return true;
    }

    /// <summary>
    /// Spends one piece and tells the listeners. The potion stock and the timers stay as they are.
    /// </summary>
    public bool UsePotionPiece()
    {
        if (!ZNRecord.wealth.SpendWealth(ZNWealth.WealthType.potionPiece, 1))
            return false;

        OnUsePotionPiece?.Invoke();
        return true;
    }

    /// <summary>Merges the lowest pair in the room. Making a hero is left to the player.</summary>
    public bool AutoMerge() =>
        ZNRecord.unitIven.FindLowestPair() is var (first, second)
        && ZNRecord.unitIven.Merge(first, second, callEvent: true).success != UnitInventory.MergeResult.Refused;

    public override JSONObject ExportData() => SaveJson.Object(
        ("potionCreateTimer", potionCreateTimer),
        ("autoMergeTimer", autoMergeTimer),
        ("autoPotionTimer", autoPotionTimer),
        ("potionQuantity", potionQuantity),
        ("isOnAutoPostion", isOnAutoPostion),
        ("isOnAutoMerge", isOnAutoMerge));

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        // These assignments go through the setters, so loading raises the change events too.
        isOnAutoPostion = data.GetBoolean("isOnAutoPostion");
        isOnAutoMerge = data.GetBoolean("isOnAutoMerge");
        potionCreateTimer = SaveJson.NotNegative("potionCreateTimer", data.GetFloat("potionCreateTimer"));
        autoMergeTimer = SaveJson.NotNegative("autoMergeTimer", data.GetFloat("autoMergeTimer"));
        autoPotionTimer = SaveJson.NotNegative("autoPotionTimer", data.GetFloat("autoPotionTimer"));
        // The upper bound is ItemStack.MaxQuantity and not potionMaxQuantity, so a stock above the
        // present size is accepted. Brewing then rests until the stock falls below that size.
        potionQuantity = SaveJson.InRange("potionQuantity", data.GetInt("potionQuantity", potionMaxQuantity), 0, ItemStack.MaxQuantity);
    }

    /// <summary>
    /// A bonus of 25 turns 8 seconds into (100 - 25) / 100 * 8 = 6.
    /// </summary>
    static float Shortened(float time, TempleType upgrade) => (100 - Temple.Bonus(upgrade)) / 100 * time;

    static void Change<T>(ref T stored, T value, Action? changed)
    {
        // Stored before the event, so that listeners read the new value.
        stored = value;
        changed?.Invoke();
    }

    bool UpdateAutoMerge(float deltaTime)
    {
        // While switched off or closed, the timer keeps its value and goes on from there later.
        if (!isOnAutoMerge || !isOpenAutoMerge)
            return false;

        if (autoMergeTimer < autoMergeTime)
            autoMergeTimer += deltaTime;
        // AutoMerge comes last because it acts: it may run only with a full timer and no drag. If
        // it finds no pair, the timer stays full and the next frame tries again.
        if (autoMergeTimer < autoMergeTime || IsDragging || !AutoMerge())
            return false;

        autoMergeTimer = 0;
        return true;
    }

    bool UpdateAutoPotion(float deltaTime)
    {
        if (!isOnAutoPostion || !isOpenAutoPosition)
            return false;

        if (autoPotionTimer < autoPotionTime)
            autoPotionTimer += deltaTime;
        if (autoPotionTimer < autoPotionTime || IsDragging)
            return false;

        // UpdateTimer saves for all three steps, hence isSave is false. A failure leaves the timer
        // full, so this is tried again each frame, and the warning has to guard against repeating
        // itself.
        if (!UsePotion(isSave: false))
        {
            WarnOnceWhenDry();
            return false;
        }

        autoPotionTimer = 0;
        showWarnMessage = false;
        return true;
    }

    void WarnOnceWhenDry()
    {
        // Potions left in stock mean that the room was the obstacle, and a piece in hand means
        // that the player is not out of supplies. Neither case warns.
        if (showWarnMessage || potionQuantity > 0 || ZNRecord.wealth.CheckWealth(ZNWealth.WealthType.potionPiece, 1))
            return;

        showWarnMessage = true;
        SoundManager.Refuse();
        UIManager.Instance.SpawnUIScreen(UIManager.UIWindowType.WarningMessagePopup, true, [Terms.Get("ShortPotionPiece")]);
    }

    bool UpdateBrewing(float deltaTime)
    {
        if (isMaxQuantity)
            return false;

        // The boost changes how fast the timer runs, not potionCreateTime, so switching it midway
        // keeps the progress made.
        if (potionCreateTimer < potionCreateTime)
            potionCreateTimer += deltaTime * (ZNRecord.potionBoostRecord.isBoostOn ? BoostedBrewSpeed : BrewSpeed);
        if (potionCreateTimer < potionCreateTime)
            return false;

        potionQuantity++;
        // Any excess is dropped: a timer at 8.1 of 8 restarts at 0, not at 0.1. One call therefore
        // brews one potion at most.
        potionCreateTimer = 0;
        OnCreatePotion?.Invoke();
        return true;
    }
}
