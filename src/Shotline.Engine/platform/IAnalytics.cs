namespace Shotline.Engine.Platform;

/// <summary>
/// The analytics service the game sends its events to. Event and parameter names are passed through exactly
/// (letter case included). Calls never throw: a service that cannot deliver an event drops it and logs why.
/// Main thread only.
/// </summary>
public interface IAnalytics
{
    /// <summary>An event with no parameters.</summary>
    void LogEvent(string name);

    /// <summary>An event with one named integer parameter.</summary>
    void LogEvent(string name, string parameter, int value);

    /// <summary>An event with a list of named parameters (numbers, strings or booleans).</summary>
    void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters);

    /// <summary>The service's standard level-up event: <see cref="Analytics.LevelUpEvent"/> with its level and character parameters.</summary>
    void LogLevelUp(int level, string character);
}
