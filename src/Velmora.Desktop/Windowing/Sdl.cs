using System.Runtime.InteropServices;

namespace Velmora.Desktop.Windowing;

/// <summary>The few calls into SDL, the library beneath MonoGame's window, for which MonoGame has nothing of its own.</summary>
static unsafe partial class Sdl
{
    const string Library = "SDL2";
    const uint MinimizedFlag = 0x40;
    const uint InputFocusFlag = 0x200;
    const uint RgbaBytes = 0x16762004;
    const uint ErrorBox = 0x10;

    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly, (name, assembly, paths) => name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint unused, in SdlEvent raised);

    static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>Without a display, SDL settles for a driver whose windows nobody can see.</summary>
    public static bool HasDisplay => Marshal.PtrToStringUTF8(GetVideoDriver()) is not (null or "offscreen" or "dummy" or "evdev");

    public static bool IsMinimized(nint window) => (GetWindowFlags(window) & MinimizedFlag) != 0;

    /// <summary>Whether the keyboard goes to the window: false while another window has the focus.</summary>
    public static bool HasFocus(nint window) => (GetWindowFlags(window) & InputFocusFlag) != 0;

    /// <param name="pixels">RGBA, top row first.</param>
    public static void SetIcon(nint window, ReadOnlySpan<byte> pixels, int width, int height, int bytesPerRow)
    {
        fixed (byte* first = pixels)
        {
            var surface = CreateSurface(first, width, height, depth: 32, bytesPerRow, RgbaBytes);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    /// <summary>Waits until the player has read the message. False where no box can be shown, as with no display.</summary>
    public static bool ShowMessage(string title, string message) => ShowSimpleMessageBox(ErrorBox, title, message, window: 0) == 0;

    /// <summary>
    /// The part of the window's display that windows may take, less the window's own frame: null while the display or the frame can't
    /// be told.
    /// </summary>
    public static (int X, int Y, WindowSize Size)? RoomForWindow(nint window)
    {
        Rect usable;
        int top = 0, left = 0, bottom = 0, right = 0;
        var display = GetWindowDisplayIndex(window);
        if (display < 0 || GetDisplayUsableBounds(display, &usable) != 0 || usable.Width <= 0 || usable.Height <= 0)
            return null;

        // Before the window manager has framed the window, its frame reads as none.
        _ = GetWindowBordersSize(window, &top, &left, &bottom, &right);
        return (usable.X + left, usable.Y + top, new WindowSize(usable.Width - left - right, usable.Height - top - bottom));
    }

    /// <summary>The refreshes a second of the display that shows the window: 0 where the display does not tell.</summary>
    public static int RefreshRateOf(nint window)
    {
        DisplayMode mode;
        var display = GetWindowDisplayIndex(window);
        return display >= 0 && GetCurrentDisplayMode(display, &mode) == 0 ? mode.RefreshRate : 0;
    }

    public static WindowSize SizeOf(nint window)
    {
        int width, height;
        GetWindowSize(window, &width, &height);
        return new WindowSize(width, height);
    }

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(EventWatch watch, nint unused = 0);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(EventWatch watch, nint unused = 0);

    [LibraryImport(Library, EntryPoint = "SDL_PumpEvents")]
    public static partial void PumpEvents();

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    internal static partial nint GetVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    internal static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    internal static partial nint CreateSurface(byte* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    internal static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    internal static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    internal static partial int GetWindowDisplayIndex(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    internal static partial int GetDisplayUsableBounds(int display, Rect* area);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    internal static partial int GetWindowBordersSize(nint window, int* top, int* left, int* bottom, int* right);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    internal static partial void GetWindowSize(nint window, int* width, int* height);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentDisplayMode")]
    internal static partial int GetCurrentDisplayMode(int display, DisplayMode* mode);

    [StructLayout(LayoutKind.Sequential)]
    internal struct DisplayMode
    {
        public uint Format;
        public int Width, Height, RefreshRate;
        public nint DriverData;
    }

    [StructLayout(LayoutKind.Sequential)]
    internal struct Rect
    {
        public int X, Y, Width, Height;
    }
}
