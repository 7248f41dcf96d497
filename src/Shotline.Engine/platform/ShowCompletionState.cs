namespace Shotline.Engine.Platform;

/// <summary>How a secondary advert's show ended.</summary>
public enum ShowCompletionState
{
    /// <summary>Watched to its end: the reward is earned.</summary>
    Completed,

    /// <summary>Closed by the player before its end.</summary>
    Skipped,

    /// <summary>Ended some other way.</summary>
    Unknown,
}
