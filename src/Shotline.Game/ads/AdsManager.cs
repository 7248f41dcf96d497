using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Game.Ads;

/// <summary>
/// The advert manager: made once (in the start-up scene, or by the first scene that needs it), it survives
/// every scene switch with its panels. It asks the primary service for a rewarded video on the player's
/// request and falls back to the secondary service's placement, loaded in advance; it also serves the rewarded
/// interstitial that pays 1500 coins through its own coin panel. Everything runs on the main thread.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    /// <summary>The manager, published at set-up.</summary>
    public static AdsManager? Instance;

    public string primaryRewardedAdUnitId = "";
    public string rewardedInterstitialAdUnitId = "";
    public string secondaryGameId = "";
    public string RewardedPlacementId = "";

    /// <summary>The placement whose completed show earns a reward.</summary>
    public string _adUnitId = "";

    public bool secondaryTestMode;

    /// <summary>True once the record was found; while false no service starts and rewarded videos are not offered.</summary>
    public bool adsEnabled;

    /// <summary>The primary rewarded video last loaded; replaced by each load that succeeds.</summary>
    public IRewardedAdvert? primaryRewardedAd;

    /// <summary>The waiting panel shown while an advert is being prepared.</summary>
    public GameObject? Adsreward;

    public AdsIDS? adsIds;
    public IRewardedAdvert? _rewardedInterstitialAd;

    /// <summary>The screen that offers the rewarded interstitial.</summary>
    public GameObject? rewardedInterstitalScreen;

    /// <summary>The coin panel and its animation, shown when the rewarded interstitial pays.</summary>
    public GameObject? coinsPanel, coinsAnim;

    /// <summary>Called when the primary service reports the reward of a rewarded video; filled by <see cref="RewaredAdsEvents"/>.</summary>
    public readonly List<Action> OnUserEarnedReward = [];

    private static IAdverts Primary => EngineServices.Current.Adverts;
    private static ISecondaryAdverts Secondary => EngineServices.Current.SecondaryAdverts;

    protected override void Awake()
    {
        Instance = this;
        adsIds = AdsIDS.Load();
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void OnEnable()
    {
        if (adsIds != null) TakeIds(adsIds);
        if (!adsEnabled) return;
        Primary.Initialize();
        TellConsent();
        Secondary.Initialize(secondaryGameId, secondaryTestMode, this);
    }

    protected override void Start()
    {
        if (adsEnabled) Secondary.Load(RewardedPlacementId, this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // The player's real answer, never a fixed yes; told again before each show, so an answer given after the
    // start (the consent form, the settings) reaches the service.
    private static void TellConsent() => Secondary.SetMetaData("gdpr", "consent", AdvertConsent.MetaDataValue());

    private void TakeIds(AdsIDS ids)
    {
        if (ids.TestAds)
        {
            primaryRewardedAdUnitId = ids.testRewardedAdUnitId;
            rewardedInterstitialAdUnitId = ids.testRewardedInterstitialAdUnitId;
        }
        else
        {
            primaryRewardedAdUnitId = ids.primaryRewardedAdUnitId;
            // The interstitial has a production unit of its own in the record; without it the offer could never load.
            rewardedInterstitialAdUnitId = ids.rewardedInterstitialAdUnitId;
        }
        secondaryGameId = ids.secondaryGameId;
        RewardedPlacementId = ids.RewardedPlacementId;
        _adUnitId = RewardedPlacementId;
        secondaryTestMode = ids.TestAds;
        adsEnabled = true;
    }
}
