namespace Shotline.Game.Content.Maps;

/// <summary>Builds the four gameplay maps, one per mode, all inactive; the level switches on the mode's entries.</summary>
public static class GameplayMaps
{
    /// <summary>
    /// Builds all four maps into the active scene, each with its starts, spawn points and sky, every root inactive.
    /// Meshes and textures are shared with earlier builds; objects and colliders are new each time.
    /// </summary>
    public static MapSet Build()
    {
        var materials = new MapMaterials();
        BuiltMap[] maps =
        [
            ShipyardMap.Build(materials),
            DesertBaseMap.Build(materials),
            ContainerYardMap.Build(materials),
            BlackOpsMap.Build(materials),
        ];
        for (var mode = 0; mode < maps.Length; mode++) MapProps.Place(maps[mode], mode, materials);
        var mode3Start = maps[3].Starts.transform.GetChild(0).gameObject;
        return new MapSet(
            maps.Select(m => m.Root).ToArray(),
            maps.Select(m => m.Starts).ToArray(),
            mode3Start,
            maps.Select(m => m.Spawns).ToArray(),
            maps.Select(m => m.Sky).ToArray());
    }
}
