/*
 * On Linux, points the process's standard error descriptor at /dev/null until Dispose puts the
 * kept copy back; elsewhere it does nothing. Working on the descriptor also silences native code,
 * which does not write through Console.Error.
 */
using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Discards standard error while it lives: Linux's libraries complain there of each device they try in vain.</summary>
sealed partial class QuietConsole : IDisposable
{
    const int StandardError = 2;

    readonly int console = -1;

    public QuietConsole()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var nowhere = File.OpenHandle("/dev/null", access: FileAccess.Write, share: FileShare.ReadWrite);
        console = Duplicate(StandardError);
        // After this call descriptor 2 refers to /dev/null by itself, so closing the handle at the
        // constructor's end does not undo it.
        Redirect(target: (int)nowhere.DangerousGetHandle(), StandardError);
    }

    public void Dispose()
    {
        if (console < 0)
            return;

        Redirect(target: console, StandardError);
        Close(console);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    internal static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    internal static partial int Redirect(int target, int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    internal static partial int Close(int descriptor);
}
