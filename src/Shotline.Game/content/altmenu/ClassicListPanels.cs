/*
 * Builds the mode and level lists and joins them to the gun shop, so that shop, modes and levels
 * hold references to the next panel. Build needs the menu's GunsSelection object to exist already,
 * with its component on it. BuildLoadingScreens must run after Build, because it finds the level
 * list by following those references; running it last also puts the loading screens on top. The
 * panels start hidden, and each list's BACK action is also registered as its Esc step.
 */
using System.Globalization;
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.AltMenu;
using Shotline.Game.Content.Menu;
using Shotline.Game.Content.UI;
using Shotline.Game.Flow;
using Shotline.Game.Level;
using Shotline.Game.Weapons;
using static Shotline.Engine.UI.UiAnchor;
using LevelSelection = Shotline.Game.Level.LevelSelection;
using ClassicLevelList = Shotline.Game.AltMenu.LevelSelection;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.AltMenu;

/// <summary>
/// The classic menu's mode list (four modes with the share of their levels opened), its level list (ten
/// levels, each locked until the one before it is won) and its two loading screens: the one PLAY shows and the
/// one that loads the level.
/// </summary>
public static class ClassicListPanels
{
    private static readonly Vector2 ModeTile = new(270, 300);
    private static readonly Vector2 LevelTile = new(150, 150);

    public static void Build(ClassicBuild build)
    {
        // The modes come first because the level list's Back closes over them; the reverse link
        // can only be set once the levels exist.
        var modes = BuildModes(build);
        var levels = BuildLevels(build, modes);
        modes.LevelSelection = levels.gameObject;
        // The null-forgiving marks are a precondition: without the gun shop already built, this
        // line throws.
        var shop = build.Menu.GunsSelection!.GetComponent<GunsSelection>()!;
        shop.ModeSelection = modes.gameObject;
        modes.GunSelection = shop.gameObject;
    }

    private static ModeSelection BuildModes(ClassicBuild build)
    {
        var panel = UiBuilder.Node(build.Canvas, "ClassicModePanel", Center, Vector2.Zero, new Vector2(1280, 720));
        panel.gameObject.SetActive(false);
        var p = panel.transform;
        var modes = panel.gameObject.AddComponent<ModeSelection>();
        modes.cf_Canvas = UiBuilder.Text(p, "Title", TopCenter, new Vector2(0, -110), new Vector2(700, 60), "SELECT MODE", Bold(48, Palette.Primary)).gameObject;
        // GunSpawnPoint is read once, here, so it has to be set on the menu before Build runs.
        panel.gameObject.AddComponent<Gunspnl>().guns = build.Menu.GunSpawnPoint;
        for (var mode = 0; mode < LevelSelection.ModeCount; mode++)
        {
            // A for loop has one variable shared by all its lambdas; without this copy each tile
            // would select the value left after the loop.
            var m = mode;
            // Subtracting 1.5 centres exactly four tiles: with a pitch of 294, x is -441, -147,
            // 147 and 441. Another mode count needs another offset.
            var button = UiBuilder.Button(p, "ClassicModeButton" + mode, Center, new Vector2((mode - 1.5f) * (ModeTile.X + 24), 0), ModeTile, "",
                new ButtonLook(MenuLooks.Tile, Bold(26)), () => modes.SelectMode(m));
            if (mode == 0) button.focusWhenShown = true;
            var tile = button.transform;
            UiBuilder.Text(tile, "ModeNumber", TopCenter, new Vector2(0, -26), new Vector2(240, 30), $"MODE {mode + 1}", Bold(20, Palette.MutedText));
            UiBuilder.Text(tile, "ModeName", TopCenter, new Vector2(0, -62), new Vector2(250, 70), GameManager.ModeNames[mode], Bold(28));
            // The three lists are parallel: each pass adds one entry to each, so the same index
            // means the same mode in all of them.
            modes.TotalLevelsinModes.Add(LevelSelection.LevelCount);
            modes.ModesImageProgress.Add(UiBuilder.Bar(tile, "ModeProgress", BottomCenter, new Vector2(0, 70), new Vector2(220, 18), BarTrack, BarFill(Palette.Primary)));
            modes.ModesTextProgress.Add(UiBuilder.Text(tile, "ModePercent", BottomCenter, new Vector2(0, 24), new Vector2(220, 40), "00%", Bold(30, Palette.Gold)));
        }
        UiBuilder.Button(p, "ClassicModeBackButton", BottomCenter, new Vector2(0, Margin + 10), new Vector2(300, 64), "BACK", Secondary, modes.BackButton);
        build.Back.Add(panel.gameObject, modes.BackButton);
        return modes;
    }

    /// <summary>
    /// ClassicLevelList is the alias for the classic menu's own LevelSelection; the plain name
    /// LevelSelection in this code means the one from Shotline.Game.Level.
    /// </summary>
    private static ClassicLevelList BuildLevels(ClassicBuild build, ModeSelection modes)
    {
        var panel = UiBuilder.Node(build.Canvas, "ClassicLevelPanel", Center, Vector2.Zero, new Vector2(1280, 720));
        panel.gameObject.SetActive(false);
        var p = panel.transform;
        var levels = panel.gameObject.AddComponent<ClassicLevelList>();
        UiBuilder.Text(p, "Title", TopCenter, new Vector2(0, -110), new Vector2(700, 60), "SELECT LEVEL", Bold(48, Palette.Primary));
        for (var level = 0; level < ClassicLevels.Count; level++)
        {
            // Copied for the lambda, for the same reason as in the mode loop.
            var n = level;
            // Two rows of five, 180 apart: level 0 sits at (-360, 90) and level 7, column 2 of the
            // second row, at (0, -90).
            var at = new Vector2((level % 5 - 2) * (LevelTile.X + 30), level < 5 ? 90 : -90);
            var button = UiBuilder.Button(p, "ClassicLevelButton" + level, Center, at, LevelTile, (level + 1).ToString(CultureInfo.InvariantCulture),
                MenuLooks.LevelButton.Sized(44), () => levels.SelectLevels(n));
            if (level == 0) button.focusWhenShown = true;
            UiBuilder.Text(button.transform, "LevelCoins", BottomCenter, new Vector2(0, 10), new Vector2(140, 26),
                ClassicLevels.Coins[level].ToString(CultureInfo.InvariantCulture), Bold(18, Palette.Gold));
            // Each tile gets a shade, the first included; this loop does not decide which are
            // locked. The name comes from the list's own LockName constant and must stay tied to
            // it. It is added after the number and coins so that it draws over them.
            var shade = UiBuilder.Image(button.transform, ClassicLevelList.LockName, Center, Vector2.Zero, LevelTile, MenuLooks.LockShade, catchesPointer: true).transform;
            MenuIcons.Padlock(shade, Vector2.Zero, 48);
            // Added in level order, so an index in Levels equals the number the button passes to
            // SelectLevels.
            levels.Levels.Add(button.gameObject);
        }
        // Shared by the BACK button and Esc, so both leave the same panels shown.
        void Back()
        {
            panel.gameObject.SetActive(false);
            modes.gameObject.SetActive(true);
        }
        UiBuilder.Button(p, "ClassicLevelBackButton", BottomCenter, new Vector2(0, Margin + 10), new Vector2(300, 64), "BACK", Secondary, Back);
        build.Back.Add(panel.gameObject, Back);
        return levels;
    }

    /// <summary>The loading picture PLAY shows, and the level's loading screen with its loader; both over everything.</summary>
    public static void BuildLoadingScreens(ClassicBuild build)
    {
        var play = Screen(build, "LoadingScreen", "LOADING");
        build.Menu.loadingScreen = play;
        var level = Screen(build, "LevelLoadingScreen", "LOADING LEVEL");
        // Only this screen carries the Loading component; the one for PLAY is just a picture.
        level.AddComponent<Loading>();
        // Follows shop, mode list and level list through the links Build made, and throws if any
        // of them is missing.
        var list = build.Menu.GunsSelection!.GetComponent<GunsSelection>()!.ModeSelection!.GetComponent<ModeSelection>()!.LevelSelection!;
        list.GetComponent<ClassicLevelList>()!.LoadingScreen = level;
        // Loading screens are listed as blockers instead of being given a step back.
        build.Back.blockers.Add(play);
        build.Back.blockers.Add(level);
    }

    /// <summary>
    /// Stretched over the canvas and set to catch the pointer, so the panels beneath are not
    /// pressed while it shows. It starts hidden.
    /// </summary>
    private static GameObject Screen(ClassicBuild build, string name, string caption)
    {
        var screen = UiBuilder.Stretched(UiBuilder.Image(build.Canvas, name, Center, Vector2.Zero, new Vector2(1280, 720),
            new BoxLook(MenuLooks.Background), catchesPointer: true));
        MenuIcons.Spinner(screen.transform, new Vector2(0, 40), 120, -180f);
        UiBuilder.Text(screen.transform, "LoadingText", Center, new Vector2(0, -70), new Vector2(600, 60), caption, Bold(40, Palette.Primary));
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }
}
