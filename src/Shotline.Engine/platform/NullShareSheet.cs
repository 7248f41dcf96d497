namespace Shotline.Engine.Platform;

/// <summary>No share sheet: every request completes at once as not shared.</summary>
public sealed class NullShareSheet : IShareSheet
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly NullShareSheet Instance = new();

    /// <inheritdoc />
    public void Share(ShareRequest request, Action<ShareResult, string> completed)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completed);
        completed(ShareResult.NotShared, "");
    }
}
