/*
 * Checks how numbers, stats, sliders and timers turn into what a label or bar shows, and how a row
 * of items is laid out. The test framework builds a new instance for each case, so each has its
 * own world and label, and Dispose ends that world afterwards. Tests add the component under test
 * to the label's node, give it a target and let world.Play move time on. Expected values therefore
 * depend on the seconds played as well as on the input.
 */
using System.Globalization;

namespace Velmora.Game.Tests.UI;

public sealed class LabelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the label's node is
    /// created.
    /// </summary>
    readonly World world = new();
    readonly Label label = Scene.Create("Label").Add<Label>();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("12.5", "12.5")]
    [InlineData("5432.75", "5432.75")]
    [InlineData("10999", "10999")]
    [InlineData("11000", "11k")]
    [InlineData("12349", "12.34k")]
    [InlineData("999999", "999.99k")]
    [InlineData("10500999", "10500k")]
    [InlineData("11500000", "11.5m")]
    [InlineData("9999999999", "9999m")]
    [InlineData("12345678901234", "12345.67b")]
    public void ANumberTakesAMarkAtElevenOfItsUnitAndIsCutNotRounded(string value, string text) =>
        Assert.Equal(text, ChangeNumberAnimate.Shorten(decimal.Parse(value, CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData(StatusItem.hp, 368.5f, "369")]
    [InlineData(StatusItem.atk, 23.1f, "23")]
    [InlineData(StatusItem.def, 4.49f, "4")]
    [InlineData(StatusItem.atk_range, 0.6f, "0.6")]
    [InlineData(StatusItem.critical, 11.5f, "11.5%")]
    [InlineData(StatusItem.atkSpeed, 1f, "1.0s")]
    [InlineData(StatusItem.atkSpeed, 1.1f, "1.1s")]
    [InlineData(StatusItem.atkSpeed, 1.19f, "1.1s")]
    [InlineData(StatusItem.hpFactor, 12.5f, "+12.5%")]
    [InlineData(StatusItem.hpFactor, 0f, "0%")]
    [InlineData(StatusItem.skillCoolTime, 10f, "-10%")]
    [InlineData(StatusItem.skillCoolTime, 0f, "0%")]
    public void StatsThatCountWholePointsReadWholeAndOthersKeepTheirFraction(StatusItem status, float value, string text)
    {
        label.Node.Add(new StatusLabel { status = status, label = label }).ShowUI(new FixedStatus(value));
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void CoinsRunInWholeNumbersAndANewTargetGoesOnFromWhatIsShown()
    {
        var number = label.Node.Add(new ChangeNumberAnimate { mark = ChangeNumberAnimate.Marks, FrontStr = "+" });
        // The figures fit an even run of 0.7 seconds: 0.3 of it covers 42.8 of 100 and shows 42.
        number.SetValue(100);
        world.Play(0.3f);
        Assert.Equal("+42", label.Text);

        // The new run starts from the shown 42 and not from 100, so half of its time later it
        // reads 21.
        number.SetValue(0);
        world.Play(0.35f);
        Assert.Equal("+21", label.Text);

        // Setting the same target again must not restart the run. The 0.35 and 0.5 seconds
        // together pass 0.7, whereas a restarted run would still be above 0.
        number.SetValue(0);
        world.Play(0.5f);
        Assert.Equal(("+0", false), (label.Text, number.IsPlaying));
    }

    [Fact]
    public void AManualRunWaitsToBePlayed()
    {
        var number = label.Node.Add(new ChangeNumberAnimate { m_playMode = ChangeNumberAnimate.PlayMode.Manual });
        number.SetPrintType(ChangeNumberAnimate.PrintType.Number);
        number.SetText(5);
        // In manual mode this only stores the target; the label keeps the 5 until Play is called.
        number.SetValue(12345);
        world.Play(1);
        Assert.Equal("5", label.Text);

        number.Play();
        world.Play(1);
        Assert.Equal("12,345", label.Text);
    }

    [Fact]
    public void ASliderRunsToItsTarget()
    {
        var slider = label.Node.Add(new Slider { Bar = label.Node.AddChild("Bar").Add<Sprite>() });
        var runner = label.Node.Add<ChangeSliderAnimate>();
        runner.SetValue(1);
        runner.ChangeValue(0.2f);
        // Half of the way from 1 to 0.2 after 0.2 seconds means a run of 0.4. The next 0.3 go past
        // its end, where the value must be exactly the target.
        world.Play(0.2f);
        Assert.Equal(0.6f, slider.Value, 0.001f);
        world.Play(0.3f);
        Assert.Equal(0.2f, slider.Value);
    }

    [Theory]
    [InlineData(TimerUI.TextType.HHMMSS, "01:30:15")]
    [InlineData(TimerUI.TextType.HHMM, "01 : 30")]
    [InlineData(TimerUI.TextType.MMSS, "30:15")]
    [InlineData(TimerUI.TextType.SS, "15")]
    public void ATimerPrintsItsLayout(TimerUI.TextType layout, string text)
    {
        var timer = label.Node.Add(new TimerUI { m_timerLabel = label });
        timer.setTextType(layout);
        // The getter counts in thousandths, which timeRate turns into 5415 seconds: 3600 + 1800 +
        // 15, or 1:30:15. The shorter layouts drop the other parts and do not convert them, so
        // MMSS shows 30 minutes and not 90.
        timer.startTimer(() => 5_415_000, timeRate: 1000);
        world.Play(0.05f);
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void ATimerHoldsWhilePausedAndFinishesOnce()
    {
        var finishes = 0;
        var timer = label.Node.Add(new TimerUI { m_timerLabel = label });
        timer.setFinishedCallback(() => finishes++);
        timer.startTimer(1.02f);
        timer.pauseTimer();
        // Longer than the whole 1.02 seconds, so only the pause can have kept the callback from
        // running.
        world.Play(2);
        Assert.Equal(0, finishes);

        timer.resumeTimer();
        world.Play(2);
        // The timer has already run out by now, and finishing it by hand must not call back a
        // second time.
        timer.Finish();
        Assert.Equal((1, "00:00:00"), (finishes, label.Text));
    }

    [Fact]
    public void TickingLabelsAllocateNothingWhileTheirTextStays()
    {
        var number = label.Node.Add(new ChangeNumberAnimate { mark = ChangeNumberAnimate.Marks, alignTool = label.Node.Add<AlignTools>() });
        // Going from 0 to 1 in 10 seconds keeps the whole number at 0 throughout the test. The
        // timer likewise only moves from 59.79 to 59.29 while it is measured, so neither text
        // changes.
        number.SetValue(1, time: 10);
        label.Node.Add(new TimerUI { m_timerLabel = label }).startTimer(59.99f);
        // Lets the first texts be built before the counter is read, since those do allocate.
        world.Play(0.2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Play(0.5f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(AlignTools.Align.Left, 50, 155, 250)]
    [InlineData(AlignTools.Align.Right, -240, -135, -40)]
    [InlineData(AlignTools.Align.Center, -95, 10, 105)]
    public void ARowClosesUpAroundAHiddenMember(AlignTools.Align align, float first, float second, float third)
    {
        // The visible widths are 100, 50 and 80, the last being 160 at half scale. The expected
        // positions are centres with gaps of 30: from the left 50, then 100 + 30 + 25 = 155, then
        // 180 + 30 + 40 = 250. The total of 290 shifts these by -290 for Right and by -145 for
        // Center.
        var row = Scene.Create("Row").Add(new AlignTools { defaultAlign = align });
        foreach (var width in new[] { 100, 999, 50, 160 })
            row.AlignItems.Add(row.Node.AddChild("Item").Add(new AlignItem { FixedSize = new(width, 10) }));
        row.AlignItems[1].IsActive = false;
        row.AlignItems[3].Node.LocalScale = new Vector3(0.5f);
        world.Play(0.05f);

        // The hidden item stays at 0, where it was created, and its width of 999 takes no room in
        // the row.
        Assert.Equal([first, 0, second, third], row.AlignItems.Select(item => item.Node.LocalPosition.X));
    }

    sealed record FixedStatus(float Value) : IStatusGetter
    {
        /// <summary>
        /// Gives the same value for whichever stat is asked, so the text depends only on the
        /// label's own status.
        /// </summary>
        public float GetStatus(StatusItem statusItem) => Value;
    }
}
