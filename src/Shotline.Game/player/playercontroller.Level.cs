using Shotline.Engine.Core;
using Shotline.Game.Level;

namespace Shotline.Game.Player;

// How the body tells the level that the player died.
public partial class playercontroller
{
    /// <summary>Fails the running level; a controller left over from an earlier scene is not called.</summary>
    private static void ReportLevelFailed()
    {
        var level = GameManager.instance;
        if (level.IsAlive()) level!.LevelFail();
    }
}
