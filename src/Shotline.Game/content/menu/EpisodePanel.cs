/*
 * Builds the episode screen and fills the lists of its EpisodeSelectionController. Build makes the
 * hidden panel and its grid, then calls BuildLevel for each level in ascending order. Place turns
 * a level number into a grid position, which BuildConnector also uses to find the piece leading to
 * the next level. The controller's lists are parallel and indexed by level, so the order of the
 * loop must not change.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Ads;
using Shotline.Game.Content.Ads;
using Shotline.Game.Content.UI;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The episode list: the 30 levels of the chosen mode on a path that winds through three rows (left to right,
/// back, and across again), each level with its lock, ring and unlock-by-video button, and levels 1 to 29 with
/// their star and the path piece to the next level; BACK returns to the mode list.
/// </summary>
public static class EpisodePanel
{
    private const int Columns = 10;
    /// <summary>
    /// The step from one level to the next, 24 px wider and 48 px taller than the button; the extra
    /// height makes room for the unlock button underneath.
    /// </summary>
    private static readonly Vector2 Cell = new(112, 136);
    private static readonly Vector2 ButtonSize = new(88, 88);

    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        var panel = UiBuilder.Node(build.Canvas, "LevelSelectionPanel", Center, Vector2.Zero, new Vector2(1280, 720));
        // Hidden before the controller is attached, so the screen is filled while inactive and
        // does not appear over the main panel.
        panel.gameObject.SetActive(false);
        menu.LevelSelectionPanel = panel.gameObject;
        var episodes = panel.gameObject.AddComponent<EpisodeSelectionController>();
        var p = panel.transform;
        episodes.cf_Canvas = UiBuilder.Text(p, "Title", TopCenter, new Vector2(0, -120), new Vector2(700, 60), "SELECT EPISODE", Bold(48, Palette.Primary)).gameObject;
        var grid = UiBuilder.Node(p, "levelSelection", Center, new Vector2(0, -44), new Vector2(Columns * Cell.X, 3 * Cell.Y));
        episodes.levelSelection = grid.gameObject;
        for (var level = 0; level < LevelSelection.LevelCount; level++) BuildLevel(grid.transform, episodes, level, build.Rewards);
        UiBuilder.Button(p, "EpisodeBackButton", BottomCenter, new Vector2(0, Margin + 4), new Vector2(300, 60), "BACK", Secondary, menu.BackBtnAction);
    }

    private static void BuildLevel(Transform grid, EpisodeSelectionController episodes, int level, RewaredAdsEvents? rewards)
    {
        var at = Place(level);
        // Connectors stop before the last level, which has no next one. The piece is created
        // before both buttons it joins, so its overlapping ends lie beneath them.
        if (level < EpisodeSelectionController.Connectors) BuildConnector(grid, episodes, level, at);

        // The caption counts from 1, while the object name and the value passed to EpisodeSelect
        // count from 0: the button reading 10 selects level 9.
        var button = UiBuilder.Button(grid, "LevelButton" + level, Center, at, ButtonSize, (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            MenuLooks.LevelButton, () => episodes.EpisodeSelect(level));
        if (level == 0) button.focusWhenShown = true;
        episodes.LevelBtns.Add(button);
        var b = button.transform;
        episodes.LockRing.Add(Pulsing(UiBuilder.Image(b, "LockRing", Center, Vector2.Zero, ButtonSize + new Vector2(12, 12), MenuLooks.Ring).gameObject));
        var shade = UiBuilder.Image(b, "Locked", Center, Vector2.Zero, ButtonSize, MenuLooks.LockShade).transform;
        MenuIcons.Padlock(shade, Vector2.Zero, 44);
        episodes.Locked.Add(shade.gameObject);
        // Levels from Connectors upward get no star, so gainedStars is shorter than LevelBtns and
        // must be checked before it is indexed by level.
        if (level < EpisodeSelectionController.Connectors)
            episodes.gainedStars.Add(UiBuilder.Image(b, "Star", TopRight, new Vector2(10, 10), new Vector2(30, 30), MenuLooks.Star).gameObject);
        // A child of the grid, not of the level button, so it can be shown and pressed separately.
        // Its centre lies 44 + 22 = 66 px below the level's, which leaves 7 px under the button
        // and 11 px above the next row.
        var video = UiBuilder.Button(grid, "VideoUnlock" + level, Center, at + new Vector2(0, -ButtonSize.Y / 2 - 22), new Vector2(100, 30), "UNLOCK",
            MenuLooks.Small);
        // Without an advert bridge the button is still created and listed, only unbound, so rwdBtn
        // keeps one entry per level.
        if (rewards != null) RewardWiring.Bind(video, RewardIds.NextLevel, rewards);
        video.gameObject.SetActive(false);
        episodes.rwdBtn.Add(video.gameObject);
    }

    // Rows run left to right, then back, then across again, so each level sits next to the one before it.
    private static Vector2 Place(int level)
    {
        // Odd rows count columns backwards. Level 9 is row 0, column 9, at (504, 136); level 10 is
        // row 1, column 9 - 0 = 9, at (504, 0), directly below it. The factor 1 - row centres
        // exactly three rows, so a fourth would fall below the grid.
        var row = level / Columns;
        var column = row % 2 == 0 ? level % Columns : Columns - 1 - level % Columns;
        return new Vector2((column - (Columns - 1) / 2f) * Cell.X, (1 - row) * Cell.Y);
    }

    private static void BuildConnector(Transform grid, EpisodeSelectionController episodes, int level, Vector2 at)
    {
        var next = Place(level + 1);
        var middle = (at + next) / 2f;
        // Exact comparison is enough, since levels in one row get their Y from the same
        // expression.
        var across = next.Y == at.Y;
        // Each piece spans the gap between two buttons plus 2 px under either end: 112 - 88 + 4 =
        // 28 px across, 136 - 88 + 4 = 52 px down.
        var size = across ? new Vector2(Cell.X - ButtonSize.X + 4, 8) : new Vector2(8, Cell.Y - ButtonSize.Y + 4);
        episodes.Connector.Add(Pulsing(UiBuilder.Image(grid, "Connector" + level, Center, middle, size, MenuLooks.Connector).gameObject));
    }

    /// <summary>
    /// Returns its argument so that the pulse can be added inside the call that stores the object
    /// in a list.
    /// </summary>
    private static GameObject Pulsing(GameObject target)
    {
        target.AddComponent<MenuPulse>();
        return target;
    }
}
