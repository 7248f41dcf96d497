namespace Shotline.Engine.Core;

/// <summary>The running program as the game sees it: a request to end it, checked by the host after each frame.</summary>
public static class Application
{
    /// <summary>True once something asked the program to end; the host closes after the current frame.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>Asks the host to end the program after this frame (the store is flushed on the way out).</summary>
    public static void Quit()
    {
        Log.Info("Quit requested.");
        quitRequested = true;
    }

    /// <summary>
    /// True in a developer's build: the log silencers leave the console echo on there. Set once by the
    /// executable at start (false, a release build, unless it says otherwise); a new loop does not change it.
    /// </summary>
    public static bool isDebugBuild { get; set; }

    internal static void Reset() => quitRequested = false;
}
