namespace Shotline.Game.Content.Maps;

internal static class BlackOpsMap
{
    public static BuiltMap Build(MapMaterials m) => ShipyardMap.Build(m);
}
