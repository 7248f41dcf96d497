using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Game.Content.AltMenu;
using Shotline.Game.Level;

namespace Shotline.Game.Autoplay;

/// <summary>
/// The autoplay player's way from the first screen to a level, clicking buttons by name as a person would:
/// the consent panel's ACCEPT, the privacy notice's ACCEPT, the profile's CONTINUE on a fresh save, LATER on the daily reward, START, the
/// gun shop once (the first gun without a padlock, then SELECT), the stored mode's tile, the briefing's
/// CONTINUE and the newest open episode; in the classic menu PLAY, an owned gun, NEXT, the stored mode and the
/// newest open level. Each frame it clicks the first of these that is shown and
/// pressable, top-most cards first, so it walks on from whatever screen the game shows. It waits while a
/// loading screen covers the menu, and leaves a short pause after each click for the screen to answer.
/// </summary>
internal sealed class MenuRoute
{
    /// <summary>Real seconds between two clicks: a screen that opens gets a moment before the next press.</summary>
    public const float PauseSeconds = 0.4f;

    /// <summary>The menu's loading screen; nothing under it is pressed while it shows.</summary>
    public const string LoadingScreen = "LoadingScreen";

    private const string GunShopPanel = "GunsSelectionPanel";
    private const int EpisodeCount = LevelSelection.LastLevel + 1;

    /// <summary>The classic menu's level loading screen, waited on like the menu's.</summary>
    public const string LevelLoadingScreen = "LevelLoadingScreen";

    /// <summary>Cards that sit over the screen beneath them, in the order they are answered.</summary>
    private static readonly string[] Cards = ["ConsentAcceptButton", "PrivacyOkButton", "ProfileContinueButton", "DailyRewardCloseButton"];

    private float pause;
    private bool gunPressed;
    private bool gunChosen;

    /// <summary>The last button clicked, or null before the first.</summary>
    public string? LastClicked { get; private set; }

    /// <summary>Clicks the next button on the way to a level, when one is shown and the pause after the last click is over.</summary>
    public void Step(InputFrame frame)
    {
        if (pause > 0f)
        {
            pause -= Time.unscaledDeltaTime;
            return;
        }
        if (GameObject.Find(LoadingScreen) != null || GameObject.Find(LevelLoadingScreen) != null) return;
        var next = NextButton();
        if (next == null || !PointerClick.Click(frame, next)) return;
        LastClicked = next;
        pause = PauseSeconds;
        if (next.StartsWith("GunButton", StringComparison.Ordinal)) gunPressed = true;
        if (next == "GunSelectButton") gunChosen = true;
    }

    private string? NextButton()
    {
        foreach (var card in Cards)
            if (PointerClick.IsReady(card)) return card;
        return Newest("LevelButton", EpisodeCount)
            ?? Ready("BriefingContinueButton")
            ?? GunShop()
            ?? Ready("ModeButton" + LevelSelection.Mode())
            ?? Ready("StartButton")
            ?? Classic();
    }

    /// <summary>
    /// The classic menu: PLAY, in its gun shop the gun shown when it is owned (else the first, always owned gun)
    /// and NEXT, the stored mode and the newest open level.
    /// </summary>
    private static string? Classic()
    {
        if (Newest("ClassicLevelButton", ClassicLevels.Count) is { } level) return level;
        if (Ready("ClassicModeButton" + LevelSelection.Mode()) is { } mode) return mode;
        if (PointerClick.IsReady("ClassicShopNextButton"))
            return GameObject.Find("ClassicBuyButton") != null ? Ready("ClassicGunButton0") : "ClassicShopNextButton";
        return Ready("ClassicPlayButton");
    }

    /// <summary>The gun shop, once: open it from the mode list, press the first gun shown without a padlock, then SELECT.</summary>
    private string? GunShop()
    {
        if (gunChosen) return null;
        if (GameObject.Find(GunShopPanel) == null) return Ready("GunShopButton");
        if (gunPressed) return Ready("GunSelectButton");
        for (var i = 0; ; i++)
        {
            var gun = GameObject.Find("GunButton" + i);
            if (gun == null) return null;
            if (gun.transform.Find("GunLock") is not { gameObject.activeInHierarchy: true } && PointerClick.IsReady(gun.name)) return gun.name;
        }
    }

    /// <summary>The last pressable level button of a list (<paramref name="prefix"/> and an index below <paramref name="count"/>): the newest level it opens.</summary>
    private static string? Newest(string prefix, int count)
    {
        for (var level = count - 1; level >= 0; level--)
            if (PointerClick.IsReady(prefix + level)) return prefix + level;
        return null;
    }

    private static string? Ready(string name) => PointerClick.IsReady(name) ? name : null;
}
