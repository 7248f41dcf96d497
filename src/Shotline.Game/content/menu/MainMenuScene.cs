using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;
using Shotline.Game.Content.Gameplay;
using Shotline.Game.Content.UI;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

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
        var canvas = HouseStyle.Canvas("MenuCanvas", 0).transform;
        UiBuilder.Stretched(UiBuilder.Image(canvas, "Backdrop", Center, Vector2.Zero, new Vector2(1280, 720), new BoxLook(new Color(0.08f, 0.1f, 0.13f))));

        var card = UiBuilder.Card(canvas, "MenuCard", Center, Vector2.Zero, new Vector2(520, 420), HouseStyle.Card with { cornerRadius = 18f }).transform;
        UiBuilder.Text(card, "Title", TopCenter, new Vector2(0, -70), new Vector2(480, 70), "SHOTLINE", Bold(56, Palette.Primary));
        var mode = LevelSelection.Mode();
        var level = LevelSelection.Level() + 1;
        UiBuilder.Text(card, "NextLevel", TopCenter, new Vector2(0, -140), new Vector2(480, 40),
            $"{GameManager.ModeNames[mode]}  -  LEVEL {level}", Bold(24, Palette.MutedText));
        var play = UiBuilder.Button(card, "PlayButton", Center, new Vector2(0, -30), new Vector2(300, 70), "PLAY", Primary.Sized(30),
            () => SceneManager.LoadScene(GameplayScene.Name), Key.Enter);
        play.focusWhenShown = true;
        UiBuilder.Button(card, "QuitButton", Center, new Vector2(0, -120), new Vector2(300, 60), "QUIT", Secondary, Application.Quit);
    }
}
