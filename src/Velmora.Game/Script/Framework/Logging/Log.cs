namespace Velmora.Framework;

/// <summary>Log entries by category. A category's errors are silenced by storing 0 in the preference "LOG" followed by its name.</summary>
public static class Log
{
    public enum Category
    {
        Default,
        JSON,
        JSONCommand,
        JSONObject,
        Http,
        HttpResponse,
        Loading,
        Dialog,
    }

    public static void i(string message) => i(Category.Default, message);

    /// <summary>A trace, not a fault: it goes to the debug log.</summary>
    public static void i(object category, string message) => Journal.Debug($"[{category}] {message}");

    public static void e(string message) => e(Category.Default, message);

    public static void e(Category category, string message)
    {
        if (Prefs.GetInt($"LOG{category}", 1) == 1)
            Journal.Error($"[{category}] {message}");
    }
}
