/*
 * Turns each kind of analytics event into one line of text, in the order sent, so that tests can
 * count events by name without a real service.
 */
using Shotline.Engine.Platform;

namespace Shotline.Game.Tests.Level.Support;

/// <summary>Keeps every event sent, as "name" or "name param=value".</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();

    public void LogEvent(string name) => Events.Add(name);
    public void LogEvent(string name, string parameter, int value) => Events.Add($"{name} {parameter}={value}");

    public void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters) =>
        Events.Add($"{name} {string.Join(" ", parameters.Select(p => $"{p.name}={p.value}"))}");

    public void LogLevelUp(int level, string character) => Events.Add($"{Analytics.LevelUpEvent} {Analytics.LevelParameter}={level}");

    /// <summary>
    /// The added space keeps names apart: "Level_fail" matches "Level_fail" and "Level_fail
    /// level=3", but not "Level_failed".
    /// </summary>
    public int Count(string name) => Events.Count(e => e == name || e.StartsWith(name + " ", StringComparison.Ordinal));
}
