/*
 * Fills a near-square grid with spinning objects whose mesh, material, height and speed all derive
 * from the index, so equal counts build equal fields.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Desktop.App;

/// <summary>Adds a field of lit, moving objects to the active scene so a run can measure drawing many of them.</summary>
public static class BenchScene
{
    public static void AddObjects(int count)
    {
        var materials = new[]
        {
            new Material("Bench Rust", new Color(0.72f, 0.36f, 0.18f)),
            new Material("Bench Olive", new Color(0.36f, 0.42f, 0.24f)),
            new Material("Bench Steel", new Color(0.45f, 0.52f, 0.6f)),
        };
        var meshes = new[] { Mesh.Cube, Mesh.Sphere, Mesh.Cylinder };
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject($"Bench {i}");
            // Integer division makes i / side the row: 100 objects give side 10, x from -8 to 6.4
            // and z from 4 to 18.4.
            go.transform.position = new Vector3((i % side - side / 2f) * 1.6f, 0.6f + (i % 3) * 0.2f, 4f + i / side * 1.6f);
            go.transform.localScale = new Vector3(0.6f);
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = meshes[i % meshes.Length];
            // Changes every 7 objects while the mesh changes each time, so shapes and materials
            // mix.
            r.material = materials[i / 7 % materials.Length];
            go.AddComponent<BenchSpin>().rate = 30f + i % 11 * 9f;
        }
    }
}
