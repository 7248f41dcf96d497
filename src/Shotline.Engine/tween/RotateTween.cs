using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Tween;

/// <summary>Turns a transform from its rotation at the start to the given Euler angles, the short way round.</summary>
internal sealed class RotateTween : Tween
{
    private readonly Quaternion goal;
    private readonly bool local;
    private Quaternion start;

    internal RotateTween(Transform target, Vector3 eulerDegrees, float duration, bool local) : base(target, duration)
    {
        goal = Quat.Euler(eulerDegrees);
        this.local = local;
    }

    private protected override void Begin() => start = local ? target.localRotation : target.rotation;

    private protected override void Apply(float eased, float progress) => Place(Quaternion.Normalize(Quaternion.Slerp(start, goal, eased)));

    private protected override void Finish() => Place(goal);

    private void Place(Quaternion q)
    {
        if (local) target.localRotation = q;
        else target.rotation = q;
    }
}
