namespace Shotline.Engine.Platform;

/// <summary>What to share: an optional file, a subject, a text and a link.</summary>
public sealed record ShareRequest(string? FilePath, string Subject, string Text, string Link);

/// <summary>How a share sheet was left.</summary>
public enum ShareResult
{
    /// <summary>The sheet cannot tell (it was closed without an answer).</summary>
    Unknown,

    /// <summary>The player handed the request to a target.</summary>
    Shared,

    /// <summary>Nothing was shared (cancelled, or no way to share here).</summary>
    NotShared,
}

/// <summary>The system's share sheet.</summary>
public interface IShareSheet
{
    /// <summary>
    /// Offers <paramref name="request"/> to the player; <paramref name="completed"/> receives the result and
    /// the name of the chosen target ("" when none), on the main thread, possibly some frames later.
    /// </summary>
    void Share(ShareRequest request, Action<ShareResult, string> completed);
}
