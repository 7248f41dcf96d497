// Routes raylib's own log lines (warnings and errors only) into the engine log, so they reach the log file.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Shotline.Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Window;

internal static unsafe class RaylibLog
{
    public static void Install()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        var ours = level >= (int)TraceLogLevel.Error ? LogLevel.Error : level == (int)TraceLogLevel.Warning ? LogLevel.Warning : LogLevel.Info;
        Log.Write(ours, $"raylib: {message}", null);
    }
}
