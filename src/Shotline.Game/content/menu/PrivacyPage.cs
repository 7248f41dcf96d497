using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.UI;
using Shotline.Game.Services;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The PRIVACY page: what the game keeps, and the consent answer, which a press turns over (accepted to
/// declined and back). Rows of other features go below <see cref="FreeTop"/>.
/// </summary>
internal static class PrivacyPage
{
    /// <summary>The top of the page's free area, in the page's units (rows at or below it are free to use).</summary>
    public const float FreeTop = -170f;

    public static void Build(SettingsView view, Transform page)
    {
        UiBuilder.Text(page, "PrivacyText", TopCenter, new Vector2(0, -4), new Vector2(820, 100), ConsentTexts.WhatIsCollected,
            Plain(17, alignment: TextAnchor.UpperLeft));
        SettingsRowKit.Cycle(view, page, "ConsentButton", -120, "CONSENT", Flip, () => ConsentTexts.Shown(EngineServices.Current.Consent.Status));
    }

    private static void Flip()
    {
        var consent = EngineServices.Current.Consent;
        consent.Record(consent.Status != ConsentStatus.Obtained);
    }
}
