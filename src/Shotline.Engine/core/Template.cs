using System.Numerics;

namespace Shotline.Engine.Core;

/// <summary>
/// A named factory that builds a fresh object tree (an enemy, an impact, a reward). The builder creates objects
/// and fills their fields; Awake and OnEnable of the new behaviours run once the whole tree is built.
/// </summary>
public sealed class Template(string name, Func<GameObject> build)
{
    /// <summary>The template's name, for logs.</summary>
    public string name { get; } = name;

    internal GameObject Create(Vector3 position, Quaternion rotation, Transform? parent, bool worldPlacement)
    {
        Runtime.BeginDeferral();
        GameObject root;
        try
        {
            root = build();
            if (parent != null) root.transform.SetParent(parent, false);
            if (worldPlacement) root.transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            Runtime.EndDeferral();
        }
        return root;
    }

    /// <summary>The template's <see cref="name"/>.</summary>
    public override string ToString() => name;
}
