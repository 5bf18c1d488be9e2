using System.Globalization;
using System.Runtime.CompilerServices;

namespace Velmora.Framework;

/// <summary>
/// Log entries marked with the caller's file and method. Silent until <see cref="Init"/> switches it on. They trace the publisher's
/// services and the tutorial, errors included, and so go to the debug log: a fault of the program is logged where it is caught.
/// </summary>
public static class LogTool
{
    static readonly string[] m_colorS =
    [
        "{0}",
        "<color=#ff0000>{0}</color>",
        "<color=#ffff00ff>{0}</color>",
        "<color=#008000ff>{0}</color>",
        "<color=#0000ffff>{0}</color>",
        "<color=#add8e6ff>{0}</color>",
        "<color=#800080ff>{0}</color>",
        "<color=#c0c0c0ff>{0}</color>",
        "{0}",
    ];

    static bool logFlg;

    public enum Color
    {
        none,
        red,
        yellow,
        green,
        blue,
        lightblue,
        purple,
        silver,
    }

    /// <summary>Switches the whole log on or off, not only this class's entries.</summary>
    public static void Init(bool on) => Journal.Enabled = logFlg = on;

    public static void DebugLog(
        string log, Color color = Color.none, [CallerFilePath] string? path = null, [CallerMemberName] string name = "")
    {
        if (logFlg)
            Journal.Debug(string.Format(CultureInfo.InvariantCulture, m_colorS[(int)color], Marked(log, path, name)));
    }

    public static void Error(string log, [CallerFilePath] string? path = null, [CallerMemberName] string name = "")
    {
        if (logFlg)
            Journal.Debug((string.IsNullOrEmpty(path) ? "Error!!! " : "") + Marked(log, path, name));
    }

    static string Marked(string log, string? path, string name) => $"[{path?.Split('/', '\\')[^1]}_{name}]:{log}";
}
