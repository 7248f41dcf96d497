using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.Gameplay;
using Shotline.Game.Level;
using Shotline.Game.Menus;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The menu scene the level's home buttons lead to: the game's title, the mode and level that PLAY starts, and
/// QUIT. The full menus (modes, episodes, shop, profile) will replace this card.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        new GameObject("MainMenuController").AddComponent<MainMenuController>();
        var canvas = UiKit.Canvas("MenuCanvas", 0).transform;
        UiKit.Box("Backdrop", canvas, UiKit.Center, Vector2.Zero, new Vector2(1280, 720), new Color(0.08f, 0.1f, 0.13f)).rectTransform.Stretch();

        var card = UiKit.Box("MenuCard", canvas, UiKit.Center, Vector2.Zero, new Vector2(520, 420), UiKit.CardColor, 18f).transform;
        UiKit.Label("Title", card, UiKit.TopCenter, new Vector2(0, -70), new Vector2(480, 70), "SHOTLINE", 56, bold: true, color: UiKit.PrimaryColor);
        var mode = LevelSelection.Mode();
        var level = LevelSelection.Level() + 1;
        UiKit.Label("NextLevel", card, UiKit.TopCenter, new Vector2(0, -140), new Vector2(480, 40),
            $"{GameManager.ModeNames[mode]}  -  LEVEL {level}", 24, bold: true, color: UiKit.MutedTextColor);
        var play = UiKit.Button("PlayButton", card, UiKit.Center, new Vector2(0, -30), new Vector2(300, 70), "PLAY", UiKit.PrimaryColor,
            () => SceneManager.LoadScene(GameplayScene.Name), 30);
        play.hotkey = Engine.Input.Key.Enter;
        UiKit.Button("QuitButton", card, UiKit.Center, new Vector2(0, -120), new Vector2(300, 60), "QUIT", UiKit.SecondaryColor,
            Application.Quit);
    }
}
