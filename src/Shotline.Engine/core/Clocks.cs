using System.Diagnostics;

namespace Shotline.Engine.Core;

/// <summary>A source of real time in seconds.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary start; never goes back.</summary>
    double Now { get; }
}

/// <summary>The machine's monotonic clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    /// <summary>Seconds since this clock was made.</summary>
    public double Now => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told to, so tests can check real-time waits without waiting.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>Seconds advanced so far; starts at 0.</summary>
    public double Now { get; private set; }

    /// <summary>Moves the clock forward by <paramref name="seconds"/> (0 or more).</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clock only moves forward.");
        Now += seconds;
    }
}
