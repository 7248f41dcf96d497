/*
 * Builds the classic menu's first panel and its two cards, storing each in the MainMenu field that
 * the menu's own methods work with. Build makes the panel; BuildCards is separate so that it can
 * run after the other panels are built and the cards draw over them. The buttons mostly call
 * MainMenu methods, while MusicSetting handles volume and Exitmenu the actual exit. Each panel
 * also registers an Esc step that does the same as one of its buttons.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.AltMenu;
using Shotline.Game.Audio;
using Shotline.Game.Content.Menu;
using Shotline.Game.Content.UI;
using Shotline.Game.Flow;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.AltMenu;

/// <summary>
/// The classic menu's main panel (PLAY, SETTINGS, EXIT, the way back to the main menu and two web pages) and its
/// two cards: the settings with the music and effects levels, and the exit question.
/// </summary>
public static class ClassicMainPanel
{
    public static void Build(ClassicBuild build)
    {
        var menu = build.Menu;
        var panel = UiBuilder.Node(build.Canvas, "ClassicMainPanel", Center, Vector2.Zero, new Vector2(1280, 720));
        // Both fields must point at this one object: the settings card's Close reopens the panel
        // through MainMnu.
        menu.MainMenuPanel = panel.gameObject;
        menu.MainMnu = panel.gameObject;
        var p = panel.transform;
        UiBuilder.Text(p, "Title", TopCenter, new Vector2(0, -110), new Vector2(800, 96), "SHOTLINE", Bold(84, Palette.Primary));
        UiBuilder.Text(p, "Subtitle", TopCenter, new Vector2(0, -196), new Vector2(800, 40), "CLASSIC", Bold(30, Palette.MutedText));
        var size = new Vector2(340, 72);
        var play = UiBuilder.Button(p, "ClassicPlayButton", Center, new Vector2(0, 20), size, "PLAY", Primary.Sized(32), menu.PlayButton);
        play.focusWhenShown = true;
        UiBuilder.Button(p, "ClassicSettingsButton", Center, new Vector2(0, -70), size, "SETTINGS", Secondary, menu.Setting);
        // True asks the exit question; the card's NO makes the same call with false. ExitPanel is
        // only filled by BuildCards, which therefore has to run before the player can press this.
        UiBuilder.Button(p, "ClassicExitButton", Center, new Vector2(0, -160), size, "EXIT", Secondary, () => menu.Exit(true));

        // The lambdas run on press, not while the table is built, so adding a link takes just a
        // new row plus a look at the centring below.
        var links = new (string name, string caption, Action press)[]
        {
            ("ClassicMainMenuButton", "MAIN MENU", () => SceneManager.LoadSceneAsync(FlowScenes.MainMenu)),
            ("ClassicMoreGamesButton", "MORE GAMES", () => menu.OpenURL(MenuAddresses.RelatedDeveloperPage)),
            ("ClassicPrivacyButton", "PRIVACY", () => menu.OpenURL(MenuAddresses.PrivacyPage)),
        };
        // Subtracting 1 centres three buttons, at x = -240, 0 and 240; a fourth entry would need a
        // different offset.
        for (var i = 0; i < links.Length; i++)
            UiBuilder.Button(p, links[i].name, BottomCenter, new Vector2((i - 1) * 240, Margin + 10), new Vector2(220, 52), links[i].caption,
                Secondary.Sized(20), links[i].press);
        // Esc on the main panel asks the exit question, just as the EXIT button does, instead of
        // leaving at once.
        build.Back.Add(panel.gameObject, () => menu.Exit(true));
    }

    /// <summary>The settings and exit cards, over every panel.</summary>
    public static void BuildCards(ClassicBuild build)
    {
        BuildSettings(build);
        BuildExit(build);
    }

    private static void BuildSettings(ClassicBuild build)
    {
        var menu = build.Menu;
        var panel = ModalPanel.Build(build.Canvas, "ClassicSettingsPanel", new Vector2(760, 420), "SETTINGS", out var card);
        menu.SettingPanel = panel;
        var levels = panel.AddComponent<MusicSetting>();
        // Looked up once on the menu's own object. If the component is absent, both sources stay
        // null and the sliders are still built, so it must be added before BuildCards to be picked
        // up.
        var sound = menu.GetComponent<MainMenuSound>();
        levels.music = sound?.music;
        levels.sound = sound?.sound;
        // Row only creates the slider at 0 and wires its callback; keeping it in these fields is
        // what lets MusicSetting reach it.
        levels.musicSlider = Row(card, "musicSlider", "MUSIC", -120, levels.musicVolume);
        levels.soundSlider = Row(card, "soundSlider", "SOUND", -190, levels.soundVolume);
        // Closes the card before reopening the main panel, and serves both BACK and Esc. MainMnu
        // is read when this runs, so it follows the field's value at that time.
        void Close()
        {
            menu.ClosePanel(panel);
            menu.OpenPanel(menu.MainMnu);
        }
        var done = UiBuilder.Button(card, "ClassicSettingsBackButton", BottomCenter, new Vector2(0, 28), new Vector2(280, 64), "BACK", Primary, Close);
        done.focusWhenShown = true;
        build.Back.Add(panel, Close);
    }

    // A captioned volume slider with its percentage; moving it stores the level at once.
    private static Slider Row(Transform card, string name, string caption, float y, Action<float> changed)
    {
        UiBuilder.Text(card, name + "Caption", TopCenter, new Vector2(-250, y), new Vector2(160, 40), caption, Bold(24, alignment: TextAnchor.MiddleLeft));
        var value = UiBuilder.Text(card, name + "Value", TopCenter, new Vector2(290, y), new Vector2(100, 40), "0%", Bold(22, Palette.Gold, TextAnchor.MiddleRight));
        // The starting value of 0 agrees with the "0%" written above, because the label's listener
        // is attached only afterwards and would miss an earlier change.
        var slider = UiBuilder.Slider(card, name, TopCenter, new Vector2(30, y - 6), new Vector2(380, 28), ValueSlider, 0f, 1f, 0f, changed);
        // A second listener beside the one that passes the level on, so the label follows each
        // change the slider reports.
        slider.onValueChanged.AddListener(v => value.text = MenuPanels.Percent(v));
        return slider;
    }

    private static void BuildExit(ClassicBuild build)
    {
        var menu = build.Menu;
        var panel = ModalPanel.Build(build.Canvas, "ClassicExitPanel", new Vector2(520, 300), "EXIT GAME?", out var card);
        menu.ExitPanel = panel;
        // Sits on the card itself and supplies the YES action; the menu only shows and hides the
        // question.
        var exit = panel.AddComponent<Exitmenu>();
        UiBuilder.Text(card, "ExitQuestion", TopCenter, new Vector2(0, -96), new Vector2(460, 40), "Do you really want to leave?", Plain(22, Palette.MutedText));
        // NO takes the focus when the card opens, so a confirm key pressed too soon does not end
        // the game.
        var no = UiBuilder.Button(card, "ClassicNoButton", BottomCenter, new Vector2(-120, 32), new Vector2(210, 68), "NO", Primary, () => menu.Exit(false));
        no.focusWhenShown = true;
        UiBuilder.Button(card, "ClassicYesButton", BottomCenter, new Vector2(120, 32), new Vector2(210, 68), "YES", Danger, exit.GameExit);
        // Esc answers NO, through the same call as the button.
        build.Back.Add(panel, () => menu.Exit(false));
    }
}
