/*
 * Sets up a scene for looking over one gameplay map. Stored preferences choose the mode and camera
 * view; the map set is built, then the chosen mode's geometry, starts and spawns are switched on.
 * The camera is placed from that mode's first player start, and markers can show its enemy spawn
 * points.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Engine.Store;

namespace Shotline.Game.Content.Maps;

// Local preview only (not committed): --scene MapPreview --set ModeSelected=M --set PreviewView=V
public static class MapPreviewScene
{
    public static void Build(Scene scene)
    {
        // Indexes the map set's arrays unchecked, so it must be 0 to 3.
        var mode = Prefs.Current.GetInt("ModeSelected", 0);
        var view = Prefs.Current.GetInt("PreviewView", 0);
        var set = GameplayMaps.Build();
        set.Maps[mode].SetActive(true);
        set.PlayerStartParents[mode].SetActive(true);
        set.EnemySpawnParents[mode].SetActive(true);
        scene.sky = set.Skies[mode];
        var start = set.PlayerStartParents[mode].transform.GetChild(0);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var c = cam.AddComponent<Camera>();
        var p = start.position;
        var yaw = Quat.ToEuler(start.rotation).Y + view * 90f;
        // Views below 4 stand 1.75 m above the start, a quarter turn per step, so view 2 looks
        // backwards. Higher values give one raised view, offset along world axes whichever way the
        // start faces.
        if (view < 4) { cam.transform.position = p + new Vector3(0, 1.75f, 0); cam.transform.rotation = start.rotation * Quat.Euler(0, view * 90f, 0); }
        else { cam.transform.position = p + new Vector3(0, 45f, -55f); cam.transform.rotation = Quat.Euler(38f, 0, 0); c.farClipPlane = 600; }
        if (Prefs.Current.GetInt("PreviewMarkers", 1) == 1)
        foreach (Transform s in Enumerable.Range(0, set.EnemySpawnParents[mode].transform.childCount).Select(i => set.EnemySpawnParents[mode].transform.GetChild(i)))
        {
            var marker = new GameObject("Marker");
            marker.transform.position = s.position + new Vector3(0, 1f, 0);
            marker.transform.localScale = new Vector3(0.5f, 2f, 0.5f);
            var r = marker.AddComponent<MeshRenderer>();
            r.material = new Material("Marker", new Color(1f, 0f, 1f)) { unlit = true };
        }
    }
}
