namespace Shotline.Game.Content.Menu;

/// <summary>
/// The menu's panels built in their own files beside the main menu: each is a partial method that its file
/// implements (an unimplemented one builds nothing). They run after the main menu's own panels, in this order,
/// so each can fill the controller's fields and the places <see cref="MenuBuild"/> offers.
/// </summary>
public static partial class MenuPanels
{
    /// <summary>Builds every added panel into the menu.</summary>
    public static void Build(MenuBuild menu)
    {
        GunShop(menu);
        Characters(menu);
        SettingsRows(menu);
        DailyReward(menu);
    }

    /// <summary>The gun shop's content, into <see cref="MenuBuild.GunShopContent"/>; also the <c>guns</c> display.</summary>
    static partial void GunShop(MenuBuild menu);

    /// <summary>The character selection and the <c>Character</c> display.</summary>
    static partial void Characters(MenuBuild menu);

    /// <summary>The desktop settings rows, on the settings pages.</summary>
    static partial void SettingsRows(MenuBuild menu);

    /// <summary>The daily reward panel, shown over the menu on entry when a claim is due.</summary>
    static partial void DailyReward(MenuBuild menu);
}
