namespace Shotline.Engine.Platform;

/// <summary>What to share: an optional file, a subject, a text and a link.</summary>
public sealed record ShareRequest(string? FilePath, string Subject, string Text, string Link);

/// <summary>The system's share sheet.</summary>
public interface IShareSheet
{
    /// <summary>Offers <paramref name="request"/> to the player; <paramref name="completed"/> receives whether it was shared.</summary>
    void Share(ShareRequest request, Action<bool> completed);
}
