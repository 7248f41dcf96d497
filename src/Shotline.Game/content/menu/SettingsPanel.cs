/*
 * Builds the settings window and registers its parts with the menu controller. Build creates all
 * pages first, then a tab for each page, then the two switches and BACK. A tab press passes the
 * tab's highlight and page to the controller, which does the switching. Pages are also listed in
 * the MenuBuild, where later row builders find them by index, so the order of Tabs fixes which
 * page is which.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The settings panel: four tabs (SOUND, CONTROLS, DISPLAY, PRIVACY), each a page of rows, and BACK. Page 0 holds the
/// sound and music switches; more rows are built onto the pages by the settings' own builders.
/// </summary>
public static class SettingsPanel
{
    /// <summary>The tab captions, in page order.</summary>
    public static readonly string[] Tabs = ["SOUND", "CONTROLS", "DISPLAY", "PRIVACY"];

    /// <summary>The size of a page, below the tabs and above BACK.</summary>
    public static readonly Vector2 PageSize = new(860, 380);

    /// <summary>
    /// Distance between the centres of neighbouring tabs; a tab is 16 narrower, which leaves the
    /// gap.
    /// </summary>
    private const float TabStep = 216f;

    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        menu.SettingsPanel = ModalPanel.Build(build.Canvas, "SettingsPanel", new Vector2(920, 620), "SETTINGS", out var card);
        for (var i = 0; i < Tabs.Length; i++)
        {
            var page = UiBuilder.Node(card, "SettingsPage" + i, TopCenter, new Vector2(0, -160), PageSize);
            page.gameObject.SetActive(i == 0);
            // The page goes into two lists with the same index: the controller's holds the object
            // to show or hide, the build's holds the transform that rows are added to.
            menu.SettingPanels.Add(page.gameObject);
            build.SettingsPages.Add(page.transform);
        }
        // A separate pass, because BuildTab looks its page up in the list filled above.
        for (var i = 0; i < Tabs.Length; i++) BuildTab(card, menu, i);
        BuildSwitch(build.SettingsPages[0], "SoundSwitch", "SOUND", new Vector2(-220, -20), menu.SoundToggle, menu.SoundToggleFunction);
        BuildSwitch(build.SettingsPages[0], "MusicSwitch", "MUSIC", new Vector2(220, -20), menu.MusicToggle, menu.MusicToggleFunction);
        var back = UiBuilder.Button(card, "SettingsBackButton", BottomCenter, new Vector2(0, 24), new Vector2(280, 64), "BACK", Primary, menu.Settingback);
        back.focusWhenShown = true;
    }

    private static void BuildTab(Transform card, MainMenuController menu, int index)
    {
        var page = menu.SettingPanels[index];
        // Centres the row for any number of tabs; with four, the centres are -324, -108, 108 and
        // 324.
        var x = (index - (Tabs.Length - 1) / 2f) * TabStep;
        var tab = UiBuilder.Button(card, "SettingsTab" + index, TopCenter, new Vector2(x, -92), new Vector2(TabStep - 16, 52), Tabs[index],
            Secondary.Sized(22));
        var highlight = UiBuilder.Image(tab.transform, "TabHighlight", BottomCenter, new Vector2(0, -8), new Vector2(200, 6), MenuLooks.TabHighlight).gameObject;
        // Only the first highlight starts visible, matching the page left active in Build.
        highlight.SetActive(index == 0);
        menu.SettingTopButtons.Add(highlight);
        tab.onClick.AddListener(() =>
        {
            menu.ActiveArea(highlight);
            menu.ActivePAnels(page);
        });
    }

    // A switch is a button with two pictures: element 0 shows it off, element 1 on.
    private static void BuildSwitch(Transform page, string name, string caption, Vector2 position, GameObject?[] pictures, Action flip)
    {
        UiBuilder.Text(page, name + "Caption", TopCenter, position + new Vector2(-90, 0), new Vector2(160, 56), caption, Bold(26, alignment: TextAnchor.MiddleLeft));
        var button = UiBuilder.Button(page, name, TopCenter, position + new Vector2(90, 0), new Vector2(140, 56), "", MenuLooks.SwitchOff, flip);
        // The pictures are written into the controller's own array, which must already have two
        // elements. Neither is hidden here, so the choice of which one shows is left to the
        // array's user.
        pictures[0] = Picture(button.transform, "Off", "OFF", MenuLooks.SwitchOff);
        pictures[1] = Picture(button.transform, "On", "ON", MenuLooks.SwitchOn);
    }

    private static GameObject Picture(Transform parent, string name, string caption, ButtonLook look)
    {
        var picture = UiBuilder.Stretched(UiBuilder.Image(parent, name, Center, Vector2.Zero, new Vector2(140, 56), look.background));
        // The label is a child of the picture, so hiding the picture hides its caption with it.
        UiBuilder.Stretched(UiBuilder.Text(picture.transform, "Label", Center, Vector2.Zero, new Vector2(140, 56), caption, look.caption));
        return picture.gameObject;
    }
}
