using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Flow;
using Shotline.Game.Level;
using static Shotline.Game.Content.Gameplay.UiKit;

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
        gm.PausePanel = Panel("PausePanel", canvas, new Vector2(460f, 384f), "PAUSED", out var card);
        var size = new Vector2(320f, 68f);
        Button("ResumeButton", card, TopCenter, new Vector2(0f, -112f), size, "RESUME", PrimaryColor, () => gm.BtnAction("resume"));
        Button("RestartButton", card, TopCenter, new Vector2(0f, -200f), size, "RESTART", SecondaryColor, () => gm.BtnAction("restart"));
        Button("HomeButton", card, TopCenter, new Vector2(0f, -288f), size, "HOME", SecondaryColor, () => gm.BtnAction("home"));
    }

    private static void BuildLoading(Transform canvas, GameManager gm)
    {
        var screen = Box("LoadingPanel", canvas, Center, Vector2.Zero, Vector2.One, new Color(0.04f, 0.05f, 0.06f));
        screen.rectTransform.Stretch();
        screen.raycastTarget = true;
        gm.LoadingPanel = screen.gameObject;

        var card = Box("LoadingImage", screen.transform, Center, Vector2.Zero, new Vector2(680f, 240f), CardColor, 22f);
        Label("LoadingTitle", card.transform, TopCenter, new Vector2(0f, -26f), new Vector2(600f, 50f), "LOADING", 40, bold: true, color: PrimaryColor);
        var slider = BuildSlider(card.transform);
        var prompt = Button("TabToContinueBtn", card.transform, BottomCenter, new Vector2(0f, 22f), new Vector2(340f, 56f), "TAP TO CONTINUE", SecondaryColor, null, 22);

        var controller = new GameObject("LoadingController").AddComponent<LoadingLevelController>();
        controller.LoadingImage = card.gameObject;
        controller.TabToContinueBtn = prompt.gameObject;
        controller.LoadingSlider = slider;
        card.gameObject.SetActive(false);
        screen.gameObject.SetActive(false);
    }

    private static Slider BuildSlider(Transform card)
    {
        var track = Box("LoadingSlider", card, Center, new Vector2(0f, 4f), new Vector2(580f, 18f), new Color(0f, 0f, 0f, 0.55f), 9f);
        var fill = Box("Fill", track.transform, Center, Vector2.Zero, new Vector2(580f, 18f), PrimaryColor, 9f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        slider.fillRect.offsetMin = Vector2.Zero;
        slider.fillRect.offsetMax = Vector2.Zero;
        slider.value = 0f;
        return slider;
    }
}
