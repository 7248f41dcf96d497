/*
 * While a capture lives, log lines go into its list and are not passed on to the handler it
 * replaced.
 */
using Shotline.Engine.Core;

namespace Shotline.Game.Tests.Level.Support;

/// <summary>Collects log lines for the life of the object, then puts the previous handler back.</summary>
public sealed class LogCapture : ILogHandler, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this still reads the earlier handler.
    /// Nested captures must be disposed in reverse order to restore it.
    /// </summary>
    private readonly ILogHandler previous = Log.Handler;

    public LogCapture() => Log.Handler = this;

    public List<(LogLevel level, string message)> Lines { get; } = new();

    public void Write(LogLevel level, string message, Exception? exception) => Lines.Add((level, message));

    public bool Has(LogLevel level, string fragment) =>
        Lines.Any(l => l.level == level && l.message.Contains(fragment, StringComparison.Ordinal));

    public int Count(LogLevel level, string fragment) =>
        Lines.Count(l => l.level == level && l.message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Log.Handler = previous;
}
