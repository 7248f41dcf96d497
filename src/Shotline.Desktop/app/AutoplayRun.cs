using System.Globalization;
using Shotline.Desktop.Cli;
using Shotline.Engine.Core;
using Shotline.Game.Autoplay;
using Shotline.Game.Content.Gameplay;
using Shotline.Game.Flow;
using Shotline.Game.Level;

namespace Shotline.Desktop.App;

/// <summary>
/// The executable's side of --autoplay: attaches the player to the running loop, ends the program when the
/// player is done, and prints one line per level played plus the outcome.
/// </summary>
public static class AutoplayRun
{
    /// <summary>Frames of play allowed per level when --frames does not bound the run: 20 minutes at 60 frames per second.</summary>
    public const int FramesPerLevel = 20 * 60 * 60;

    /// <summary>The player for the options, attached to the loop just made; null without --autoplay.</summary>
    public static AutoplayPlayer? Attach(LaunchOptions options)
    {
        if (!options.Autoplay) return null;
        var player = AutoplayPlayer.Attach(new AutoplayOptions
        {
            Button = options.AutoplayButton ?? DefaultButton(options),
            Levels = options.AutoplayLevels ?? 1,
        });
        player.OnFinished = Application.Quit;
        return player;
    }

    /// <summary>
    /// Whether the autoplay player can start in <paramref name="scene"/>: the level scene under either of its
    /// names, a scene of the road from the first scene to the menu, which it clicks its way through, or the classic menu or its level.
    /// </summary>
    public static bool PlaysIn(string scene) =>
        scene is GameplayScene.Name or GameManager.GameplaySceneAlias
            or FlowScenes.Launch or FlowScenes.AdsInitialization or FlowScenes.Splash or FlowScenes.MainMenu
            or FlowScenes.ClassicMenu or FlowScenes.ClassicLevel;

    /// <summary>
    /// The complete panel's button when none is asked for: MENU ("homenext") for a one-level run from the first
    /// scene or the classic menu, which then ends back in the menu it came through; NEXT otherwise (more levels go on through it).
    /// </summary>
    public static string DefaultButton(LaunchOptions options) =>
        options.Scene is null or FlowScenes.ClassicMenu && (options.AutoplayLevels ?? 1) == 1 ? "homenext" : AutoplayOptions.Buttons[0];

    /// <summary>The frame limit of a run: --frames, else a generous bound for the levels the player is to play.</summary>
    public static int FrameLimit(LaunchOptions options) => options.Frames ?? FramesPerLevel * (options.AutoplayLevels ?? 1);

    /// <summary>
    /// What a frame of the run showed, for the bench's comparison: "empty level" (playing, nothing of a fight
    /// left), "full wave" (a whole wave alive), "fighting" (the rest of a fight: fewer enemies, ragdolls and
    /// effects), or null (menus, panels, loading).
    /// </summary>
    public static string? FrameLabel(AutoplayPlayer? player) => player?.Phase switch
    {
        AutoplayPhase.EmptyLevel => "empty level",
        AutoplayPhase.Fighting => player.FullWave ? "full wave" : "fighting",
        _ => null,
    };

    /// <summary>Prints the levels played and returns the exit status: 0 when every level asked for was won, 1 otherwise.</summary>
    public static int Report(AutoplayPlayer player, int framesRun)
    {
        foreach (var result in player.Results) Console.WriteLine($"autoplay: {result}");
        if (player.EndedIn != null) Console.WriteLine($"autoplay: the run ended in '{player.EndedIn}'");
        if (player.AllWon)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"autoplay: {player.Results.Count} of {player.Options.Levels} levels won in {framesRun} frames"));
            return ExitCode.Ok;
        }
        var why = player.Problem ?? string.Create(CultureInfo.InvariantCulture, $"the run stopped after {framesRun} frames, before the player was done");
        Console.Error.WriteLine($"shotline: autoplay: {why}");
        return ExitCode.Failure;
    }
}
