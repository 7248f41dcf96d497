using System.Numerics;
using System.Runtime.CompilerServices;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.UI;
using Shotline.Game.Menus;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// Builds the menu's 3D stage once per menu (camera, key light, <see cref="MenuStage"/>) and places models so
/// that they appear at a spot of the 1280x720 reference frame. The camera sits at the origin looking along +Z
/// with a fixed vertical field of view, so a spot maps to the same place as the canvas for any window at least
/// as wide as 16:9.
/// </summary>
public static class MenuStageBuilder
{
    /// <summary>Vertical field of view of the stage camera, degrees.</summary>
    public const float FieldOfView = 30f;

    private static readonly ConditionalWeakTable<MenuBuild, MenuStage> Stages = new();

    /// <summary>The menu's stage, built on first use.</summary>
    public static MenuStage For(MenuBuild build) => Stages.GetValue(build, Create);

    /// <summary>
    /// A new model root on the stage, hidden, at <paramref name="uiSpot"/> (reference pixels from the canvas centre,
    /// y up) and <paramref name="depth"/> metres from the camera. One reference pixel there is <see cref="MetresPerPixel"/>.
    /// </summary>
    public static GameObject Root(MenuBuild build, string name, Vector2 uiSpot, float depth) => Root(For(build), name, uiSpot, depth);

    /// <summary>As <see cref="Root(MenuBuild, string, Vector2, float)"/>, on <paramref name="stage"/>.</summary>
    public static GameObject Root(MenuStage stage, string name, Vector2 uiSpot, float depth)
    {
        var root = new GameObject(name);
        root.transform.position = new Vector3(uiSpot * MetresPerPixel(depth), depth);
        root.SetActive(false);
        stage.modelRoots.Add(root);
        return root;
    }

    /// <summary>World metres covered by one reference pixel at <paramref name="depth"/> metres.</summary>
    public static float MetresPerPixel(float depth) =>
        depth * MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad) / (Engine.UI.Canvas.referenceResolution.Y * 0.5f);

    /// <summary>Moves <paramref name="model"/> (built at its holder's origin) so its bounds are centred there, and scales the holder so the longest side is <paramref name="size"/> metres.</summary>
    public static void Fit(GameObject holder, GameObject model, float size)
    {
        var renderers = model.GetComponentsInChildren<MeshRenderer>(true);
        if (renderers.Length == 0) return;
        var bounds = renderers[0].bounds;
        foreach (var renderer in renderers) bounds = bounds.Encapsulate(renderer.bounds);
        var longest = MathF.Max(bounds.size.X, MathF.Max(bounds.size.Y, bounds.size.Z));
        var scale = longest > 0f ? size / longest : 1f;
        model.transform.localPosition -= (bounds.center - holder.transform.position) / holder.transform.lossyScale;
        holder.transform.localScale *= scale;
    }

    private static MenuStage Create(MenuBuild build) => CreateStage("MenuStage", build.Backdrop);

    /// <summary>
    /// A stage: its camera (hidden until a model root is shown) on an object named <paramref name="name"/>, with
    /// its key and fill lights ("Light" and "Fill" after the name); <paramref name="backdrop"/> hides while it draws.
    /// </summary>
    public static MenuStage CreateStage(string name, GameObject? backdrop)
    {
        var stageObject = new GameObject(name);
        var camera = stageObject.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.backgroundColor = MenuLooks.Background;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 50f;
        camera.enabled = false;
        var stage = stageObject.AddComponent<MenuStage>();
        stage.stageCamera = camera;
        stage.backdrop = backdrop;

        var key = new GameObject(name + "Light");
        key.transform.rotation = Quaternion.CreateFromYawPitchRoll(-25f * Mathf.Deg2Rad, 40f * Mathf.Deg2Rad, 0f);
        var light = key.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 1.3f;
        var fill = new GameObject(name + "Fill").AddComponent<Light>();
        fill.transform.position = new Vector3(0f, 1.5f, 0.5f);
        fill.range = 8f;
        fill.intensity = 0.8f;
        return stage;
    }
}
