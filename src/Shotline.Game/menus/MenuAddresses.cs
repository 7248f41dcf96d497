namespace Shotline.Game.Menus;

/// <summary>
/// The web pages the main menu opens, fixed in the build. They are opened through the platform's address opener
/// (on the desktop the system's browser, given the address as one argument, never through a shell).
/// </summary>
public static class MenuAddresses
{
    /// <summary>The store page of the related developer account ("more").</summary>
    public const string RelatedDeveloperPage = "https://store.example.com/developer/shotline-friends";

    /// <summary>The store page of the game's own developer account ("openURL").</summary>
    public const string DeveloperPage = "https://store.example.com/developer/shotline";

    /// <summary>The rating page (the default of the controller's <c>RateUsURL</c>).</summary>
    public const string RatePage = "https://store.example.com/app/shotline";

    /// <summary>The privacy policy ("policy").</summary>
    public const string PrivacyPage = "https://shotline.example.com/privacy";
}
