using Shotline.Engine.Core;

namespace Shotline.Desktop.App;

/// <summary>Passes on only lines at or above a level (the console shows warnings and errors; the file gets everything).</summary>
public sealed class LevelFilterLogHandler(ILogHandler inner, LogLevel minimum) : ILogHandler
{
    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (level >= minimum) inner.Write(level, message, exception);
    }
}
