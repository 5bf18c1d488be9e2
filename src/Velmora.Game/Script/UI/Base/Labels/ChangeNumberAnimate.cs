using System.Globalization;

namespace Velmora.UI;

/// <summary>Makes the number of the label on its object run to each new value, and shortens large numbers with unit marks.</summary>
public sealed class ChangeNumberAnimate : RunningValue<decimal>
{
    /// <summary>The marks of every amount in the game.</summary>
    public static readonly string[] Marks = ["k", "m", "b"];

    const decimal Thousand = 1000;

    /// <summary>A number takes the next mark only when it has this many of that unit.</summary>
    const decimal LeastUnits = 11;

    /// <summary>Laid out again after every print.</summary>
    public AlignTools? alignTool;

    /// <summary>For thousands, millions and so on. Without marks, the print type decides the format.</summary>
    public string[]? mark;

    float m_gameFinissIncreaseNumberAnimationTimer;
    float m_gameFinissIncreaseNumberAnimationTime = 0.7f;

    public string FrontStr = "";
    public string BackStr = "";
    public PrintType CurrentPrintType;
    public PlayMode m_playMode;

    (decimal Value, byte Decimals, string Front, string Back, string[]? Marks, PrintType Type) printed;
    string? printedText;
    Label? m_uiLabel;

    public enum PrintType
    {
        Nomal,
        Percentage,
        Number,
    }

    public enum PlayMode
    {
        Auto,

        /// <summary>A new target waits for <c>Play</c>.</summary>
        Manual,
    }

    public Label label => m_uiLabel ??= Node.Require<Label>();

    public float GameFinissIncreaseNumberAnimationTime
    {
        get => m_gameFinissIncreaseNumberAnimationTime;
        set => m_gameFinissIncreaseNumberAnimationTime = value;
    }

    /// <summary>10999 stays as it is and 12345 becomes "12.34k": decimals are cut, so nothing looks affordable that is not.</summary>
    public static string Shorten(decimal value, string[]? marks = null)
    {
        if (value < Thousand)
            return value.ToString(CultureInfo.InvariantCulture);

        marks ??= Marks;
        var (top, steps) = (value, 0);
        for (; top >= Thousand && steps < marks.Length; steps++)
            top /= Thousand;

        var (shown, marksUsed) = top >= LeastUnits
            ? (decimal.Round(top, 2, MidpointRounding.ToZero), steps)
            : (steps > 1 ? decimal.Floor(top * Thousand) : value, steps - 1);
        return shown.ToString("#.##", CultureInfo.InvariantCulture) + (marksUsed > 0 ? marks[marksUsed - 1] : "");
    }

    /// <summary>Shows a value without a run.</summary>
    /// <param name="force">Prints the bare whole number, without marks, prefix or suffix.</param>
    public void SetText(decimal value, bool force = false)
    {
        JumpTo(value);
        if (force)
            label.Text = decimal.Truncate(value).ToString(CultureInfo.InvariantCulture);
        else
            Show();
    }

    public void SetValue(decimal value)
    {
        if (!RunTo(value, m_playMode == PlayMode.Auto))
            Show();
    }

    public void SetValue(decimal value, float time)
    {
        SetValue(value);
        m_gameFinissIncreaseNumberAnimationTime = time;
    }

    protected override ref float timer => ref m_gameFinissIncreaseNumberAnimationTimer;

    protected override ref float runTime => ref m_gameFinissIncreaseNumberAnimationTime;

    public void SetPrintType(PrintType type) => CurrentPrintType = type;

    public void ResetText() => ShowZero();

    protected override void Show()
    {
        // Labels with marks count coins and the like, which have no fractions on the way to a whole number either.
        var value = mark is [_, ..] && decimal.IsInteger(NextValue) ? decimal.Truncate(CurrentValue) : CurrentValue;
        var print = (value, value.Scale, FrontStr, BackStr, mark, CurrentPrintType);
        if (print != printed || printedText is null)
            (printed, printedText) = (print, FrontStr + Format(value) + BackStr);

        label.Text = printedText;
        alignTool?.SetAllign();
    }

    string Format(decimal value) => mark is [_, ..] ? Shorten(value, mark) : value.ToString(
        CurrentPrintType switch { PrintType.Percentage => "P1", PrintType.Number => "N0", _ => null }, CultureInfo.InvariantCulture);
}
