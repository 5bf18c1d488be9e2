using System.Diagnostics;
using System.Runtime.InteropServices;
using Velmora.Desktop;

namespace Velmora.Tools.Bench;

/// <summary>
/// What the real program costs in the background: the processor time that it takes in a span with the focus, then in a span in which
/// a window of the bench's own has it. It needs an X display.
/// </summary>
static partial class Backgrounded
{
    const string X = "libX11.so.6";
    const string GameTitle = "Velmora";
    const int RevertToParent = 2;

    /// <summary>The two take turns, so that whatever else the computer is doing weighs on both alike.</summary>
    const int Turns = 5;

    static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Span = TimeSpan.FromSeconds(6);

    /// <returns>The processor seconds a minute, with the focus and without it.</returns>
    /// <exception cref="PlayException">There is no X display, or the program showed no window.</exception>
    public static (double Focused, double Unfocused) CpuSecondsAMinute(FileInfo game)
    {
        var folder = Directory.CreateTempSubdirectory("velmora-bench-");
        using var process = StartUp.Launch(game, folder);
        var display = OpenDisplay(0);
        try
        {
            if (display == 0)
                throw new PlayException("The background is measured on an X display, and there is none.");
            unsafe
            {
                SetErrorHandler(&IgnoreError);
            }

            var window = Find(display, DefaultRootWindow(display)) ?? throw new PlayException($"{game.Name} showed no window.");
            var other = CreateSimpleWindow(display, DefaultRootWindow(display), 0, 0, 320, 240, 0, 0, 0);
            MapRaised(display, other);
            var (focused, unfocused) = (0.0, 0.0);
            for (var turn = 0; turn < Turns; turn++)
            {
                focused += Measure(display, window, process) / Turns;
                unfocused += Measure(display, other, process) / Turns;
            }

            DestroyWindow(display, other);
            return (focused, unfocused);
        }
        finally
        {
            if (display != 0)
                CloseDisplay(display);
            process.Kill();
            process.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Gives the window the focus, lets the program notice, and takes its processor time over the span.</summary>
    static double Measure(nint display, nint window, Process process)
    {
        var settled = Stopwatch.StartNew();
        while (settled.Elapsed < Settling)
        {
            SetInputFocus(display, window, RevertToParent, 0);
            Sync(display, 0);
            Thread.Sleep(100);
        }

        GetInputFocus(display, out var focus, out _);
        if (focus != window)
            throw new PlayException("The focus could not be moved from window to window.");

        process.Refresh();
        var (before, clock) = (process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(Span);
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalSeconds * 60 / clock.Elapsed.TotalSeconds;
    }

    /// <summary>The program's window, wherever a window manager has put it.</summary>
    static nint? Find(nint display, nint parent)
    {
        if (QueryTree(display, parent, out _, out _, out var children, out var count) == 0)
            return null;

        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (FetchName(display, child, out var name) != 0)
                {
                    var title = Marshal.PtrToStringUTF8(name);
                    Free(name);
                    if (title == GameTitle)
                        return child;
                }

                if (Find(display, child) is { } found)
                    return found;
            }

            return null;
        }
        finally
        {
            if (children != 0)
                Free(children);
        }
    }

    /// <summary>A window that goes away between a look and a focus is no fault.</summary>
    [UnmanagedCallersOnly]
    static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X, EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport(X, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport(X, EntryPoint = "XSetErrorHandler")]
    private static unsafe partial nint SetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(X, EntryPoint = "XDefaultRootWindow")]
    private static partial nint DefaultRootWindow(nint display);

    [LibraryImport(X, EntryPoint = "XQueryTree")]
    private static partial int QueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport(X, EntryPoint = "XFetchName")]
    private static partial int FetchName(nint display, nint window, out nint name);

    [LibraryImport(X, EntryPoint = "XFree")]
    private static partial int Free(nint data);

    [LibraryImport(X, EntryPoint = "XCreateSimpleWindow")]
    private static partial nint CreateSimpleWindow(
        nint display, nint parent, int x, int y, uint width, uint height, uint border, nuint borderColor, nuint background);

    [LibraryImport(X, EntryPoint = "XMapRaised")]
    private static partial int MapRaised(nint display, nint window);

    [LibraryImport(X, EntryPoint = "XDestroyWindow")]
    private static partial int DestroyWindow(nint display, nint window);

    [LibraryImport(X, EntryPoint = "XSetInputFocus")]
    private static partial int SetInputFocus(nint display, nint window, int revertTo, nuint time);

    [LibraryImport(X, EntryPoint = "XGetInputFocus")]
    private static partial int GetInputFocus(nint display, out nint window, out int revertTo);

    [LibraryImport(X, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);
}
