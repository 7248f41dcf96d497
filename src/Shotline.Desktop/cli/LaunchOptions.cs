namespace Shotline.Desktop.Cli;

/// <summary>What the command line asked for. Unset sizes and counts are null and take the program's defaults.</summary>
public sealed class LaunchOptions
{
    public bool Help { get; set; }

    /// <summary>Run without a window, for <see cref="Frames"/> frames of 1/60 s.</summary>
    public bool Headless { get; set; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; set; }

    /// <summary>Scene to start in; null is the game's start scene.</summary>
    public string? Scene { get; set; }

    /// <summary>Folder of the store; null is the user's data folder.</summary>
    public string? DataDir { get; set; }

    /// <summary>Whole numbers written to the store before the first scene, in command-line order.</summary>
    public List<KeyValuePair<string, int>> Settings { get; } = new();

    /// <summary>True for --fullscreen, false for --windowed, null when neither was given (windowed).</summary>
    public bool? Fullscreen { get; set; }

    public int? Width { get; set; }
    public int? Height { get; set; }
    public bool Mute { get; set; }

    /// <summary>PNG file to save the last frame to before exiting.</summary>
    public string? Screenshot { get; set; }

    /// <summary>Extra lit objects added to the scene for a frame-rate measurement; null adds none.</summary>
    public int? BenchObjects { get; set; }

    /// <summary>With <see cref="BenchObjects"/>: draw every other frame with plain programs and print the ratio.</summary>
    public bool BenchBare { get; set; }

    /// <summary>Seed of every random draw of the run; null draws a fresh one.</summary>
    public int? Seed { get; set; }

    /// <summary>Frame-rate cap; 0 draws as fast as possible. Null is 60 in a normal run and unlimited with --frames.</summary>
    public int? MaxFps { get; set; }

    /// <summary>Four-sample multisampling of the window.</summary>
    public bool Msaa { get; set; }

    /// <summary>The autoplay player plays the level through the input names; the run ends when it is done.</summary>
    public bool Autoplay { get; set; }

    /// <summary>With <see cref="Autoplay"/>: the complete panel's button to press ("next", "homenext", "homeClearPanel").</summary>
    public string? AutoplayButton { get; set; }

    /// <summary>With <see cref="Autoplay"/>: levels to play before the run ends; null plays one.</summary>
    public int? AutoplayLevels { get; set; }

    /// <summary>File to record the run's input to (step, focus and input per frame, with the seed, date and starting save).</summary>
    public string? Record { get; set; }

    /// <summary>Recording to play back, in a window at its own pace or headless; the run starts and ends as the recording did.</summary>
    public string? Replay { get; set; }

    /// <summary>Recording to play back in a window as fast as it can be drawn, printing frame-time figures at the end.</summary>
    public string? Timedemo { get; set; }

    /// <summary>The recording this run plays (--replay or --timedemo), or null.</summary>
    public string? Played => Replay ?? Timedemo;
}
