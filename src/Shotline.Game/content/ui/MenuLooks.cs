using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Content.UI;

/// <summary>The menu's own looks beside <see cref="HouseStyle"/>: its background, tiles, locks and markers.</summary>
public static class MenuLooks
{
    /// <summary>The colour behind every menu panel.</summary>
    public static readonly Color Background = new(0.08f, 0.1f, 0.13f);

    /// <summary>A tile (a mode, a level) on a panel.</summary>
    public static readonly BoxLook Tile = new(new Color(0.14f, 0.16f, 0.2f, 0.96f), 16f);

    /// <summary>An open level's button.</summary>
    public static readonly ButtonLook LevelButton = new(new BoxLook(Palette.Secondary, 14f), HouseStyle.Bold(30));

    /// <summary>The shade laid over a locked tile.</summary>
    public static readonly BoxLook LockShade = new(new Color(0f, 0f, 0f, 0.62f), 14f);

    /// <summary>The padlock's colour.</summary>
    public static readonly Color LockColor = new(0.82f, 0.84f, 0.88f);

    /// <summary>The ring around a level.</summary>
    public static readonly BoxLook Ring = new(new Color(1f, 0.86f, 0.35f, 0.7f), 0f, Sprite.Ring);

    /// <summary>A gained star.</summary>
    public static readonly BoxLook Star = new(Palette.Gold, 0f, Sprite.Star);

    /// <summary>The path piece between two levels.</summary>
    public static readonly BoxLook Connector = new(Palette.Primary, 999f);

    /// <summary>A small button on a tile (the video unlock, the header's profile button).</summary>
    public static readonly ButtonLook Small = HouseStyle.Secondary.Sized(16);

    /// <summary>A settings tab's highlight bar.</summary>
    public static readonly BoxLook TabHighlight = new(Palette.Primary, 3f);

    /// <summary>A switch's off picture.</summary>
    public static readonly ButtonLook SwitchOff = new(new BoxLook(Palette.Secondary, 14f), HouseStyle.Bold(22, Palette.MutedText));

    /// <summary>A switch's on picture.</summary>
    public static readonly ButtonLook SwitchOn = new(new BoxLook(Palette.Primary, 14f), HouseStyle.Bold(22));

    /// <summary>The tick on a chosen portrait or flag.</summary>
    public static readonly BoxLook Tick = new(new Color(0f, 0f, 0f, 0f), 14f);

    /// <summary>The frame of a chosen portrait or flag.</summary>
    public static readonly BoxLook TickFrame = new(Palette.FocusRing, 12f);
}
