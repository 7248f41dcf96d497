using Shotline.Engine.Core;
using Shotline.Game.Audio;

namespace Shotline.Game.AltMenu;

/// <summary>The classic menu's buttons play their click through the scene's <see cref="MainMenuSound"/>, found by searching the scene.</summary>
internal static class MenuClick
{
    public static void Play() => GameObject.FindObjectOfType<MainMenuSound>()?.BtnSoundPlay();
}
