using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.AltMenu;
using Shotline.Game.Audio;
using Shotline.Game.Content.Audio;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;

namespace Shotline.Game.Content.AltMenu;

/// <summary>
/// The classic menu: a main panel (PLAY, settings, exit, web pages), then after a loading picture the gun shop
/// on its stand, the mode list, the level list and the loading screen into the level at build position 1. Every
/// panel is in the house style and answers the pointer, the keys (Tab, arrows, Enter, Esc back) and the pad.
/// </summary>
public static class ClassicMenuScene
{
    public const string Name = Shotline.Game.Flow.FlowScenes.ClassicMenu;

    public static void Build(Scene scene)
    {
        var root = new GameObject("ClassicMenu");
        root.SetActive(false);
        var menu = root.AddComponent<MainMenu>();
        var back = root.AddComponent<MenuBackKey>();
        BuildSound(root);

        var canvas = HouseStyle.Canvas("ClassicMenuCanvas", 0).transform;
        var backdrop = UiBuilder.Stretched(UiBuilder.Image(canvas, "Backdrop", Center, Vector2.Zero, new Vector2(1280, 720), new BoxLook(MenuLooks.Background)));
        var build = new ClassicBuild(canvas, menu, back) { Backdrop = backdrop.gameObject };
        ClassicMainPanel.Build(build);
        ClassicShopPanel.Build(build);
        ClassicListPanels.Build(build);
        ClassicCoins.Build(build);
        ClassicMainPanel.BuildCards(build);
        ClassicListPanels.BuildLoadingScreens(build);
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true)) button.onClick.AddListener(menu.ButtonSound);
        root.SetActive(true);
    }

    private static void BuildSound(GameObject root)
    {
        var music = root.AddComponent<AudioSource>();
        music.clip = SoundLibrary.Get("music_menu");
        music.loop = true;
        music.group = AudioGroup.Music;
        music.playOnAwake = true;
        var click = root.AddComponent<AudioSource>();
        click.clip = SoundLibrary.Get("click");
        var sound = root.AddComponent<MainMenuSound>();
        sound.music = music;
        sound.sound = click;
    }
}
