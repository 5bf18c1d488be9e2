namespace Velmora.Record;

/// <summary>The local date of a calendar check, in the parts that the records store. Before the first check every part is 0.</summary>
/// <param name="DayOfWeek">0 for Sunday.</param>
readonly record struct CheckDate(int Year, int Month, int DayOfWeek, int DayOfYear)
{
    const int DaysInWeek = 7;

    public static CheckDate Today
    {
        get
        {
            var now = Clock.Now;
            return new CheckDate(now.Year, now.Month, (int)now.DayOfWeek, now.DayOfYear);
        }
    }

    /// <summary>Only a later day is new: a check that lies ahead, after the clock was set back, renews nothing.</summary>
    public bool IsNewDaySince(CheckDate last) => (last.Year, last.DayOfYear).CompareTo((Year, DayOfYear)) < 0;

    public bool IsNewMonthSince(CheckDate last) => (last.Year, last.Month).CompareTo((Year, Month)) < 0;

    /// <summary>Whichever of two checks lies later, so that the day already seen is never seen again.</summary>
    public static CheckDate Latest(CheckDate last, CheckDate today) => today.IsNewDaySince(last) ? today : last;

    /// <summary>Weeks begin on Sunday.</summary>
    public bool IsNewWeekSince(CheckDate last) => DaysSince(last) >= DaysInWeek || DayOfWeek < last.DayOfWeek;

    // Worked out by hand, since a stored date need not be one that DateTime accepts.
    static long DaysThrough(long year) => year * 365 + year / 4 - year / 100 + year / 400;

    long DaysSince(CheckDate last) =>
        (last.Year < Year ? DaysThrough(Year - 1L) - DaysThrough(last.Year - 1L) : 0) + DayOfYear - last.DayOfYear;
}
