// raylib loads the GL functions into slots of its own (glad's function pointers, exported by its native
// library). The few GL calls raylib has no wrapper for go through those slots.
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Shotline.Desktop.Rendering;

/// <summary>Finds raylib's slot for one GL function.</summary>
internal static unsafe class GlSlot
{
    /// <summary>The slot named <paramref name="name"/> (such as "glad_glFlush"), or null where raylib does not export it; it holds the function once the window's GL context is made.</summary>
    public static IntPtr* Find(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return null;
        return NativeLibrary.TryGetExport(library, name, out var slot) ? (IntPtr*)slot : null;
    }
}
