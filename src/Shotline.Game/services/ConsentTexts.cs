using Shotline.Engine.Platform;

namespace Shotline.Game.Services;

/// <summary>What the consent panel and the PRIVACY page tell the player, and how an answer reads.</summary>
public static class ConsentTexts
{
    /// <summary>What the game keeps and what the answer decides.</summary>
    public const string WhatIsCollected =
        "Shotline keeps two files on this computer only: analytics.db, the game events of your play (levels " +
        "started, won and lost), and crash.log, the errors the game meets. Nothing is sent anywhere. " +
        "ACCEPT lets the reward adverts be personalised; DECLINE keeps them general. " +
        "You can change this at any time under SETTINGS > PRIVACY.";

    /// <summary>The answer as the PRIVACY page's consent row shows it.</summary>
    public static string Shown(ConsentStatus status) => status switch
    {
        ConsentStatus.Obtained => "ACCEPTED",
        ConsentStatus.Declined => "DECLINED",
        ConsentStatus.NotRequired => "NOT ASKED ON THIS COMPUTER",
        _ => "NOT ANSWERED YET",
    };
}
