using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Desktop.Rendering;

/// <summary>One object of a draw group: its transform (raylib layout), world box and squared distance to the eye.</summary>
internal readonly record struct GroupMember(Matrix4x4 Transform, Bounds Bounds, float Distance);

/// <summary>The transforms (raylib layout) of one mesh and material gathered for a pass; reused from frame to frame.</summary>
internal sealed class DrawGroup
{
    private static readonly Comparison<GroupMember> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    private Matrix4x4[] array = new Matrix4x4[16];

    public List<GroupMember> Upright { get; } = new();

    /// <summary>Objects with a mirroring (negative) scale, drawn without culling.</summary>
    public List<GroupMember> Mirrored { get; } = new();

    public int Count => Upright.Count + Mirrored.Count;

    /// <summary>Passes in a row this group had nothing to draw; long-idle groups are dropped.</summary>
    public int IdleFrames { get; private set; }

    /// <summary>World box around every upright member, for picking the lights that reach the instanced draw.</summary>
    public Bounds UprightBounds { get; private set; }

    /// <summary>Squared distance from the eye to the nearest member, for drawing groups front to back.</summary>
    public float Nearest { get; private set; } = float.MaxValue;

    public void Add(Matrix4x4 transposedWorld, bool mirrored, Bounds bounds, float distanceSquared)
    {
        Nearest = Math.Min(Nearest, distanceSquared);
        var member = new GroupMember(transposedWorld, bounds, distanceSquared);
        if (mirrored)
        {
            Mirrored.Add(member);
            return;
        }
        UprightBounds = Upright.Count == 0 ? bounds : UprightBounds.Encapsulate(bounds);
        Upright.Add(member);
    }

    /// <summary>
    /// Orders the members nearest first, so nearer objects fill the depth buffer before farther ones are shaded
    /// (a software rasteriser then skips the hidden pixels' lighting).
    /// </summary>
    public void SortFrontToBack()
    {
        Upright.Sort(NearestFirst);
        Mirrored.Sort(NearestFirst);
    }

    public void Clear()
    {
        IdleFrames = Count == 0 ? IdleFrames + 1 : 0;
        Nearest = float.MaxValue;
        Upright.Clear();
        Mirrored.Clear();
    }

    /// <summary>The upright transforms in order as an array (at least as long as the list) for an instanced draw.</summary>
    public Matrix4x4[] UprightArray()
    {
        if (array.Length < Upright.Count) array = new Matrix4x4[Math.Max(Upright.Count, array.Length * 2)];
        for (var i = 0; i < Upright.Count; i++) array[i] = Upright[i].Transform;
        return array;
    }
}
