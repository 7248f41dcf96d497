using System.Numerics;

namespace Shotline.Engine.Core;

/// <summary>Which axes a rotation or translation is expressed in.</summary>
public enum Space
{
    /// <summary>The world's axes.</summary>
    World,

    /// <summary>The object's own axes.</summary>
    Self,
}

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. Axes: +X right, +Y up, +Z forward;
/// rotations are <see cref="Quaternion"/>s, Euler angles are degrees applied Z, then X, then Y.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPositionField;
    private Quaternion localRotationField = Quaternion.Identity;
    private Vector3 localScaleField = Vector3.One;
    private Transform? parentField;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private bool dirty = true;

    internal List<Transform> ChildList => children;

    /// <summary>Increases whenever this transform or one of its parents moves; lets caches skip unchanged objects.</summary>
    public int version { get; private set; }

    /// <summary>Increases whenever any transform moves; lets the physics skip its transform check when nothing moved.</summary>
    internal static int anyVersion { get; private set; }

    /// <summary>Position relative to the parent, in the parent's units (metres at the root).</summary>
    public Vector3 localPosition
    {
        get => localPositionField;
        set { localPositionField = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent; normalised when set.</summary>
    public Quaternion localRotation
    {
        get => localRotationField;
        set { localRotationField = Quaternion.Normalize(value); MarkDirty(); }
    }

    /// <summary>Scale relative to the parent, per axis.</summary>
    public Vector3 localScale
    {
        get => localScaleField;
        set { localScaleField = value; MarkDirty(); }
    }

    /// <summary><see cref="localRotation"/> as Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 localEulerAngles
    {
        get => Quat.ToEuler(localRotationField);
        set => localRotation = Quat.Euler(value);
    }

    /// <summary>Position in world space, metres.</summary>
    public Vector3 position
    {
        get { Refresh(); return worldMatrix.Translation; }
        set => localPosition = parentField == null ? value : parentField.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion rotation
    {
        get { Refresh(); return worldRotation; }
        set => localRotation = parentField == null ? value : Quaternion.Inverse(parentField.rotation) * value;
    }

    /// <summary><see cref="rotation"/> as Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get => Quat.ToEuler(rotation);
        set => rotation = Quat.Euler(value);
    }

    /// <summary>Scale in world space, ignoring any skew from rotated parents.</summary>
    public Vector3 lossyScale => parentField == null ? localScaleField : parentField.lossyScale * localScaleField;

    /// <summary>The object's +Z in world space (unit); setting it turns the object to look that way with world up.</summary>
    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quat.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>The object's +X in world space (unit).</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>The object's +Y in world space (unit).</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Local to world, in System.Numerics row-vector form (<c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return worldMatrix; }
    }

    /// <summary>World to local: the inverse of <see cref="localToWorldMatrix"/>.</summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    /// <summary>The parent transform, or null at the root; setting it keeps the world placement (see <see cref="SetParent"/>).</summary>
    public Transform? parent
    {
        get => parentField;
        set => SetParent(value, true);
    }

    /// <summary>The topmost transform above this one (itself when it has no parent).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentField != null) t = t.parentField;
            return t;
        }
    }

    /// <summary>Number of direct children.</summary>
    public int childCount => children.Count;

    /// <summary>A direct child by position, in the order they were parented.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>Position among the parent's children; 0 at the root.</summary>
    public int GetSiblingIndex() => parentField?.children.IndexOf(this) ?? 0;

    /// <summary>Re-parents the transform. With <paramref name="worldPositionStays"/> it keeps its world placement.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentField) return;
        for (var t = newParent; t != null; t = t.parentField)
            if (t == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        parentField?.children.Remove(this);
        parentField = newParent;
        newParent?.children.Add(this);
        if (newParent != null && gameObject.scene != newParent.gameObject.scene) gameObject.SetSceneRecursive(newParent.gameObject.scene);
        if (worldPositionStays)
        {
            localPositionField = newParent == null ? worldPos : newParent.InverseTransformPoint(worldPos);
            localRotationField = newParent == null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            localScaleField = newParent == null ? worldScale : worldScale / newParent.lossyScale;
        }
        MarkDirty();
    }

    /// <summary>A direct child by name, or a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in t.children)
                if (child.name == part) { next = child; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Whether <paramref name="other"/> is this transform or one of its parents.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentField)
            if (t == other) return true;
        return false;
    }

    /// <summary>Moves every child to the root, keeping their world placement.</summary>
    public void DetachChildren()
    {
        foreach (var child in children.ToArray()) child.SetParent(null);
    }

    /// <summary>A local point in world space (position, rotation and scale applied).</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    /// <summary>A world point in this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);

    /// <summary>A local direction in world space: rotated only, its length kept.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    /// <summary>A world direction in local space: rotated only, its length kept.</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    /// <summary>Turns the forward axis towards a point, keeping <paramref name="worldUp"/> (default +Y) up.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var direction = target - position;
        if (direction.LengthSquared() < 1e-12f) return;
        rotation = Quat.LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    /// <summary>Turns the forward axis towards another transform's position, world up kept up.</summary>
    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Rotates by Euler angles in degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = Quat.Euler(eulerDegrees);
        if (relativeTo == Space.Self) localRotation = localRotationField * q;
        else rotation = q * rotation;
    }

    /// <summary>Rotates by <paramref name="angleDegrees"/> about <paramref name="axis"/>, an axis of the object's own or of the world.</summary>
    public void Rotate(Vector3 axis, float angleDegrees, Space relativeTo = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Mathf.Deg2Rad);
        if (relativeTo == Space.Self) localRotation = localRotationField * q;
        else rotation = q * rotation;
    }

    /// <summary>Moves by <paramref name="translation"/> metres along the object's own axes or the world's.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Sets the world position and rotation in one call.</summary>
    public void SetPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        position = newPosition;
        rotation = newRotation;
    }

    private void MarkDirty()
    {
        dirty = true;
        version++;
        anyVersion++;
        foreach (var child in children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScaleField) * Matrix4x4.CreateFromQuaternion(localRotationField) *
                    Matrix4x4.CreateTranslation(localPositionField);
        if (parentField == null)
        {
            worldMatrix = local;
            worldRotation = localRotationField;
        }
        else
        {
            worldMatrix = local * parentField.localToWorldMatrix;
            worldRotation = Quaternion.Normalize(parentField.rotation * localRotationField);
        }
        dirty = false;
    }
}
