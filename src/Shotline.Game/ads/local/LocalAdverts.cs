using Shotline.Engine.Platform;

namespace Shotline.Game.Ads.Local;

/// <summary>
/// The desktop's primary advert service, on this machine: a load takes the load time of the settings, needs
/// the network and finds an advert as often as the fill rate says; an advert plays on the full-screen overlay.
/// </summary>
public sealed class LocalAdverts : IAdverts
{
    /// <summary>Error texts of a failed load.</summary>
    public const string Offline = "Network is unreachable", NoFill = "No fill", BadUnit = "Invalid ad unit id";

    private readonly AdvertStage stage = new();
    private int loads;

    /// <inheritdoc />
    public void Initialize(Action? completed = null)
    {
        if (completed != null) stage.After(0f, completed);
    }

    /// <inheritdoc />
    public void LoadRewarded(string adUnitId, Action<IRewardedAdvert?, string?> completed) =>
        Load(adUnitId, AdvertCreative.ShotlinePro(interstitial: false), completed);

    /// <inheritdoc />
    public void LoadRewardedInterstitial(string adUnitId, Action<IRewardedAdvert?, string?> completed) =>
        Load(adUnitId, AdvertCreative.ShotlinePro(interstitial: true), completed);

    private void Load(string adUnitId, AdvertCreative creative, Action<IRewardedAdvert?, string?> completed)
    {
        var serial = ++loads;
        stage.After(AdvertSettings.LoadSeconds, () =>
        {
            if (string.IsNullOrEmpty(adUnitId)) completed(null, BadUnit);
            else if (!AdvertSettings.IsReachable()) completed(null, Offline);
            else if (!stage.Fills()) completed(null, NoFill);
            else completed(new LocalRewardedAdvert(stage, creative, adUnitId, serial), null);
        });
    }
}
