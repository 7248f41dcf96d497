namespace Shotline.Game.Content.Maps;

internal static class DesertBaseMap
{
    public static BuiltMap Build(MapMaterials m) => ShipyardMap.Build(m);
}
