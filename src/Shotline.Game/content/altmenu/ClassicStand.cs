using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Menu;
using Shotline.Game.Content.UI;
using Shotline.Game.Menus;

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
        var depth = ClassicGuns.StandDepth;
        var stand = new GameObject("GunSpawnPoint");
        stand.transform.position = new Vector3(uiSpot * MenuStageBuilder.MetresPerPixel(depth), depth);
        placements = [];
        for (var i = 0; i < points; i++)
        {
            var point = new GameObject("GunStand" + i);
            point.transform.SetParent(stand.transform, false);
            placements.Add(point.transform);
        }
        stand.SetActive(false);
        BuildCamera(backdrop, stand);
        return stand;
    }

    private static void BuildCamera(GameObject? backdrop, GameObject stand)
    {
        var go = new GameObject("ClassicStandCamera");
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = MenuStageBuilder.FieldOfView;
        camera.backgroundColor = MenuLooks.Background;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 50f;
        camera.enabled = false;
        var stage = go.AddComponent<MenuStage>();
        stage.stageCamera = camera;
        stage.backdrop = backdrop;
        stage.modelRoots.Add(stand);

        var key = new GameObject("ClassicStandLight");
        key.transform.rotation = Quaternion.CreateFromYawPitchRoll(-25f * Mathf.Deg2Rad, 40f * Mathf.Deg2Rad, 0f);
        var light = key.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 1.3f;
        var fill = new GameObject("ClassicStandFill").AddComponent<Light>();
        fill.transform.position = new Vector3(0f, 1.5f, 0.5f);
        fill.range = 8f;
        fill.intensity = 0.8f;
    }
}
