/*
 * Assembles a padlock and a spinner from tinted ring, circle and rounded-box images. Part sizes
 * and offsets are fractions of the size argument, so each picture keeps its proportions at any
 * scale. Both methods create their objects under the caller's parent and return the top one; the
 * spinner also gets a component that is handed its turning speed.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;

namespace Shotline.Game.Content.Menu;

/// <summary>Small icons of the menu drawn from shapes.</summary>
public static class MenuIcons
{
    /// <summary>A padlock of height <paramref name="size"/>: a ring for the shackle over a rounded body.</summary>
    public static GameObject Padlock(Transform parent, Vector2 position, float size)
    {
        var root = UiBuilder.Node(parent, "Padlock", Center, position, new Vector2(size, size)).transform;
        // In fractions of the size, the ring spans -0.08 to 0.48 vertically and the body -0.42 to
        // 0.14, so they overlap and join without a gap.
        UiBuilder.Image(root, "Shackle", Center, new Vector2(0, size * 0.2f), new Vector2(size * 0.56f, size * 0.56f), new BoxLook(MenuLooks.LockColor, 0f, Sprite.Ring));
        UiBuilder.Image(root, "Body", Center, new Vector2(0, -size * 0.14f), new Vector2(size * 0.8f, size * 0.56f), new BoxLook(MenuLooks.LockColor, size * 0.12f));
        UiBuilder.Image(root, "Keyhole", Center, new Vector2(0, -size * 0.14f), new Vector2(size * 0.14f, size * 0.14f), new BoxLook(new Color(0.1f, 0.1f, 0.12f), 0f, Sprite.Circle));
        return root.gameObject;
    }

    /// <summary>A loading spinner: a ring turned by <see cref="Menus.myfill"/>.</summary>
    public static GameObject Spinner(Transform parent, Vector2 position, float size, float degreesPerSecond)
    {
        var ring = UiBuilder.Image(parent, "Spinner", Center, position, new Vector2(size, size), new BoxLook(Palette.Primary, 0f, Sprite.Ring));
        // The dot is a child of the ring and so turns with it; it makes the rotation visible on an
        // otherwise even circle.
        UiBuilder.Image(ring.transform, "SpinnerDot", TopCenter, Vector2.Zero, new Vector2(size * 0.18f, size * 0.18f), new BoxLook(Palette.Text, 0f, Sprite.Circle));
        ring.gameObject.AddComponent<Menus.myfill>().degreesPerSecond = degreesPerSecond;
        return ring.gameObject;
    }
}
