using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Game.Content.Menu;

namespace Shotline.Game.Content.AltMenu;

/// <summary>
/// The gun shop's stand: a camera with its lights that draws the stand under the canvas while the stand is
/// shown (the opaque backdrop is hidden meanwhile), and one placement point per gun at the same spot.
/// </summary>
public static class ClassicStand
{
    /// <summary>Builds the stand (hidden) at <paramref name="uiSpot"/> of the reference frame, with <paramref name="points"/> placement points.</summary>
    public static GameObject Build(GameObject? backdrop, Vector2 uiSpot, int points, out List<Transform> placements)
    {
        var stage = MenuStageBuilder.CreateStage("ClassicStand", backdrop);
        var stand = MenuStageBuilder.Root(stage, "GunSpawnPoint", uiSpot, ClassicGuns.StandDepth);
        placements = [];
        for (var i = 0; i < points; i++)
        {
            var point = new GameObject("GunStand" + i);
            point.transform.SetParent(stand.transform, false);
            placements.Add(point.transform);
        }
        return stand;
    }
}
