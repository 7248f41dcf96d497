namespace Shotline.Engine.Core;

/// <summary>
/// The game's clocks, advanced once per frame by the frame loop. Scaled clocks follow <see cref="timeScale"/>
/// (0 freezes them); real clocks never do. The time scale is global and survives scene switches.
/// </summary>
public static class Time
{
    private static float scale = 1f;
    private static double scaledTime;
    private static double unscaledTimeField;
    private static double levelLoadTime;
    private static float frameDelta;
    private static float frameUnscaledDelta;

    /// <summary>Multiplier of game time: 1 normal, 0.6 slow motion, 0 frozen. Never negative.</summary>
    public static float timeScale
    {
        get => scale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            scale = value;
        }
    }

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step length.</summary>
    public static float deltaTime => InFixedStep ? fixedDeltaTime : frameDelta;

    /// <summary>Real seconds of this frame, capped at <see cref="maximumDeltaTime"/>.</summary>
    public static float unscaledDeltaTime => frameUnscaledDelta;

    /// <summary>Scaled seconds since the game started.</summary>
    public static float time => (float)scaledTime;

    internal static double timeAsDouble => scaledTime;

    /// <summary>Sum of the capped real frame times since the game started.</summary>
    public static float unscaledTime => (float)unscaledTimeField;

    /// <summary>Real seconds since the game started, read from the real clock (not capped, not scaled).</summary>
    public static float realtimeSinceStartup => (float)RealNow;

    internal static double RealNow => Clock.Now - clockStart;

    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public static float timeSinceLevelLoad => (float)(scaledTime - levelLoadTime);

    /// <summary>Frames run since the game started.</summary>
    public static int frameCount { get; private set; }

    /// <summary>Length of one fixed (physics) step in scaled seconds.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public static float fixedTime { get; internal set; }

    /// <summary>Longest real frame time the loop accepts; longer frames are treated as this long.</summary>
    public static float maximumDeltaTime { get; set; } = 0.1f;

    internal static bool InFixedStep { get; set; }

    internal static IClock Clock { get; private set; } = new SystemClock();
    private static double clockStart;

    internal static void Reset(IClock clock)
    {
        Clock = clock;
        clockStart = clock.Now;
        scale = 1f;
        scaledTime = unscaledTimeField = levelLoadTime = 0;
        frameDelta = frameUnscaledDelta = 0f;
        frameCount = 0;
        fixedTime = 0f;
        fixedDeltaTime = 0.02f;
        InFixedStep = false;
    }

    internal static void BeginFrame(float realDelta)
    {
        frameUnscaledDelta = Math.Clamp(realDelta, 0f, maximumDeltaTime);
        frameDelta = frameUnscaledDelta * scale;
        scaledTime += frameDelta;
        unscaledTimeField += frameUnscaledDelta;
        frameCount++;
    }

    internal static void MarkLevelLoaded() => levelLoadTime = scaledTime;
}
