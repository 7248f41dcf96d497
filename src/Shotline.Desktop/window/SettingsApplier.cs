using Shotline.Engine.Audio;
using Shotline.Game.Settings;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Window;

/// <summary>
/// Applies the desktop settings the window and the sound device own, each frame, so a change in the menu
/// shows at once: borderless full screen, vsync, the frame-rate cap, the frame counter and the device gains.
/// What the command line fixed (--fullscreen, --max-fps, a counted run) stays as the command line said. In a
/// recorded or replayed run F11 and F3 flip the window and the counter without storing the choice, since the
/// run's save must come out as its replay's.
/// </summary>
internal sealed class SettingsApplier(WindowSettings window, bool fullscreenFixed, bool frameRateFixed, bool keysStored = true)
{
    private bool borderless = window.Fullscreen;
    private bool borderlessFlipped;
    private bool counterFlipped;
    private bool? vsync;
    private int? cap;

    /// <summary>The frame counter is shown.</summary>
    public bool ShowCounter => GameSettings.FrameCounter ^ counterFlipped;

    /// <summary>F11 and F3 flip their settings, so the choice is kept like the menu's.</summary>
    public void HandleKeys()
    {
        if (IsKeyPressed(KeyboardKey.F11))
        {
            if (fullscreenFixed) SetBorderless(!borderless);
            else if (keysStored) GameSettings.Borderless = !GameSettings.Borderless;
            else borderlessFlipped = !borderlessFlipped;
        }
        if (!IsKeyPressed(KeyboardKey.F3)) return;
        if (keysStored) GameSettings.FrameCounter = !GameSettings.FrameCounter;
        else counterFlipped = !counterFlipped;
    }

    public void Apply()
    {
        if (!fullscreenFixed) SetBorderless(GameSettings.Borderless ^ borderlessFlipped);
        if (!frameRateFixed) ApplyFrameRate(GameSettings.VSync, GameSettings.FrameRateCap);
        var master = GameSettings.MasterVolume;
        var music = master * GameSettings.MusicVolume;
        var effects = master * GameSettings.EffectsVolume;
        if (music != AudioMix.MusicGain || effects != AudioMix.EffectsGain) AudioMix.Set(music, effects);
    }

    private void SetBorderless(bool want)
    {
        if (want == borderless) return;
        ToggleBorderlessWindowed();
        borderless = want;
    }

    private void ApplyFrameRate(bool wantVsync, int wantCap)
    {
        if (vsync != wantVsync)
        {
            if (wantVsync) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
            vsync = wantVsync;
        }
        if (cap == wantCap) return;
        SetTargetFPS(wantCap);
        cap = wantCap;
    }
}
