namespace Shotline.Engine.Core;

/// <summary>
/// Names of the 32 layers and masks built from them. Layers 0 "Default", 1 "TransparentFX", 2 "Ignore Raycast",
/// 4 "Water" and 5 "UI" are always there; scenes name the others with <see cref="Define"/>.
/// </summary>
public static class LayerMask
{
    private static readonly string[] Names = new string[32];

    static LayerMask() => ResetNames();

    internal static void ResetNames()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>Names a layer; the same name on another layer is an error.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        var existing = Array.IndexOf(Names, name);
        if (existing >= 0 && existing != layer) throw new InvalidOperationException($"Layer name '{name}' is already layer {existing}.");
        Names[layer] = name;
    }

    /// <summary>The layer number of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(Names, name);

    /// <summary>The name of a layer number; empty for an unnamed layer or a number outside 0-31.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? Names[layer] : "";

    /// <summary>A mask with the bits of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
