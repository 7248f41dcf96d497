namespace Shotline.Engine.Platform;

/// <summary>Drops every event: the service when there is nowhere to record them.</summary>
public sealed class NullAnalytics : IAnalytics
{
    /// <summary>The one instance.</summary>
    public static readonly NullAnalytics Instance = new();

    /// <inheritdoc/>
    public void LogEvent(string name) { }

    /// <inheritdoc/>
    public void LogEvent(string name, string parameter, int value) { }

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters) { }

    /// <inheritdoc/>
    public void LogLevelUp(int level, string character) { }
}
