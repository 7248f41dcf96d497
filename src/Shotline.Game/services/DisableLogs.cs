using Shotline.Engine.Core;

namespace Shotline.Game.Services;

/// <summary>
/// The logger switch of a release build: with <see cref="disable"/> set it switches the log's console echo
/// off at set-up. The log file, with its warnings and errors, and the crash log stay, so a player's report can
/// still be read; a developer's build keeps its echo.
/// </summary>
public sealed class DisableLogs : Behaviour
{
    /// <summary>The switch of the run, published at set-up; it survives every scene switch.</summary>
    public static DisableLogs? Instance;

    /// <summary>Whether the echo goes off (set in the scene).</summary>
    public bool disable;

    protected override void Awake()
    {
        Instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
        if (disable && !Application.isDebugBuild) Log.EchoEnabled = false;
    }
}
