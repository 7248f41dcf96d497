using Shotline.Engine.Core;

namespace Shotline.Game.Services;

/// <summary>
/// Replaces the log's console echo of a release build by a <see cref="NullLogHandler"/> at set-up, so nothing
/// the game writes reaches the console; the log file and the crash log keep every line. A developer's build
/// keeps its echo.
/// </summary>
public sealed class DisableDebugLogs : Behaviour
{
    protected override void Awake()
    {
        if (!Application.isDebugBuild) Log.Echo = new NullLogHandler();
    }

    protected override void Start() => GameObject.DontDestroyOnLoad(gameObject);
}
