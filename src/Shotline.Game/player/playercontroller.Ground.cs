using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Player;

// The ground under the feet chooses which step loops play: a probe straight down finds the collider, and the
// first of the step surfaces that names its material (or else its tag) gives the loops.
public partial class playercontroller
{
    /// <summary>How far above the feet the ground probe starts and how far below them it reaches, metres.</summary>
    private const float GroundProbeLift = 0.3f, GroundProbeDepth = 0.4f;

    private Collider? groundCollider;
    private StepSurface? groundSurface;
    private StepSurface? builtSteps;

    /// <summary>Swaps the step loops when the ground under the feet changes; a playing loop moves to the same pace on the new ground.</summary>
    private void FollowGround()
    {
        builtSteps ??= new StepSurface { walkloop = walkloop, runloop = runloop, crouchloop = crouchloop };
        var origin = transform.position + new Vector3(0f, GroundProbeLift, 0f);
        if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, GroundProbeLift + GroundProbeDepth, mask)) return;
        if (ReferenceEquals(hit.collider, groundCollider)) return;
        groundCollider = hit.collider;
        var surface = SurfaceOf(hit.collider!) ?? builtSteps;
        if (ReferenceEquals(surface, groundSurface)) return;
        groundSurface = surface;

        var playing = myAudioSource?.clip;
        var next = playing == null ? null
            : playing == walkloop ? surface.walkloop
            : playing == runloop ? surface.runloop
            : playing == crouchloop ? surface.crouchloop
            : null;
        walkloop = surface.walkloop;
        runloop = surface.runloop;
        crouchloop = surface.crouchloop;
        if (next != null) SetClip(next);
    }

    private StepSurface? SurfaceOf(Collider ground)
    {
        var material = ground.GetComponent<MeshRenderer>()?.material?.name;
        if (material != null)
            foreach (var surface in stepsurfaces)
                if (surface.material == material) return surface;
        foreach (var surface in stepsurfaces)
            if (surface.tag != null && ground.CompareTag(surface.tag)) return surface;
        return null;
    }
}
