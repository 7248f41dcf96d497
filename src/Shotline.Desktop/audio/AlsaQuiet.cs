// Silences libasound's own error printing, which otherwise floods the terminal with "ALSA lib ..." lines
// while the audio back end probes devices (dozens of them on a machine without a sound card).
// Depends on: libasound.so.2 when present (Linux); does nothing elsewhere.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Shotline.Desktop.Audio;

internal static unsafe partial class AlsaQuiet
{
    /// <summary>Installs a handler that drops ALSA's messages; safe to call more than once, and without ALSA.</summary>
    internal static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA library: nothing to silence.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // ALSA's handler is variadic; under the C calling convention the caller cleans up, so ignoring the
    // trailing arguments is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
