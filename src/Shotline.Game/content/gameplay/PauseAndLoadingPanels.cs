/*
 * Builds two overlays on the panels' canvas and gives their roots to the level controller. Pause
 * buttons answer through the controller's BtnAction, while the loading screen is split between two
 * owners: the level controller holds the full-screen backdrop, and a separate
 * LoadingLevelController holds the card, slider and continue button.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Flow;
using Shotline.Game.Level;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Gameplay;

/// <summary>Builds the pause panel and the loading screen with its progress bar and the progress-screen controller.</summary>
public static class PauseAndLoadingPanels
{
    public static void Build(Transform canvas, GameManager gm)
    {
        BuildPause(canvas, gm);
        BuildLoading(canvas, gm);
    }

    private static void BuildPause(Transform canvas, GameManager gm)
    {
        gm.PausePanel = ModalPanel.Build(canvas, "PausePanel", new Vector2(460f, 384f), "PAUSED", out var card);
        // Rows are 88 apart and 68 high, which leaves a gap of 20 between buttons.
        var size = new Vector2(320f, 68f);
        var resume = UiBuilder.Button(card, "ResumeButton", TopCenter, new Vector2(0f, -112f), size, "RESUME", Primary, () => gm.BtnAction("resume"));
        resume.focusWhenShown = true;
        UiBuilder.Button(card, "RestartButton", TopCenter, new Vector2(0f, -200f), size, "RESTART", Secondary, () => gm.BtnAction("restart"));
        UiBuilder.Button(card, "HomeButton", TopCenter, new Vector2(0f, -288f), size, "HOME", Secondary, () => gm.BtnAction("home"));
    }

    private static void BuildLoading(Transform canvas, GameManager gm)
    {
        // The size of one by one is only a starting value, since Stretched makes the image fill
        // its parent.
        var screen = UiBuilder.Stretched(UiBuilder.Image(canvas, "LoadingPanel", Center, Vector2.Zero, Vector2.One,
            new BoxLook(new Color(0.04f, 0.05f, 0.06f)), catchesPointer: true));
        gm.LoadingPanel = screen.gameObject;

        var card = UiBuilder.Card(screen.transform, "LoadingImage", Center, Vector2.Zero, new Vector2(680f, 240f), HouseStyle.Card);
        UiBuilder.Text(card.transform, "LoadingTitle", TopCenter, new Vector2(0f, -26f), new Vector2(600f, 50f), "LOADING", Bold(40, Palette.Primary));
        var slider = UiBuilder.Slider(card.transform, "LoadingSlider", Center, new Vector2(0f, 4f), new Vector2(580f, 18f), Progress);
        // The bar only shows progress, so the player must not be able to drag it.
        slider.interactable = false;
        var prompt = UiBuilder.Button(card.transform, "TabToContinueBtn", BottomCenter, new Vector2(0f, 22f), new Vector2(340f, 56f),
            "TAP TO CONTINUE", Secondary.Sized(22));
        prompt.focusWhenShown = true;

        // Lives on an object of its own, outside the loading screen, so switching the screen off
        // below doesn't switch the controller off too.
        var controller = new GameObject("LoadingController").AddComponent<LoadingLevelController>();
        controller.LoadingImage = card.gameObject;
        controller.TabToContinueBtn = prompt.gameObject;
        controller.LoadingSlider = slider;
        // Card and screen are switched off separately, so both must be switched on before the card
        // can be seen.
        card.gameObject.SetActive(false);
        screen.gameObject.SetActive(false);
    }
}
