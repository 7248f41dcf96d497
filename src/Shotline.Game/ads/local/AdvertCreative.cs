using Shotline.Engine.Core;

namespace Shotline.Game.Ads.Local;

/// <summary>What one made-up advert shows: a product name, a line under it, its two colours and a small print line.</summary>
public sealed record AdvertCreative(string Title, string Tagline, Color Primary, Color Secondary, string SmallPrint)
{
    /// <summary>The primary service's advert: a teaser for a made-up edition of the game.</summary>
    public static AdvertCreative ShotlinePro(bool interstitial) => new("SHOTLINE PRO",
        interstitial ? "Double the maps. Double the coins." : "Every gun. Every map. No waiting.",
        new Color(0.93f, 0.62f, 0.16f), new Color(0.12f, 0.16f, 0.24f), "A made-up product. Nothing is sold.");

    /// <summary>The secondary service's advert: a made-up racing game; the small print tells how it was chosen.</summary>
    public static AdvertCreative DuneRally(bool personalised, bool testMode) => new("DUNE RALLY",
        "Forty dunes. One tank of fuel.",
        new Color(0.2f, 0.75f, 0.85f), new Color(0.35f, 0.12f, 0.3f),
        (testMode ? "TEST MODE - " : "") + (personalised ? "Personalised advert" : "Non-personalised advert"));
}
