/*
 * Puts itself in place as the static log handler when constructed, turns logging on, and restores
 * both settings on Dispose. Because those settings are shared by the process, nested captures must
 * be disposed in reverse order.
 */
using Shotline.Engine.Core;

namespace Shotline.Engine.Tests.Support;

/// <summary>Collects log lines for the duration of a test and restores the previous handler.</summary>
public sealed class LogCapture : ILogHandler, IDisposable
{
    private readonly ILogHandler previous;
    private readonly bool previousEnabled;

    public LogCapture()
    {
        previous = Log.Handler;
        previousEnabled = Log.Enabled;
        Log.Handler = this;
        Log.Enabled = true;
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Errors => At(LogLevel.Error);

    /// <summary>
    /// The query is lazy and reads the live list, so enumerating it again also finds lines logged
    /// since.
    /// </summary>
    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    /// <summary>
    /// The exception is dropped; only the level and message can be checked.
    /// </summary>
    public void Write(LogLevel level, string message, Exception? exception) => Lines.Add((level, message));

    public void Dispose()
    {
        Log.Handler = previous;
        Log.Enabled = previousEnabled;
    }
}
