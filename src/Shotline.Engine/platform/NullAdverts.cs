namespace Shotline.Engine.Platform;

/// <summary>No advertising: nothing loads and nothing is ever ready, so the game offers no rewarded advert.</summary>
public sealed class NullAdverts : IAdverts
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly NullAdverts Instance = new();

    /// <inheritdoc />
    public bool IsRewardedReady => false;

    /// <inheritdoc />
    public void LoadRewarded() { }

    /// <inheritdoc />
    public void ShowRewarded(Action<bool> completed) => ArgumentNullException.ThrowIfNull(completed);
}
