using Shotline.Engine.Platform;

namespace Shotline.Engine.Core;

/// <summary>What the loop, or a component guarding its own step, does with an exception it catches and plays on after: the log line, and one crash-log entry per kind and site.</summary>
public static class CaughtFailure
{
    /// <summary>Logs <paramref name="message"/> as an error with the exception, and records it in the crash log under <paramref name="site"/>.</summary>
    /// <param name="site">Where it was caught, without object names (a component type and its step), so repeats of one fault share an entry.</param>
    /// <param name="message">The log line, which does name the object.</param>
    /// <param name="exception">What was caught.</param>
    public static void Report(string site, string message, Exception exception)
    {
        Log.Error(message, exception);
        EngineServices.Current.CrashReports.RecordCaught(exception, site);
    }
}
