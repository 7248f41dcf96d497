using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Weapons;

namespace Shotline.Game.Content.Weapons;

/// <summary>
/// The guns' part of the HUD on its own canvas: the ammunition chip bottom right ("20 / 180" and the grenades),
/// the cross-hair in the centre (a ring that turns red over an enemy, its edges, a centre dot) and the hit marker.
/// </summary>
public static class WeaponHud
{
    /// <summary>Sorting order of the weapons' canvas: above the level's HUD, below its panels.</summary>
    public const int SortingOrder = 1;

    /// <summary>Builds the widgets and hands them to the inventory and the fire component of the player.</summary>
    public static void Build(GameObject player, GameObject mainCamera)
    {
        var canvas = HouseStyle.Canvas("WeaponHudCanvas", SortingOrder).transform;
        var inventory = player.GetComponent<weaponselector>();
        var fire = mainCamera.GetComponent<raycastfire>();
        if (inventory == null || fire == null) return;

        var chip = UiBuilder.Image(canvas, "Ammo", UiAnchor.BottomRight, new Vector2(-HouseStyle.Margin, HouseStyle.Margin),
            new Vector2(260f, 84f), HouseStyle.Chip()).transform;
        UiBuilder.Text(chip, "AmmoCaption", UiAnchor.TopLeft, new Vector2(16f, -6f), new Vector2(120f, 24f), "AMMO",
            HouseStyle.Bold(18, Palette.MutedText, TextAnchor.MiddleLeft));
        inventory.ammotext = UiBuilder.Text(chip, "ammotext", UiAnchor.BottomLeft, new Vector2(16f, 8f), new Vector2(170f, 46f), "",
            HouseStyle.Bold(34, alignment: TextAnchor.MiddleLeft));
        UiBuilder.Text(chip, "GrenadeCaption", UiAnchor.TopRight, new Vector2(-14f, -6f), new Vector2(80f, 24f), "GREN",
            HouseStyle.Bold(18, Palette.MutedText, TextAnchor.MiddleRight));
        inventory.grenadetext = UiBuilder.Text(chip, "grenadetext", UiAnchor.BottomRight, new Vector2(-14f, 8f), new Vector2(70f, 46f), "",
            HouseStyle.Bold(30, alignment: TextAnchor.MiddleRight));

        var crossHair = UiBuilder.Node(canvas, "AIM", UiAnchor.Center, Vector2.Zero, new Vector2(64f, 64f)).gameObject;
        fire.AimEdges = UiBuilder.Image(crossHair.transform, "AimEdges", UiAnchor.Center, Vector2.Zero, new Vector2(60f, 60f),
            new BoxLook(new Color(1f, 1f, 1f, 0.55f), 0f, Sprite.Ring));
        fire.RotateImage = UiBuilder.Image(crossHair.transform, "RotateImage", UiAnchor.Center, Vector2.Zero, new Vector2(34f, 34f),
            new BoxLook(Color.white, 0f, Sprite.Ring));
        fire.AIM = UiBuilder.Image(crossHair.transform, "Dot", UiAnchor.Center, Vector2.Zero, new Vector2(6f, 6f),
            new BoxLook(Color.white, 0f, Sprite.Circle));
        inventory.AIM = crossHair;
        canvas.gameObject.AddComponent<StartingCounters>().inventory = inventory;

        var marker = UiBuilder.Text(canvas, "HitMarker", UiAnchor.Center, Vector2.Zero, new Vector2(60f, 60f), "X",
            HouseStyle.Bold(40, new Color(1f, 0.25f, 0.2f, 0.95f))).gameObject;
        marker.SetActive(false);
        fire.HitMarker = marker;
    }
}
