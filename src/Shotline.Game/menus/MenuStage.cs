using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Menus;

/// <summary>
/// The menu's 3D stage: a camera that draws the gun and character models under the menu's panels. The camera
/// only runs while one of the stage's model roots is shown; the canvas's opaque backdrop is hidden for that
/// time (the camera clears to the same colour), so the models show through the panels' open areas.
/// </summary>
public sealed class MenuStage : Behaviour
{
    public Camera? stageCamera;
    public GameObject? backdrop;
    public List<GameObject> modelRoots = [];

    private bool? showing;

    protected override void LateUpdate()
    {
        var any = false;
        for (var i = 0; i < modelRoots.Count && !any; i++) any = modelRoots[i] != null && modelRoots[i].activeInHierarchy;
        if (showing == any) return;
        showing = any;
        if (stageCamera != null) stageCamera.enabled = any;
        backdrop?.SetActive(!any);
    }
}
