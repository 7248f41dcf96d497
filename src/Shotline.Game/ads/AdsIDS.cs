using System.Reflection;
using System.Text.Json;
using Shotline.Engine.Core;

namespace Shotline.Game.Ads;

/// <summary>
/// The advertising identifiers, a resource record built into the game ("Ad ids"): production ids of both
/// services, the test ids used while <see cref="TestAds"/> is set, and the switches.
/// </summary>
public sealed record AdsIDS
{
    /// <summary>The record's resource name.</summary>
    public const string ResourceName = "Ad ids";

    /// <summary>Kept in the record; the manager runs whenever the record is found.</summary>
    public bool adsEnabled { get; init; }

    /// <summary>Use the test ids for every ad unit and run the secondary service in test mode.</summary>
    public bool TestAds { get; init; }

    /// <summary>The primary service's rewarded-video ad unit.</summary>
    public string primaryRewardedAdUnitId { get; init; } = "";

    /// <summary>The primary service's rewarded-interstitial ad unit.</summary>
    public string rewardedInterstitialAdUnitId { get; init; } = "";

    /// <summary>The primary service's rewarded-video test ad unit.</summary>
    public string testRewardedAdUnitId { get; init; } = "";

    /// <summary>The primary service's rewarded-interstitial test ad unit.</summary>
    public string testRewardedInterstitialAdUnitId { get; init; } = "";

    /// <summary>The secondary service's game id.</summary>
    public string secondaryGameId { get; init; } = "";

    /// <summary>The secondary service's rewarded placement.</summary>
    public string RewardedPlacementId { get; init; } = "";

    /// <summary>The record built into the game under <paramref name="name"/>, or null (logged) when it is absent or unreadable.</summary>
    public static AdsIDS? Load(string name = ResourceName)
    {
        using var stream = typeof(AdsIDS).Assembly.GetManifestResourceStream(name);
        if (stream == null)
        {
            Log.Warning($"No resource record \"{name}\": adverts stay off.");
            return null;
        }
        return Parse(stream, name);
    }

    /// <summary>Reads a record from JSON; null (logged) when it is not a record.</summary>
    public static AdsIDS? Parse(Stream json, string name)
    {
        try
        {
            return JsonSerializer.Deserialize<AdsIDS>(json);
        }
        catch (JsonException e)
        {
            Log.Warning($"The resource record \"{name}\" is unreadable ({e.Message}): adverts stay off.");
            return null;
        }
    }
}
