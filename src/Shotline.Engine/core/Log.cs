namespace Shotline.Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Detail for developers; dropped unless the minimum level is lowered.</summary>
    Debug,

    /// <summary>Normal events worth a line.</summary>
    Info,

    /// <summary>Something was wrong and was worked around.</summary>
    Warning,

    /// <summary>Something failed; play goes on where it can.</summary>
    Error,
}

/// <summary>Receives every log line that passes the logger switch.</summary>
public interface ILogHandler
{
    /// <summary>Takes one line; may be called from any thread, so it must be thread-safe.</summary>
    void Write(LogLevel level, string message, Exception? exception);
}

/// <summary>
/// The engine's logger. Every line goes to one replaceable handler (the executable's log file) and, while
/// <see cref="EchoEnabled"/> is on, to the console <see cref="Echo"/> as well; <see cref="Enabled"/> is the
/// switch that silences both. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static volatile ILogHandler handler = new ConsoleLogHandler();
    private static volatile ILogHandler? echo;

    /// <summary>
    /// The console echo, a second handler beside <see cref="Handler"/>; null for none (the default: the
    /// executable installs its own). The log silencers turn it off or replace it, never the file.
    /// </summary>
    public static ILogHandler? Echo
    {
        get => echo;
        set => echo = value;
    }

    /// <summary>When false, nothing reaches <see cref="Echo"/>; the handler still gets every line.</summary>
    public static bool EchoEnabled { get; set; } = true;

    /// <summary>When false, nothing reaches the handler.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>The current handler; never null. Assign <see cref="DiscardingLogHandler.Instance"/> to drop everything.</summary>
    public static ILogHandler Handler
    {
        get => handler;
        set => handler = value ?? throw new ArgumentNullException(nameof(value), "Use DiscardingLogHandler.Instance to drop log lines.");
    }

    /// <summary>Writes a debug line.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message, null);

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message, null);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    /// <summary>Writes an error line, with the exception's type and message when given.</summary>
    public static void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    /// <summary>Hands a line to the handler and the echo unless the switch is off or the level is below <see cref="MinimumLevel"/>.</summary>
    public static void Write(LogLevel level, string message, Exception? exception)
    {
        if (!Enabled || level < MinimumLevel) return;
        handler.Write(level, message, exception);
        if (EchoEnabled) echo?.Write(level, message, exception);
    }
}

/// <summary>Drops every line.</summary>
public sealed class DiscardingLogHandler : ILogHandler
{
    /// <summary>The one instance.</summary>
    public static readonly DiscardingLogHandler Instance = new();

    /// <summary>Does nothing.</summary>
    public void Write(LogLevel level, string message, Exception? exception) { }
}

/// <summary>Writes lines to standard error; the default until the executable installs its file sink.</summary>
public sealed class ConsoleLogHandler : ILogHandler
{
    /// <summary>Writes the line, with the exception's type and message, to standard error.</summary>
    public void Write(LogLevel level, string message, Exception? exception) =>
        Console.Error.WriteLine(LogFormat.Line(level, message, exception));
}

/// <summary>
/// Appends lines to a file, creating its folder. A file that cannot be opened leaves the handler silent
/// rather than failing the game.
/// </summary>
public sealed class FileLogHandler : ILogHandler, IDisposable
{
    private readonly object gate = new();
    private readonly StreamWriter? writer;

    /// <summary>Opens <paramref name="path"/> for appending, creating its folder; stays silent if it cannot.</summary>
    public FileLogHandler(string path)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    /// <summary>The file written to.</summary>
    public string Path { get; }

    /// <summary>The default log file: <c>$XDG_STATE_HOME/shotline/shotline.log</c>, or <c>~/.local/state/shotline/</c>.</summary>
    public static string DefaultPath()
    {
        var state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (string.IsNullOrEmpty(state))
            state = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        return System.IO.Path.Combine(state, "shotline", "shotline.log");
    }

    /// <summary>Appends the line, with the exception's full trace, and flushes it.</summary>
    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (writer == null) return;
        lock (gate) writer.WriteLine(LogFormat.Line(level, message, exception, withTrace: true));
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (gate) writer?.Dispose();
    }
}

internal static class LogFormat
{
    public static string Line(LogLevel level, string message, Exception? exception, bool withTrace = false)
    {
        var head = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level.ToString().ToUpperInvariant()} {message}";
        if (exception == null) return head;
        return withTrace ? $"{head}: {exception}" : $"{head}: {exception.GetType().Name}: {exception.Message}";
    }
}
