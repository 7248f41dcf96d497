using System.Globalization;
using Shotline.Game.Level;

namespace Shotline.Game.Autoplay;

/// <summary>How one level played by the autoplay player ended.</summary>
/// <param name="Mode">Mode played (0-3).</param>
/// <param name="Level">Level played (0-based).</param>
/// <param name="Won">The kill total was reached; false when the player died or the clock ran out.</param>
/// <param name="Kills">Enemies killed, head shots included.</param>
/// <param name="HeadShots">Kills by a head shot.</param>
/// <param name="Coins">Coins the level credited (0 for a lost level).</param>
/// <param name="Frames">Frames from the level's first frame to its end panel.</param>
/// <param name="Button">Button pressed on the end panel, or null when none was.</param>
public sealed record AutoplayLevelResult(int Mode, int Level, bool Won, int Kills, int HeadShots, int Coins, int Frames, string? Button)
{
    /// <summary>One line for the console: "mode 0 (SHIPYARD) level 0: won in 2040 frames, kills 10, head shots 1, coins 1200, pressed next".</summary>
    public override string ToString()
    {
        var name = Mode >= 0 && Mode < GameManager.ModeNames.Length ? GameManager.ModeNames[Mode] : "?";
        var outcome = Won ? "won" : "lost";
        var pressed = Button != null ? $", pressed {Button}" : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"mode {Mode} ({name}) level {Level}: {outcome} in {Frames} frames, kills {Kills}, head shots {HeadShots}, coins {Coins}{pressed}");
    }
}
