// Sees every press and release of the left mouse button, including a press and release between two frames
// (a quick click, a touchpad tap), which raylib's per-frame button state loses. Depends on the GLFW that raylib
// links in: raylib does not export GLFW's functions, so the callback setter is found in the library's symbol
// table and checked against two exported functions before it is called. Linux only; elsewhere, or when anything
// does not match, it stays off and the device falls back to raylib's button state.
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Shotline.Engine.Core;

namespace Shotline.Desktop.Input;

/// <summary>Counts the left button's presses and releases as the window system reports them.</summary>
internal static class MouseButtonEvents
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string Anchor = "GetWindowHandle";
    private const string Check = "InitWindow";
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly ButtonCallback Callback = OnButton;
    private static ButtonCallback? previous;
    private static bool pressed, released;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(IntPtr window, int button, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SetButtonCallback(IntPtr window, IntPtr callback);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr WindowHandle();

    /// <summary>Whether presses between frames are seen (the hook is in place).</summary>
    internal static bool active { get; private set; }

    /// <summary>Installs the hook on the open window, keeping raylib's own handling; call once after the window opens.</summary>
    internal static void Install()
    {
        if (active || !OperatingSystem.IsLinux()) return;
        try
        {
            if (FindSetter() is not var (setter, handle))
            {
                Log.Warning("Quick clicks may be missed: the window system's mouse-button events were not found in raylib.");
                return;
            }
            var window = handle();
            if (window == IntPtr.Zero) return;
            var before = setter(window, Marshal.GetFunctionPointerForDelegate(Callback));
            previous = before == IntPtr.Zero ? null : Marshal.GetDelegateForFunctionPointer<ButtonCallback>(before);
            active = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Quick clicks may be missed: the mouse buttons could not be watched ({e.Message}).");
        }
    }

    /// <summary>Whether the left button went down and came up since the last call; both reset.</summary>
    internal static (bool pressed, bool released) Take()
    {
        var seen = (pressed, released);
        pressed = released = false;
        return seen;
    }

    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press) pressed = true;
        else if (button == LeftButton && action == Release) released = true;
        previous?.Invoke(window, button, action, mods);
    }

    private static (SetButtonCallback setter, WindowHandle handle)? FindSetter()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        if (!NativeLibrary.TryGetExport(library, Anchor, out var anchor) || !NativeLibrary.TryGetExport(library, Check, out var check))
            return null;
        if (LoadedFile(anchor) is not { } path) return null;
        var symbols = ElfSymbols.Find(path, [SetCallback, Anchor, Check]);
        if (!symbols.TryGetValue(SetCallback, out var setAt) || !symbols.TryGetValue(Anchor, out var anchorAt)
            || !symbols.TryGetValue(Check, out var checkAt))
            return null;
        var loadAddress = (ulong)anchor - anchorAt;
        // The file on disk must be the image in memory: a second exported function has to sit where its symbol says.
        if (loadAddress + checkAt != (ulong)check) return null;
        return (Marshal.GetDelegateForFunctionPointer<SetButtonCallback>((IntPtr)(long)(loadAddress + setAt)),
            Marshal.GetDelegateForFunctionPointer<WindowHandle>(anchor));
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    private static string? LoadedFile(IntPtr address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var range = fields[0].Split('-');
            if (range.Length != 2) continue;
            var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (at >= start && at < end) return fields[5].Trim();
        }
        return null;
    }
}
