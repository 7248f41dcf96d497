namespace Shotline.Game.Player;

// How the body tells the level that the player died.
public partial class playercontroller
{
    /// <summary>Receives the death report until the level controller is wired in.</summary>
    internal static Action? levelFailed;

    private static void ReportLevelFailed() => levelFailed?.Invoke();
}
