namespace Shotline.Engine.Platform;

/// <summary>Drops every event: the service when there is nowhere to record them.</summary>
public sealed class NullAnalytics : IAnalytics
{
    public static readonly NullAnalytics Instance = new();

    public void LogEvent(string name) { }
    public void LogEvent(string name, string parameter, int value) { }
    public void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters) { }
    public void LogLevelUp(int level, string character) { }
}
