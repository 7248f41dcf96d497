using Shotline.Game.Content.Player;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// The layers of the head-shot test: head zones sit on "HeadShotNow" until a head-shot bullet is on its way
/// to them, when the shot moves them to "HeadShotDone".
/// </summary>
public static class EnemyLayers
{
    public const string HeadShotNowName = "HeadShotNow", HeadShotDoneName = "HeadShotDone";

    /// <summary>The layer of heads that may start a head shot, named on first use in a scene.</summary>
    public static int HeadShotNow => PlayerLayers.Ensure(HeadShotNowName);

    /// <summary>The layer of heads already struck by a head-shot bullet in flight, named on first use.</summary>
    public static int HeadShotDone => PlayerLayers.Ensure(HeadShotDoneName);
}
