using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Game.Level;
using Shotline.Game.Player;

namespace Shotline.Game.Autoplay;

/// <summary>
/// A player made of input: each frame it looks at the level and answers with the input names a person's
/// devices produce (the look axes, "Fire1", "Aim", "Reload", "Horizontal"/"Vertical", "Jump", and clicks on
/// buttons at their place on the window). It confirms the objective, fights the level, and presses the chosen
/// button of the complete panel; it reads the world to decide but never calls a rule of the game. Attach it
/// after the loop is made (<see cref="Attach"/>); it keeps playing across scene switches until
/// <see cref="AutoplayOptions.Levels"/> levels are over or one is lost.
/// </summary>
public sealed partial class AutoplayPlayer : IInputDevice
{
    /// <summary>Object name of the objective's start button.</summary>
    public const string StartButton = "OkBtn";

    /// <summary>Real seconds after a press of the complete panel's button within which the scene must change.</summary>
    public const float SceneChangeSeconds = 60f;

    private readonly List<AutoplayLevelResult> results = new();
    private GameManager? level;
    private int levelFrames;
    private float panelSeconds;
    private Scene? pressedIn;
    private float sincePress;
    private readonly MenuRoute menu = new();

    private AutoplayPlayer(AutoplayOptions options)
    {
        options.Validate();
        Options = options;
    }

    /// <summary>Makes a player and adds it to the input devices of the running loop (after any added before it).</summary>
    /// <exception cref="ArgumentException">The options name an unknown button or fewer than one level.</exception>
    public static AutoplayPlayer Attach(AutoplayOptions? options = null)
    {
        var player = new AutoplayPlayer(options ?? new AutoplayOptions());
        TouchInput.AddDevice(player);
        return player;
    }

    public AutoplayOptions Options { get; }

    /// <summary>What the player is doing this frame.</summary>
    public AutoplayPhase Phase { get; private set; } = AutoplayPhase.Waiting;

    /// <summary>A whole wave is alive: as many enemies as the level sends at once.</summary>
    public bool FullWave => Phase == AutoplayPhase.Fighting && level != null && sight.Alive.Count >= level.enemyWaveLength;

    /// <summary>The run is over: every level asked for was played, or one was lost or went nowhere.</summary>
    public bool Finished => Phase == AutoplayPhase.Finished;

    /// <summary>True once finished with every level won and its button pressed.</summary>
    public bool AllWon => Finished && results.Count == Options.Levels && results.All(r => r.Won && r.Button != null);

    /// <summary>The levels played so far, in order; a level appears once its end panel shows.</summary>
    public IReadOnlyList<AutoplayLevelResult> Results => results;

    /// <summary>Why the run ended early (a lost level, a press that led nowhere), or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>Name of the scene shown when the run ended, or null while it goes on.</summary>
    public string? EndedIn { get; private set; }

    /// <summary>Called once when the run is over (the executable ends the program there).</summary>
    public Action? OnFinished { get; set; }

    void IInputDevice.Poll(InputFrame frame)
    {
        if (Finished) return;
        var scene = SceneManager.GetActiveScene();
        if (pressedIn != null)
        {
            WaitForSceneChange(scene);
            return;
        }
        var gm = GameManager.instance;
        if (!gm.IsAlive() || gm!.gameObject.scene != scene)
        {
            InMenu(frame);
            return;
        }
        if (gm != level) BeginLevel(gm);
        levelFrames++;
        if (gm.levelFailed) Lose(gm);
        else if (gm.levelDone) LevelWon(frame, gm, scene);
        else if (ObjectivePanelController.instance is { waitingForConfirm: true }) Confirm(frame);
        else if (gm.isPlaying) Play(frame);
        else Phase = AutoplayPhase.Waiting;
    }

    private void BeginLevel(GameManager gm)
    {
        level = gm;
        levelFrames = 0;
        panelSeconds = 0f;
        ResetCombat();
        Phase = AutoplayPhase.Waiting;
    }

    private void Confirm(InputFrame frame)
    {
        Phase = AutoplayPhase.Waiting;
        PointerClick.Click(frame, StartButton);
    }

    private void LevelWon(InputFrame frame, GameManager gm, Scene scene)
    {
        Phase = AutoplayPhase.LevelEnd;
        if (gm.MissionCompPanel is not { activeInHierarchy: true }) return;
        panelSeconds += Time.unscaledDeltaTime;
        if (panelSeconds < Options.PanelReadSeconds) return;
        var button = AutoplayOptions.ButtonObject(Options.Button);
        if (!PointerClick.Click(frame, button)) return;
        results.Add(new AutoplayLevelResult(LevelSelection.Mode(), gm.levelNo, true, gm.bodyShotsCount, gm.headShotsCount, gm.getTotal, levelFrames, Options.Button));
        pressedIn = scene;
        sincePress = 0f;
    }

    private void Lose(GameManager gm)
    {
        results.Add(new AutoplayLevelResult(LevelSelection.Mode(), gm.levelNo, false, gm.bodyShotsCount, gm.headShotsCount, 0, levelFrames, null));
        var why = playercontroller.instance is { hitpoints: <= 0f } ? "the player died" : "the clock ran out";
        Finish($"level {gm.levelNo} of mode {LevelSelection.Mode()} was lost: {why} with {gm.bodyShotsCount} of {gm.LevelKillTotal} kills");
    }

    /// <summary>After the press: the level is over once its scene has gone; the run then ends or goes on.</summary>
    private void WaitForSceneChange(Scene scene)
    {
        Phase = AutoplayPhase.LevelEnd;
        if (scene == pressedIn)
        {
            sincePress += Time.unscaledDeltaTime;
            if (sincePress > SceneChangeSeconds) Finish($"pressing {Options.Button} did not leave the level within {SceneChangeSeconds} s");
            return;
        }
        pressedIn = null;
        level = null;
        if (results.Count >= Options.Levels) Finish(null);
        else Phase = AutoplayPhase.Waiting;
    }

    /// <summary>Outside a level (the first screens, the menu, a loading screen): on along the menu's road to a level.</summary>
    private void InMenu(InputFrame frame)
    {
        Phase = AutoplayPhase.Waiting;
        menu.Step(frame);
    }

    private void Finish(string? problem)
    {
        Problem = problem;
        Phase = AutoplayPhase.Finished;
        // Its results stay readable; the player lets go of the level and leaves the input devices.
        level = null;
        pressedIn = null;
        ResetCombat();
        TouchInput.RemoveDevice(this);
        EndedIn = SceneManager.GetActiveScene().name;
        if (problem != null) Log.Warning($"Autoplay: {problem}.");
        OnFinished?.Invoke();
    }
}
