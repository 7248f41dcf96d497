using Shotline.Engine.Core;

namespace Shotline.Trials.Common;

/// <summary>
/// Keeps every line the game logs at <paramref name="keepFrom"/> or above (errors by default) with its exception,
/// and passes every line on to <paramref name="forward"/> when given.
/// </summary>
internal sealed class ErrorLog(ILogHandler? forward = null, LogLevel keepFrom = LogLevel.Error) : ILogHandler
{
    private readonly object gate = new();
    private readonly List<(string message, Exception? exception)> errors = new();

    public int Count
    {
        get
        {
            lock (gate) return errors.Count;
        }
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        forward?.Write(level, message, exception);
        if (level < keepFrom) return;
        lock (gate) errors.Add((message, exception));
    }

    /// <summary>The errors logged from position <paramref name="from"/> on.</summary>
    public List<(string message, Exception? exception)> Since(int from)
    {
        lock (gate) return errors.Skip(from).ToList();
    }
}
