namespace Shotline.Game.Flow;

/// <summary>The scene names the loaders ask for. The menu asks for the level as "Gameplay", the level itself as "GamePlay"; both reach one scene.</summary>
public static class FlowScenes
{
    public const string Launch = "Launch";
    public const string AdsInitialization = "AdsInitialization";
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string Gameplay = "Gameplay";
    public const string GamePlay = "GamePlay";

    /// <summary>The classic menu, reached from the main menu's settings.</summary>
    public const string ClassicMenu = "ClassicMenu";

    /// <summary>The classic menu's level, at build position <see cref="AlternativeLevelPosition"/>.</summary>
    public const string ClassicLevel = "ClassicLevel";

    /// <summary>The build position the second menu's loaders ask for.</summary>
    public const int AlternativeLevelPosition = 1;
}
