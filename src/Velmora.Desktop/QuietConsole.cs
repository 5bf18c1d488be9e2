using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Discards standard error while it lives. Linux's sound and display libraries complain there of each device they try in vain.</summary>
sealed partial class QuietConsole : IDisposable
{
    const int StandardError = 2;

    readonly int original = -1;

    public QuietConsole()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var nowhere = File.OpenHandle("/dev/null", access: FileAccess.Write, share: FileShare.ReadWrite);
        original = Duplicate(StandardError);
        Redirect(target: (int)nowhere.DangerousGetHandle(), StandardError);
    }

    public void Dispose()
    {
        if (original < 0)
            return;

        Redirect(target: original, StandardError);
        Close(original);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    internal static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    internal static partial int Redirect(int target, int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    internal static partial int Close(int descriptor);
}
