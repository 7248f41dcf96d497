using Shotline.Engine.Platform;

namespace Shotline.Game.Ads;

/// <summary>The player's consent as the secondary advert service is told it.</summary>
public static class AdvertConsent
{
    /// <summary>
    /// True when personalised adverts may be served: the player accepted, or no consent is needed here. Declined,
    /// unanswered or not yet known is no.
    /// </summary>
    public static bool Granted() => EngineServices.Current.Consent.Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>The metadata value for the secondary service's "gdpr" / "consent" entry.</summary>
    public static string MetaDataValue() => Granted() ? "true" : "false";
}
