using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Mesh"/> with a <see cref="Material"/> at the object's transform. A static renderer is baked
/// with the other static ones of its material into shared geometry when it first appears; moving it afterwards
/// has no effect on the picture.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private bool isStaticField;

    /// <summary>The shape drawn at the object's transform; a unit cube unless set.</summary>
    public Mesh mesh { get; set; } = Mesh.Cube;

    /// <summary>How the shape looks; <see cref="Material.Default"/> unless set.</summary>
    public Material material { get; set; } = Material.Default;

    /// <summary>Never moves: baked once together with the scene's other static geometry.</summary>
    public bool isStatic
    {
        get => isStaticField;
        set
        {
            if (isStaticField == value) return;
            isStaticField = value;
            if (enabledNow) RenderWorld.StaticChanged();
        }
    }

    /// <summary>Whether the object would cast a shadow; kept for the scenes, the current renderer draws no shadows.</summary>
    public bool castShadows { get; set; } = true;

    /// <summary>The mesh's bounds moved to the object's place, in world space.</summary>
    public Bounds bounds => Mesh.TransformBounds(mesh.bounds, transform.localToWorldMatrix);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        RenderWorld.Renderers.Add(this);
        if (isStaticField) RenderWorld.StaticChanged();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        RenderWorld.Renderers.Remove(this);
        if (isStaticField) RenderWorld.StaticChanged();
    }
}
