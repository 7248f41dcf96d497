using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Desktop.Rendering;

/// <summary>The transforms (raylib layout) of one mesh and material gathered for a pass; reused from frame to frame.</summary>
internal sealed class DrawGroup
{
    private Matrix4x4[] array = new Matrix4x4[16];

    public List<Matrix4x4> Upright { get; } = new();

    /// <summary>Objects with a mirroring (negative) scale, drawn without culling.</summary>
    public List<Matrix4x4> Mirrored { get; } = new();

    public int Count => Upright.Count + Mirrored.Count;

    /// <summary>Passes in a row this group had nothing to draw; long-idle groups are dropped.</summary>
    public int IdleFrames { get; private set; }

    /// <summary>World box around every upright member, for picking the lights that reach the instanced draw.</summary>
    public Bounds UprightBounds { get; private set; }

    public void Add(Matrix4x4 transposedWorld, bool mirrored, Bounds bounds)
    {
        if (mirrored)
        {
            Mirrored.Add(transposedWorld);
            MirroredBounds.Add(bounds);
            return;
        }
        UprightBounds = Upright.Count == 0 ? bounds : UprightBounds.Encapsulate(bounds);
        Upright.Add(transposedWorld);
        UprightBoundsList.Add(bounds);
    }

    /// <summary>Each upright member's own world box, for members drawn one by one.</summary>
    public List<Bounds> UprightBoundsList { get; } = new();

    public List<Bounds> MirroredBounds { get; } = new();

    public void Clear()
    {
        IdleFrames = Count == 0 ? IdleFrames + 1 : 0;
        Upright.Clear();
        Mirrored.Clear();
        UprightBoundsList.Clear();
        MirroredBounds.Clear();
    }

    /// <summary>The upright transforms as an array (at least as long as the list) for an instanced draw.</summary>
    public Matrix4x4[] UprightArray()
    {
        if (array.Length < Upright.Count) array = new Matrix4x4[Math.Max(Upright.Count, array.Length * 2)];
        Upright.CopyTo(array);
        return array;
    }
}
