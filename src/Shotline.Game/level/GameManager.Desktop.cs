using Shotline.Engine.Core;
using Shotline.Game.Ads.Local;
using Shotline.Game.Player;

namespace Shotline.Game.Level;

/// <summary>
/// Desktop controls of the level: Esc pauses while playing or reading the objective and resumes from the pause
/// panel, and losing the window focus pauses while playing. The player's pointer-lock driver reads <see cref="isPlaying"/> to capture the pointer
/// for mouse look exactly while playing.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>True while the level is being played: not over and no panel covering the view.</summary>
    public bool isPlaying => !levelDone && !levelFailed && !AnyPanelShown() && !AdvertOverlay.IsOpen;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && isPlaying) BtnAction("pause");
    }

    private void UpdateDesktopControls()
    {
        // Esc on an advert closes the advert only.
        if (!AdvertOverlay.BackPressed) return;
        if (Shown(PausePanel)) BtnAction("resume");
        else if (isPlaying || OnlyTheObjectiveShown()) BtnAction("pause");
    }

    /// <summary>
    /// The time scale a resume returns to: play runs at 1; over the objective card it is the card's own, 1 while
    /// the objective is typed and 0 once it waits for START (it may have finished typing during the pause).
    /// </summary>
    private float ResumeTimeScale() =>
        Shown(ObjectivesPanel) && ObjectivePanelController.instance is { waitingForConfirm: true } ? 0f : 1f;

    private bool OnlyTheObjectiveShown() =>
        !levelDone && !levelFailed && Shown(ObjectivesPanel) && !Shown(MissionCompPanel) && !Shown(MissionFailPanel) &&
        !Shown(LoadingPanel) && !Shown(rewardIntersitialPanal);

    private bool AnyPanelShown() =>
        Shown(ObjectivesPanel) || Shown(PausePanel) || Shown(MissionCompPanel) || Shown(MissionFailPanel) ||
        Shown(LoadingPanel) || Shown(rewardIntersitialPanal);

    private static bool Shown(GameObject? panel) => panel != null && panel.activeInHierarchy;

    /// <summary>The level is over: the player's body stops taking input.</summary>
    private static void StopPlayerInput()
    {
        if (playercontroller.instance != null) playercontroller.instance.respondstoInput = false;
    }
}
