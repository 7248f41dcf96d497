using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Rendering;
using Shotline.Engine.UI;

namespace Shotline.Trials.Fuzz;

/// <summary>
/// Decides, before each frame, what a careless, fast player does: holds and lets go of the game's buttons and
/// keys, pushes the sticks, throws the mouse around, clicks the widgets it finds on screen (and empty places),
/// drags, scrolls, types into fields, resizes the window and picks a frame time between 1/240 and 1/10 s.
/// Every choice comes from one seeded random source, so an episode runs the same way again.
/// </summary>
internal sealed class InputFuzzer(Random random, FuzzInput input)
{
    public const float ShortestFrame = 1f / 240f, LongestFrame = 1f / 10f;

    private static readonly string[] Buttons =
    [
        "Fire1", "Aim", "Reload", "ThrowGrenade", "Melee", "Jump", "Crouch", "Run", "NextGun", "PreviousGun",
        "AutoFire", "Gun1", "Gun2", "Gun3", "Gun4", "Gun5", "Gun6", "Gun7", "Gun8", "Gun9",
    ];

    private static readonly string[] HeldAxes = ["Horizontal", "Vertical", "Fire1", "Aim"];
    private static readonly string[] LookAxes = ["Mouse X", "Mouse Y"];
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly string[] Texts = ["a", "Player 1", "ÄÖü ñ 漢字", "<b>x</b>{0}", "'; DROP TABLE prefs;--", "\t\r\n", "😀", "                         long name that does not fit anywhere"];

    /// <summary>Sets up the next frame's input and returns its real frame time.</summary>
    public float NextFrame()
    {
        ButtonsAndKeys();
        Axes();
        Pointer();
        if (Chance(0.01)) input.Scroll = random.Next(-3, 4);
        if (Chance(0.01)) input.Typed.AddRange(Texts[random.Next(Texts.Length)]);
        if (Chance(0.001)) Resize(random.Next(160, 3841), random.Next(120, 2161));
        return FrameTime();
    }

    // The window changes size: the screen reports it before the frame, as the desktop's does, and the pointer maps to it.
    private void Resize(int width, int height)
    {
        input.ScreenSize = new Vector2(width, height);
        Screen.SetSize(width, height);
    }

    /// <summary>Whether the window's focus flips before this frame (rarely).</summary>
    public bool FlipFocus() => Chance(0.004);

    /// <summary>Lets go of everything held, as a player taking their hands off does between episodes.</summary>
    public void ReleaseAll()
    {
        input.HeldButtons.Clear();
        input.HeldAxes.Clear();
        input.HeldKeys.Clear();
        input.PointerHeld = false;
    }

    // Mostly ordinary frame lengths, with a spread over the whole range on a log scale.
    private float FrameTime()
    {
        if (Chance(0.5)) return 1f / 60f;
        var t = Math.Exp(Math.Log(ShortestFrame) + random.NextDouble() * (Math.Log(LongestFrame) - Math.Log(ShortestFrame)));
        return Math.Clamp((float)t, ShortestFrame, LongestFrame);
    }

    private void ButtonsAndKeys()
    {
        foreach (var button in Buttons)
        {
            if (Chance(0.02) && !input.HeldButtons.Remove(button)) input.HeldButtons.Add(button);
            if (Chance(0.005)) input.TappedButtons.Add(button);
        }
        if (Chance(0.03)) input.PressedKeys.Add(Keys[random.Next(Keys.Length)]);
        if (Chance(0.005))
        {
            var key = Keys[random.Next(Keys.Length)];
            if (!input.HeldKeys.Remove(key)) input.HeldKeys.Add(key);
        }
    }

    private void Axes()
    {
        foreach (var axis in HeldAxes)
        {
            if (!Chance(0.03)) continue;
            var value = random.Next(4) switch { 0 => 0f, 1 => 1f, 2 => -1f, _ => (float)(random.NextDouble() * 2 - 1) };
            input.HeldAxes[axis] = value;
        }
        foreach (var axis in LookAxes)
        {
            if (Chance(0.3)) input.Nudges[axis] = (float)(random.NextDouble() * 40 - 20);
            else if (Chance(0.002)) input.Nudges[axis] = random.Next(2) == 0 ? -5000f : 5000f;
        }
    }

    private void Pointer()
    {
        if (Chance(0.04)) ClickWidget();
        else if (Chance(0.01)) input.Pointer = RandomPoint();
        else if (Chance(0.005)) input.QuickClick = true;
        if (Chance(0.01)) input.PointerHeld = !input.PointerHeld;
        if (input.PointerHeld && Chance(0.3)) input.Pointer += new Vector2(random.Next(-30, 31), random.Next(-30, 31));
    }

    // A click on the middle of a widget shown now; whatever lies on top there takes it, as for a person.
    private void ClickWidget()
    {
        var widgets = GameObject.FindObjectsOfType<Selectable>().Where(s => s.IsInteractable()).ToArray();
        if (widgets.Length == 0) return;
        var widget = widgets[random.Next(widgets.Length)];
        var rect = widget.rectTransform.GetWindowRect(input.ScreenSize);
        input.Pointer = rect.center + new Vector2((float)(random.NextDouble() - 0.5) * rect.width * 0.8f, 0f);
        if (Chance(0.7)) input.QuickClick = true;
        else input.PointerHeld = true; // pressed now, let go on a later frame (a drag of a slider or a held on-screen control)
    }

    private Vector2 RandomPoint() => new(random.Next(-20, (int)input.ScreenSize.X + 20), random.Next(-20, (int)input.ScreenSize.Y + 20));

    private bool Chance(double p) => random.NextDouble() < p;
}
