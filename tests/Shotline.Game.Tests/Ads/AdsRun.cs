using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Ads;
using Shotline.Game.Ads.Local;
using Shotline.Game.Content.Ads;

namespace Shotline.Game.Tests.Ads;

/// <summary>
/// A headless scene with the advert manager and a scene's reward set-up, over the local advert services (or
/// others given), with the advert settings in the store: network on, full fill, 1 s loads, 1 s adverts.
/// The scene's bridge is listening when <see cref="Start"/> returns.
/// </summary>
public sealed class AdsRun : IDisposable
{
    public const float AdvertSeconds = 1f;

    private AdsRun(HeadlessHost host, RewaredAdsEvents events)
    {
        Host = host;
        Events = events;
    }

    public HeadlessHost Host { get; }
    public Prefs Store => Host.Store;
    public RewaredAdsEvents Events { get; }
    public static AdsManager Manager => AdsManager.Instance!;
    public LocalSecondaryAdverts? LocalSecondary => Host.Loop.Services.SecondaryAdverts as LocalSecondaryAdverts;

    public static Prefs Settings(int network = AdvertSettings.NetworkOn, int fill = 100, float loadSeconds = 1f)
    {
        var store = Prefs.InMemory();
        store.SetInt(AdvertSettings.NetworkKey, network);
        store.SetInt(AdvertSettings.FillKey, fill);
        store.SetFloat(AdvertSettings.LoadSecondsKey, loadSeconds);
        store.SetFloat(AdvertSettings.AdvertSecondsKey, AdvertSeconds);
        return store;
    }

    public static AdsRun Start(Prefs? store = null, IAdverts? primary = null, ISecondaryAdverts? secondary = null, IConsent? consent = null)
    {
        var services = new EngineServices
        {
            Adverts = primary ?? new LocalAdverts(),
            SecondaryAdverts = secondary ?? new LocalSecondaryAdverts(),
            Consent = consent ?? new LocalConsent(askWhenUnanswered: false),
        };
        RewaredAdsEvents? events = null;
        var host = HeadlessHost.Start(_ => events = RewardWiring.AddToScene(), store ?? Settings(), services: services);
        // Past the bridge's one second of game time, and past the secondary placement's load.
        host.StepSeconds(RewaredAdsEvents.ListenDelay + 0.5f);
        return new AdsRun(host, events!);
    }

    /// <summary>A reward button of <paramref name="id"/>: writes the id, then asks for the video.</summary>
    public void PressReward(int id)
    {
        RewardManager.Instance!._ID = id;
        Events.ShowRewaredAd();
    }

    /// <summary>Steps through the 8 s wait until the advert (if any) is on screen.</summary>
    public void WaitForAdvert() => Host.StepSeconds(AdsManager.RewardedWaitSeconds + 0.1f);

    /// <summary>Steps until the advert on screen has played to its end and closed.</summary>
    public void WatchToTheEnd() => Host.StepSeconds(AdvertSeconds + AdvertOverlay.LingerSeconds + 0.2f);

    public static bool AdvertShown => AdvertOverlay.IsOpen;

    public static string AdvertTitle => GameObject.Find("AdvertTitle")?.GetComponent<Engine.UI.Text>()?.text ?? "";

    public int Coins => Store.GetInt("TotalCash");

    public void Dispose() => Host.Dispose();
}
