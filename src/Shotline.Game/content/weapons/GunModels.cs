/*
 * Assembles a gun's visible model from primitive pieces and reports the points a rig needs to hold
 * and fire it. Build creates the model node, wraps it in a GunModelKit and passes both to the one
 * method that matches the kind. That method adds its pieces and returns a GunParts whose positions
 * are typed in by hand, not measured from the pieces. Moving a barrel, fore-end or magazine
 * therefore means updating the matching point too. GunArms later reads Grip and ForeEnd to place
 * the hands.
 */
using System.Numerics;
using Shotline.Engine.Core;
using static Shotline.Game.Content.Weapons.GunModelKit;

namespace Shotline.Game.Content.Weapons;

/// <summary>
/// The six gun models, built from boxes and round bars. Each model's origin is the top of its grip, where the
/// right hand closes; the barrel runs along +Z.
/// </summary>
public static class GunModels
{
    /// <summary>Builds the model of <paramref name="kind"/> under <paramref name="parent"/> on <paramref name="layer"/>.</summary>
    public static GunParts Build(GunModelKind kind, Transform parent, int layer)
    {
        var model = new GameObject("Model") { layer = layer };
        model.transform.SetParent(parent, false);
        var kit = new GunModelKit(model.transform, layer);
        // The last arm takes MachineGun and also any value without an arm of its own, so a new
        // kind would silently get the machine gun until it is added here.
        return kind switch
        {
            GunModelKind.Pistol => Pistol(kit, model),
            GunModelKind.Smg => Smg(kit, model),
            GunModelKind.Rifle => Rifle(kit, model),
            GunModelKind.Shotgun => Shotgun(kit, model),
            GunModelKind.BoltRifle => BoltRifle(kit, model),
            _ => MachineGun(kit, model),
        };
    }

    private static GunParts Pistol(GunModelKit k, GameObject model)
    {
        k.Box("Slide", new(0f, 0.035f, 0.065f), new(0.034f, 0.036f, 0.19f), Gunmetal);
        k.Box("Frame", new(0f, 0.006f, 0.05f), new(0.03f, 0.024f, 0.15f), Polymer);
        k.Box("Grip", new(0f, -0.045f, -0.005f), new(0.032f, 0.1f, 0.046f), Polymer, new(-14f, 0f, 0f));
        k.Box("TriggerGuard", new(0f, -0.012f, 0.04f), new(0.008f, 0.022f, 0.04f), Polymer);
        k.Box("RearSight", new(0f, 0.056f, -0.02f), new(0.02f, 0.008f, 0.008f), Steel);
        k.Box("FrontSight", new(0f, 0.056f, 0.15f), new(0.006f, 0.008f, 0.008f), Steel);
        k.Tube("Muzzle", new(0f, 0.035f, 0.163f), 0.007f, 0.008f, Steel);
        // The group sits at the model's origin without rotation, so pieces under it use the same
        // coordinates as the rest of the gun, and hiding it hides them together.
        var magazine = k.Group("Magazine");
        // Tilted by the same -14 degrees as the grip, so the plate lies flush with the grip's
        // lower end.
        k.Box("MagazineBase", new(0f, -0.1f, -0.016f), new(0.034f, 0.012f, 0.05f), Steel, new(-14f, 0f, 0f), magazine.transform);
        // The fore-end point lies about 0.057 from the grip, under the 0.1 limit in GunArms, so
        // the left hand wraps over the right one instead of reaching under the barrel.
        return new GunParts(model, new(0f, 0.035f, 0.17f), Vector3.Zero, new(-0.012f, -0.055f, 0.01f), new(0.02f, 0.04f, 0.06f), magazine);
    }

    private static GunParts Smg(GunModelKit k, GameObject model)
    {
        k.Box("Receiver", new(0f, 0.035f, 0.09f), new(0.048f, 0.065f, 0.28f), Polymer);
        k.Box("Rail", new(0f, 0.072f, 0.09f), new(0.02f, 0.01f, 0.22f), Gunmetal);
        k.Tube("Barrel", new(0f, 0.04f, 0.27f), 0.011f, 0.1f, Gunmetal);
        k.Tube("Suppressor", new(0f, 0.04f, 0.33f), 0.018f, 0.09f, Polymer);
        k.Box("Grip", new(0f, -0.04f, -0.005f), new(0.032f, 0.095f, 0.045f), Polymer, new(-12f, 0f, 0f));
        k.Box("Stock", new(0f, 0.03f, -0.12f), new(0.014f, 0.014f, 0.16f), Gunmetal);
        k.Box("StockPad", new(0f, 0.01f, -0.2f), new(0.03f, 0.07f, 0.015f), Polymer);
        var magazine = k.Group("Magazine");
        k.Box("MagazineBody", new(0f, -0.06f, 0.14f), new(0.028f, 0.15f, 0.04f), Gunmetal, default, magazine.transform);
        // The suppressor ends at 0.33 + 0.045 = 0.375, and the muzzle point sits just ahead of it
        // at 0.38. The fore-end is 0.215 away from the grip, so the left hand cups it from below.
        return new GunParts(model, new(0f, 0.04f, 0.38f), Vector3.Zero, new(0f, -0.002f, 0.215f), new(0.03f, 0.05f, 0.1f), magazine);
    }

    private static GunParts Rifle(GunModelKit k, GameObject model)
    {
        k.Box("Receiver", new(0f, 0.04f, 0.1f), new(0.054f, 0.075f, 0.32f), Gunmetal);
        k.Box("Handguard", new(0f, 0.04f, 0.36f), new(0.05f, 0.058f, 0.22f), Olive);
        k.Tube("Barrel", new(0f, 0.045f, 0.54f), 0.009f, 0.16f, Gunmetal);
        k.Tube("FlashHider", new(0f, 0.045f, 0.63f), 0.013f, 0.04f, Polymer);
        k.Box("CarryHandle", new(0f, 0.095f, 0.08f), new(0.02f, 0.03f, 0.16f), Gunmetal);
        k.Box("FrontPost", new(0f, 0.09f, 0.46f), new(0.008f, 0.05f, 0.01f), Gunmetal);
        k.Box("Grip", new(0f, -0.04f, 0f), new(0.032f, 0.095f, 0.045f), Polymer, new(-15f, 0f, 0f));
        k.Box("Stock", new(0f, 0.025f, -0.19f), new(0.045f, 0.09f, 0.26f), Olive);
        var magazine = k.Group("Magazine");
        k.Box("MagazineBody", new(0f, -0.05f, 0.16f), new(0.03f, 0.16f, 0.065f), Gunmetal, new(12f, 0f, 0f), magazine.transform);
        // The flash hider ends at 0.65, so the muzzle point at 0.66 is clear of the mesh.
        // Lengthening the barrel means moving both.
        return new GunParts(model, new(0f, 0.045f, 0.66f), Vector3.Zero, new(0f, 0.005f, 0.37f), new(0.03f, 0.055f, 0.12f), magazine);
    }

    private static GunParts Shotgun(GunModelKit k, GameObject model)
    {
        k.Box("Receiver", new(0f, 0.035f, 0.08f), new(0.052f, 0.068f, 0.24f), Gunmetal);
        k.Tube("Barrel", new(0f, 0.052f, 0.46f), 0.014f, 0.52f, Steel);
        k.Tube("TubeMagazine", new(0f, 0.018f, 0.4f), 0.012f, 0.4f, Gunmetal);
        // The pump is centred at Z 0.36, the same Z as the fore-end point returned below, so the
        // left hand closes on it; move the two together.
        k.Box("Pump", new(0f, 0.014f, 0.36f), new(0.05f, 0.046f, 0.16f), Walnut);
        k.Box("Bead", new(0f, 0.068f, 0.71f), new(0.006f, 0.006f, 0.006f), Brass);
        k.Box("Grip", new(0f, -0.035f, -0.02f), new(0.034f, 0.085f, 0.05f), Walnut, new(-20f, 0f, 0f));
        k.Box("Stock", new(0f, 0.0f, -0.22f), new(0.046f, 0.1f, 0.3f), Walnut, new(6f, 0f, 0f));
        // Magazine is null because the tube under the barrel is a fixed part of the gun; code that
        // hides the magazine has to allow for this.
        return new GunParts(model, new(0f, 0.052f, 0.73f), Vector3.Zero, new(0f, -0.006f, 0.36f), new(0.03f, 0.04f, 0.08f), null);
    }

    private static GunParts BoltRifle(GunModelKit k, GameObject model)
    {
        k.Box("Stock", new(0f, 0.012f, 0.06f), new(0.05f, 0.07f, 0.62f), Walnut);
        k.Box("Butt", new(0f, -0.01f, -0.23f), new(0.048f, 0.11f, 0.1f), Walnut, new(8f, 0f, 0f));
        k.Box("Receiver", new(0f, 0.05f, 0.1f), new(0.036f, 0.03f, 0.22f), Gunmetal);
        k.Tube("Barrel", new(0f, 0.05f, 0.56f), 0.01f, 0.56f, Gunmetal);
        k.Tube("Scope", new(0f, 0.1f, 0.11f), 0.018f, 0.26f, Polymer);
        k.Tube("ScopeBell", new(0f, 0.1f, 0.25f), 0.024f, 0.05f, Polymer);
        // The bell ends at 0.25 + 0.025 = 0.275, and the lens is 0.002 thick around 0.276, so it
        // rests on the bell's front face. Set further back, it would be buried in the bell.
        k.Box("ScopeLens", new(0f, 0.1f, 0.276f), new(0.036f, 0.036f, 0.002f), Lens);
        k.Box("ScopeMount", new(0f, 0.075f, 0.11f), new(0.014f, 0.025f, 0.12f), Gunmetal);
        // Spans X 0.015 to 0.065: it starts inside the receiver, whose side is at 0.018, and ends
        // inside the knob, so no gap shows at either end.
        k.Pin("BoltHandle", new(0.04f, 0.05f, 0.02f), 0.006f, 0.05f, Steel);
        k.Box("BoltKnob", new(0.066f, 0.05f, 0.02f), new(0.016f, 0.016f, 0.016f), Steel);
        var magazine = k.Group("Magazine");
        k.Box("MagazinePlate", new(0f, -0.028f, 0.12f), new(0.03f, 0.02f, 0.07f), Steel, default, magazine.transform);
        return new GunParts(model, new(0f, 0.05f, 0.85f), Vector3.Zero, new(0f, -0.008f, 0.34f), new(0.03f, 0.05f, 0.12f), magazine);
    }

    private static GunParts MachineGun(GunModelKit k, GameObject model)
    {
        k.Box("Receiver", new(0f, 0.05f, 0.1f), new(0.075f, 0.1f, 0.38f), Olive);
        k.Box("FeedCover", new(0f, 0.11f, 0.12f), new(0.07f, 0.022f, 0.2f), Gunmetal);
        k.Tube("Shroud", new(0f, 0.055f, 0.42f), 0.026f, 0.28f, Gunmetal);
        k.Tube("Barrel", new(0f, 0.055f, 0.66f), 0.012f, 0.22f, Gunmetal);
        k.Box("CarryHandle", new(0f, 0.125f, 0.3f), new(0.018f, 0.03f, 0.12f), Polymer);
        k.Box("Grip", new(0f, -0.035f, 0f), new(0.034f, 0.09f, 0.048f), Polymer, new(-15f, 0f, 0f));
        k.Box("Stock", new(0f, 0.04f, -0.2f), new(0.05f, 0.1f, 0.24f), Polymer);
        k.Box("BipodLeft", new(-0.018f, 0.02f, 0.56f), new(0.008f, 0.008f, 0.2f), Steel);
        k.Box("BipodRight", new(0.018f, 0.02f, 0.56f), new(0.008f, 0.008f, 0.2f), Steel);
        var magazine = k.Group("Magazine");
        k.Box("AmmoBox", new(-0.075f, 0.0f, 0.12f), new(0.07f, 0.11f, 0.13f), Olive, default, magazine.transform);
        // Each round steps 0.012 inward and 0.01 up, from (-0.045, 0.07) to (-0.009, 0.1), so the
        // belt climbs from above the ammo box to the feed cover. The rounds belong to the magazine
        // group and disappear with the box.
        for (var i = 0; i < 4; i++)
            k.Box($"Belt{i}", new(-0.045f + 0.012f * i, 0.07f + 0.01f * i, 0.12f), new(0.012f, 0.014f, 0.05f), Brass, new(0f, 0f, -30f), magazine.transform);
        return new GunParts(model, new(0f, 0.055f, 0.78f), Vector3.Zero, new(0f, 0.01f, 0.34f), new(0.04f, 0.07f, 0.12f), magazine);
    }
}
