using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Game.Player;

namespace Shotline.Game.Level;

/// <summary>
/// Desktop controls of the level: Esc pauses while playing and resumes from the pause panel, and losing the
/// window focus pauses. The player's pointer-lock driver reads <see cref="isPlaying"/> to capture the pointer
/// for mouse look exactly while playing.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>True while the level is being played: not over and no panel covering the view.</summary>
    public bool isPlaying => !levelDone && !levelFailed && !AnyPanelShown();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && isPlaying) BtnAction("pause");
    }

    private void UpdateDesktopControls()
    {
        if (TouchInput.GetKeyDown(Key.Escape))
        {
            if (PausePanel != null && PausePanel.activeSelf) BtnAction("resume");
            else if (isPlaying) BtnAction("pause");
        }
    }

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
