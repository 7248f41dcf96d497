/*
 * Collects log lines for a test by taking over the global Log handler on construction; nested
 * captures must be disposed newest first, since each puts back what it found.
 */
using Shotline.Engine.Core;

namespace Shotline.Engine.Tests.Store;

/// <summary>Routes log lines into a list while it lives, then puts the previous handler back.</summary>
public sealed class CapturedLog : ILogHandler, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so both fields hold the state from
    /// before the takeover.
    /// </summary>
    private readonly ILogHandler previous = Log.Handler;
    private readonly bool previousEnabled = Log.Enabled;

    public CapturedLog()
    {
        Log.Handler = this;
        Log.Enabled = true;
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Write(LogLevel level, string message, Exception? exception) => Lines.Add((level, message));

    public void Dispose()
    {
        Log.Handler = previous;
        Log.Enabled = previousEnabled;
    }
}
