using Shotline.Engine.Core;

namespace Shotline.Game.Services;

/// <summary>The log handler that discards every formatted message and every exception it is given.</summary>
public sealed class NullLogHandler : ILogHandler
{
    /// <summary>Drops the line.</summary>
    public void Write(LogLevel level, string message, Exception? exception) { }
}
