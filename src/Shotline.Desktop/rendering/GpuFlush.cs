// Hands the draws queued so far to the GL driver without waiting for them. On a software rasteriser this lets
// the raster threads shade one part of the frame while this thread prepares the next part. Uses the glFlush
// entry point raylib loaded (exported by its native library); where that is not exported, flushing is skipped.
using Raylib_cs;

namespace Shotline.Desktop.Rendering;

/// <summary>A non-blocking glFlush through raylib's loaded GL functions.</summary>
internal static unsafe class GpuFlush
{
    private static readonly IntPtr* Slot = GlSlot.Find("glad_glFlush");

    /// <summary>Submits the queued GL work (raylib's own batch first) and returns at once.</summary>
    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (Slot == null || *Slot == IntPtr.Zero) return;
        ((delegate* unmanaged<void>)*Slot)();
    }
}
