namespace Shotline.Game.Content.Maps;

internal static class ContainerYardMap
{
    public static BuiltMap Build(MapMaterials m) => ShipyardMap.Build(m);
}
