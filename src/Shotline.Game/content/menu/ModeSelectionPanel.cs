/*
 * Builds the hidden mode selection panel and connects it to two controllers. The menu controller
 * receives the panel and handles navigation, while a ChapterSelectionController on the panel
 * receives the tiles' locks, bars and percentage texts. Build creates the tiles first, then
 * disables the buttons of the later modes through the fields that BuildTile filled. The list
 * entries rely on tiles being built in mode order.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The mode list: four mode tiles with their progress bars and percentages (modes two to four locked until
/// opened), the gun shop button and BACK. A mode press stores the mode and goes on through the loading screen.
/// </summary>
public static class ModeSelectionPanel
{
    private static readonly Vector2 TileSize = new(270, 300);

    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        var panel = UiBuilder.Node(build.Canvas, "ModeSelectionPanel", Center, Vector2.Zero, new Vector2(1280, 720));
        panel.gameObject.SetActive(false);
        menu.ModeSelectionPanel = panel.gameObject;
        var p = panel.transform;
        var chapters = panel.gameObject.AddComponent<ChapterSelectionController>();
        chapters.cf_Canvas = UiBuilder.Text(p, "Title", TopCenter, new Vector2(0, -120), new Vector2(700, 60), "SELECT MODE", Bold(48, Palette.Primary)).gameObject;

        // This must run before the lines below, which read button fields that BuildTile assigns;
        // with fewer than four modes one of them would still be null.
        for (var mode = 0; mode < LevelSelection.ModeCount; mode++) BuildTile(p, chapters, menu, mode);
        chapters.ModeTwoBtn!.GetComponent<Button>()!.interactable = false;
        chapters.ModeThreeBtn!.GetComponent<Button>()!.interactable = false;
        chapters.ModeFourBtn!.GetComponent<Button>()!.interactable = false;

        UiBuilder.Button(p, "ModeBackButton", BottomCenter, new Vector2(-180, Margin + 10), new Vector2(300, 64), "BACK", Secondary, menu.ModeToMain);
        UiBuilder.Button(p, "GunShopButton", BottomCenter, new Vector2(180, Margin + 10), new Vector2(300, 64), "GUN SHOP", Secondary, menu.Mode_to_GunSelection);
    }

    private static void BuildTile(Transform panel, ChapterSelectionController chapters, MainMenuController menu, int mode)
    {
        // Centres a row of four: modes 0 to 3 land at -441, -147, 147 and 441, with 24 units
        // between tiles.
        var x = (mode - 1.5f) * (TileSize.X + 24);
        var button = UiBuilder.Button(panel, "ModeButton" + mode, Center, new Vector2(x, 10), TileSize, "",
            new ButtonLook(MenuLooks.Tile, Bold(26)), () =>
            {
                // The chosen mode is passed on before the menu moves forward. Each call of
                // BuildTile has its own mode parameter, so every tile's handler keeps its own
                // number.
                chapters.ModeBtnAction(mode);
                menu.ModeSelectionBtnAction("gun");
            });
        if (mode == 0) button.focusWhenShown = true;
        var tile = button.transform;
        UiBuilder.Text(tile, "ModeNumber", TopCenter, new Vector2(0, -26), new Vector2(240, 30), $"MODE {mode + 1}", Bold(20, Palette.MutedText));
        UiBuilder.Text(tile, "ModeName", TopCenter, new Vector2(0, -62), new Vector2(250, 70), GameManager.ModeNames[mode], Bold(28));
        // This list and the two below gain one entry per tile, so an entry's index equals its
        // mode.
        chapters.ChapterTotalEpisodes.Add(LevelSelection.LevelCount);
        chapters.ChapterImageProgress.Add(UiBuilder.Bar(tile, "ModeProgress", BottomCenter, new Vector2(0, 70), new Vector2(220, 18), BarTrack, BarFill(Palette.Primary)));
        chapters.ChapterTextProgress.Add(UiBuilder.Text(tile, "ModePercent", BottomCenter, new Vector2(0, 24), new Vector2(220, 40), "00%", Bold(30, Palette.Gold)));
        if (mode == 0) return;

        var shade = UiBuilder.Image(tile, "ModeLock", Center, Vector2.Zero, TileSize, MenuLooks.LockShade).transform;
        MenuIcons.Padlock(shade, new Vector2(0, -4), 40);
        // The zero-based mode equals the number shown on the tile before it: the tile titled MODE
        // 2 has mode 1 and reads FINISH MODE 1.
        UiBuilder.Text(shade, "LockHint", BottomCenter, new Vector2(0, 92), new Vector2(250, 30), $"FINISH MODE {mode}", Bold(20, MenuLooks.LockColor));
        switch (mode)
        {
            case 1: (chapters.ModeTwoLock, chapters.ModeTwoBtn) = (shade.gameObject, button.gameObject); break;
            case 2: (chapters.ModeThreeLock, chapters.ModeThreeBtn) = (shade.gameObject, button.gameObject); break;
            // Takes mode 3 and anything above, so a further mode would need its own fields and
            // case here.
            default: (chapters.ModeFourLock, chapters.ModeFourBtn) = (shade.gameObject, button.gameObject); break;
        }
    }
}
