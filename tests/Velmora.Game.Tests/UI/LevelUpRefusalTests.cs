/*
 * Plays the temple's level-up rows with the pointer and checks what a press does when the wallet
 * is short, when it can pay, and when the row is at its top level. Each test runs inside
 * Fresh.Run, opens a group with Show, picks its row from Rows and only then sets the balance in
 * the static wealth record. Results are read back from the temple record through LevelOf, from the
 * lines on screen and, for a refusal, from the sound pool.
 */
using static Velmora.Record.ZNRecord;
using static Velmora.Record.ZNWealth;
using static Velmora.Table.TempleData;

namespace Velmora.Game.Tests;

/// <summary>A level-up button that the wallet can't pay for stays grey, buys nothing, and says at a press what is missing.</summary>
public sealed class LevelUpRefusalTests
{
    [Theory]
    [InlineData(TempleGroup.NormalUnit, WealthType.gold, "You don't have enough gold.")]
    [InlineData(TempleGroup.Create, WealthType.gold, "You don't have enough gold.")]
    [InlineData(TempleGroup.Battle, WealthType.cash, "You don't have enough diamonds.")]
    public void APressThatTheWalletCantPayForSaysWhatIsShort(TempleGroup group, WealthType currency, string line) => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        Show(player, group);
        // First throws when no row of the group has a visible price, is unlocked, asks for this
        // currency and lies within the pointer's reach, so the test can't pass on a row that was
        // never pressed.
        var row = Rows(player).First(row => row.upgradeBtn.priceObj.IsActive && !row.lockObj.IsActive
            && CurrencyOf(row) == currency && player.CanReach(row.upgradeBtn.priceLabel));
        var level = LevelOf(row);
        wealth.SetWealth(currency, 0);
        player.Wait(0.5f);

        Assert.Equal((false, "btn_main_gray"), (row.upgradeBtn.isEnabled, row.upgradeBtn.btnImg.SpriteName));
        player.Click(OnScreen(row.upgradeBtn.priceLabel));
        Assert.True(player.Reads(line), $"A press on a button short of {currency} did not say \"{line}\".");
        // The sound counts only while it is still playing, so this has to follow the press without
        // a long wait.
        Assert.True(IsRefusing());
        Assert.Equal(level, LevelOf(row));

        // Paid again once the line has gone, the same button buys at once and says nothing.
        player.WaitUntil(() => !player.Reads(line), 6);
        wealth.SetWealth(currency, 1_000_000_000);
        player.Wait(0.5f);
        player.Click(OnScreen(row.upgradeBtn.priceLabel));
        Assert.Equal((level + 1, false), (LevelOf(row), player.Reads(line)));
    });

    [Fact]
    public void AButtonAtItsTopLevelKeepsStillAndAHoldThatEmptiesTheWalletStopsWithoutALine() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            MidGame.Arrange();
            // Raised until the table itself reports the top level, so the test holds whatever that
            // level is. Rows(player)[0] is then taken to be this upgrade.
            while (!TempleTable.GetData(TempleType.Population)!.isMaxlevel)
                temple.IncreaseLevel((int)TempleType.Population);
        });
        Show(player, TempleGroup.Create);
        var (top, next) = (Rows(player)[0], Rows(player)[1]);
        // Exactly one level's price: the first purchase of the hold leaves 0 gold, and the two
        // seconds of holding must add one level and no more.
        wealth.SetWealth(WealthType.gold, temple.GetUpgradePrice((TempleData)next.upgradeBtn.data!));
        player.Wait(0.5f);

        player.Click(OnScreen(top.upgradeBtn.completeMessage));
        // The word is common to the gold line and the diamond line, so either refusal would be
        // noticed.
        Assert.False(player.Reads("enough"));

        var level = LevelOf(next);
        player.Press(OnScreen(next.upgradeBtn.priceLabel));
        player.Wait(2);
        player.Release();
        player.Wait(0.5f);
        Assert.Equal((level + 1, false, false), (LevelOf(next), next.upgradeBtn.isEnabled, player.Reads("enough")));
    });

    /// <summary>
    /// A row whose data is no TempleData counts as priced in gold.
    /// </summary>
    static WealthType CurrencyOf(TempleScrollObject row) => row.upgradeBtn.data is TempleData upgrade ? upgrade.priceType : WealthType.gold;

    static int LevelOf(TempleScrollObject row) => temple.GetLevel(row.upgradeBtn.data!.id);

    /// <summary>Where the player reads it, pressed by the pointer whatever stands there to take the press.</summary>
    static Vector2 OnScreen(Component shown) => UIManager.Instance.uiCamera.WorldToScreen(shown.Node.Position);

    static bool IsRefusing() => SoundManager.instance.soundSourcePool.GetAllInChildren<SoundObject>()
        .Any(voice => voice.isPlaying && voice.audioSource!.Clip?.Path == "effect/btn_fail");

    static void Show(Player player, TempleGroup group)
    {
        player.Click("TempleTab");
        player.Click($"TempleWindow/{group}");
        player.Wait(1);
    }

    /// <summary>
    /// Sorted by index, because callers rely on the position of a row and not on the order of the
    /// scene's children.
    /// </summary>
    static List<TempleScrollObject> Rows(Player player) =>
        [.. player.Find(nameof(TempleWindow)).GetAllInChildren<TempleScrollObject>().OrderBy(row => row.index)];
}
