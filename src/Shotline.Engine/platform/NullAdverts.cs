namespace Shotline.Engine.Platform;

/// <summary>No primary advertising: every load fails at once with "No advertising service", so no advert is ever shown.</summary>
public sealed class NullAdverts : IAdverts
{
    /// <summary>The error text every load reports.</summary>
    public const string NoService = "No advertising service";

    /// <summary>The one instance; it holds no state.</summary>
    public static readonly NullAdverts Instance = new();

    /// <inheritdoc />
    public void Initialize(Action? completed = null) => completed?.Invoke();

    /// <inheritdoc />
    public void LoadRewarded(string adUnitId, Action<IRewardedAdvert?, string?> completed) => completed(null, NoService);

    /// <inheritdoc />
    public void LoadRewardedInterstitial(string adUnitId, Action<IRewardedAdvert?, string?> completed) => completed(null, NoService);
}
