using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Autoplay;
using Shotline.Game.Flow;
using Shotline.Game.Level;

namespace Shotline.Trials.Common;

/// <summary>
/// The autoplay player again and again in one loop: each round goes through the menus into a level and presses
/// MENU on the complete panel, ending back in the menu. Between rounds the save is set to the next of the
/// first twenty levels of the next mode (the player picks the stored mode and the newest open episode), so the
/// rounds visit every map, and the menu is entered again to show it. A lost level, or a round that goes nowhere
/// within its frames, is left for the menu the same way.
/// </summary>
internal sealed class AutoplayRounds(HeadlessHost host)
{
    /// <summary>Frames a round may take: 20 minutes at 60 frames per second.</summary>
    public const int RoundFrames = 20 * 60 * 60;

    /// <summary>Rounds cycle through this many levels of each mode: the ones the player wins.</summary>
    public const int LevelsPerMode = 20;

    private const int SwitchFrames = 600;

    private readonly List<(WeakReference level, bool won)> levelsPlayed = new();
    private AutoplayPlayer? player;
    private GameManager? level;
    private int frames;

    /// <summary>Levels won and not won so far.</summary>
    public int Won { get; private set; }
    public int NotWon { get; private set; }

    /// <summary>
    /// How many of the levels that ended, won and not won, are still reachable (call after a full collection;
    /// the level slot keeps the last one until the next level starts). A level's objects go with its scene.
    /// </summary>
    public (int won, int notWon) LevelsStillHeld() =>
        (levelsPlayed.Count(l => l.won && l.level.IsAlive), levelsPlayed.Count(l => !l.won && l.level.IsAlive));

    /// <summary>Runs one frame; returns the round just ended (its player), or null while it goes on.</summary>
    public AutoplayPlayer? Step()
    {
        player ??= AutoplayPlayer.Attach(new AutoplayOptions { Button = "homenext", Levels = 1 });
        host.Step();
        frames++;
        if (GameManager.instance is { } now && now != level) level = now;
        if (!player.Finished && frames < RoundFrames) return null;
        var ended = player;
        if (level != null) levelsPlayed.Add((new WeakReference(level), ended.AllWon));
        level = null;
        player = null;
        frames = 0;
        if (ended.AllWon) Won++;
        else NotWon++;
        ChooseNextLevel(Won + NotWon);
        return ended;
    }

    // Mode round % 4 (the modes before it passed, so it is open), its level (round / 4) % 20 the newest open.
    private void ChooseNextLevel(int round)
    {
        var store = host.Store;
        var mode = round % LevelSelection.ModeCount;
        store.SetInt(SaveKeys.ModeSelected, mode);
        store.SetInt(SaveKeys.SelectedMode, mode);
        for (var m = 0; m < LevelSelection.ModeCount; m++)
            store.SetInt(SaveKeys.LevelsUnlocked(m), m < mode ? LevelSelection.LevelCount : m == mode ? round / LevelSelection.ModeCount % LevelsPerMode : 0);
        SceneManager.LoadScene(FlowScenes.MainMenu);
        for (var i = 0; i < SwitchFrames && SceneManager.GetActiveScene().name != FlowScenes.MainMenu; i++) host.Step();
        host.Step();
    }
}
