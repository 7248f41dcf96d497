using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Game.Content.Audio;

/// <summary>
/// The make-up of one gun's report: a short crack, a burst of noise whose brightness falls away, a low thump
/// swept downwards, and a room tail. Times in seconds, frequencies in Hz, gains relative.
/// </summary>
internal readonly record struct ShotRecipe(
    float Length,
    float CrackGain, float CrackTau,
    float NoiseGain, float CutoffStart, float CutoffEnd, float CutoffTau, float NoiseTau,
    float ThumpGain, float ThumpStartHz, float ThumpEndHz, float ThumpTau,
    float TailGain, float TailTau,
    float Drive, float EchoDelay = 0f, float EchoFeedback = 0f)
{
    internal static readonly ShotRecipe Pistol = new(0.45f, 0.8f, 0.003f, 1f, 9000f, 1200f, 0.04f, 0.05f, 0.6f, 220f, 90f, 0.05f, 0.25f, 0.15f, 2.5f);
    internal static readonly ShotRecipe Rifle = new(0.6f, 1f, 0.004f, 1f, 7000f, 900f, 0.05f, 0.07f, 0.9f, 160f, 60f, 0.07f, 0.35f, 0.22f, 3f);
    internal static readonly ShotRecipe Shotgun = new(0.9f, 0.6f, 0.005f, 1.2f, 5000f, 500f, 0.08f, 0.1f, 1.2f, 120f, 45f, 0.12f, 0.45f, 0.3f, 3.5f);
    internal static readonly ShotRecipe Sniper = new(1.4f, 1.2f, 0.003f, 1f, 10000f, 800f, 0.04f, 0.06f, 1f, 140f, 50f, 0.1f, 0.5f, 0.45f, 3f, 0.25f, 0.3f);
    /// <summary>The belt-fed machine gun: a heavy, dark report with a long thump and a short room tail, so a burst stays distinct.</summary>
    internal static readonly ShotRecipe MachineGun = new(0.5f, 0.9f, 0.004f, 1.1f, 6000f, 700f, 0.045f, 0.06f, 1.1f, 130f, 55f, 0.08f, 0.3f, 0.16f, 3.4f);
    internal static readonly ShotRecipe Smg = new(0.28f, 0.7f, 0.002f, 0.9f, 10000f, 2000f, 0.025f, 0.03f, 0.4f, 260f, 120f, 0.03f, 0.15f, 0.08f, 2f);
}
