using System.Collections;
using System.Globalization;
using Shotline.Engine.Core;

namespace Shotline.Game.Player;

// Health of the body: damage and hurt sounds, the health pickup, regeneration and its display, the red
// overlay and the single death report.
public partial class playercontroller
{
    /// <summary>Hit points a health pickup gives, up to <see cref="maxhitpoints"/>.</summary>
    public const float HealthPickupAmount = 10f;

    /// <summary>Seconds the red overlay stays after a hurt sound starts.</summary>
    public const float HurtOverlaySeconds = 2f;

    /// <summary>Overlay colour while hurt.</summary>
    public static readonly Color HurtColor = new(0.9f, 0f, 0f, 0.3f);

    /// <summary>
    /// Takes <paramref name="damage"/> hit points: kicks the view up, plays a hurt sound (never the same clip twice
    /// in a row) unless the step loop is playing, and lowers the hit points in every case. Also the "Damage" message.
    /// </summary>
    public void Damage(float damage)
    {
        recoilCamera?.SendMessage("dorecoil", damage / 3f, SendMessageOptions.DontRequireReceiver);
        var stepsPlaying = myAudioSource is { isPlaying: true };
        if (!stepsPlaying && hitpoints >= 0f && SoundOn) PlayHurtSound();
        hitpoints -= damage;
    }

    private void PlayHurtSound()
    {
        // The clip played last sits at index 0 and the draw starts at 1, so no clip plays twice in a row.
        // A list shorter than two clips can only repeat its one clip (or stay silent) rather than fail.
        var count = hurtsounds.Length;
        var a = count >= 2 ? Rand.Range(1, count) : 0;
        var clip = count > 0 ? hurtsounds[a] : null;

        isTakingDamage = true;
        StartCoroutine(DamageTrue());
        if (myAudioSource2 != null && clip != null)
        {
            myAudioSource2.clip = clip;
            myAudioSource2.pitch = 0.9f + Rand.value * 0.1f;
            myAudioSource2.Play();
        }
        if (count >= 2) (hurtsounds[0], hurtsounds[a]) = (hurtsounds[a], hurtsounds[0]);
    }

    /// <summary>Clears the hurt flag <see cref="HurtOverlaySeconds"/> after a hurt sound; each sound has its own timer.</summary>
    private IEnumerator DamageTrue()
    {
        yield return new WaitForSeconds(HurtOverlaySeconds);
        isTakingDamage = false;
    }

    /// <summary>
    /// A health pickup: a living player gains <see cref="HealthPickupAmount"/> hit points, never beyond
    /// <see cref="maxhitpoints"/>, and the display follows at once.
    /// </summary>
    public void HealthReceived()
    {
        var player = instance ?? this;
        Log.Info($"Hit Point Before {player.hitpoints.ToString(CultureInfo.InvariantCulture)}");
        if (player.hitpoints > 0f)
        {
            player.hitpoints = MathF.Min(player.hitpoints + HealthPickupAmount, player.maxhitpoints);
            player.RefreshHealthDisplay();
        }
        Log.Info($"Hit Point After {player.hitpoints.ToString(CultureInfo.InvariantCulture)}");
        Log.Info("HealthCollected");
    }

    /// <summary>A cash pickup; the reward itself is handled elsewhere.</summary>
    public void CashReward() => Log.Info("Set Enemy Kill Reward");

    private void CheckDeath()
    {
        if (hitpoints > 0f || !checkR) return;
        ReportLevelFailed();
        checkR = false;
        respondstoInput = false;
    }

    private void Regenerate(float dt)
    {
        if (hitpoints >= maxhitpoints) return;
        hitpoints += regen * dt;
        RefreshHealthDisplay();
    }

    /// <summary>Shows the health percentage, rounded half to even and never below 0, as text and as the bar's fill.</summary>
    private void RefreshHealthDisplay()
    {
        var p = HealthPercent(hitpoints, maxhitpoints);
        temp = p;
        // Damage can take the hit points below zero; a dead body shows 0, not a negative figure.
        var shown = MathF.Max(0f, p);
        healthstring = ((int)shown).ToString(CultureInfo.InvariantCulture);
        if (healthtext != null) healthtext.text = healthstring;
        if (HealthBar != null) HealthBar.fillAmount = shown / 100f;
    }

    /// <summary>Whole percentage of <paramref name="hp"/> out of <paramref name="max"/>; halves go to the even neighbour (62.5 gives 62).</summary>
    public static float HealthPercent(float hp, float max) =>
        (float)Math.Round((double)hp * 100.0 / max, MidpointRounding.ToEven);

    private void UpdateHurtOverlay(float dt)
    {
        if (DamageColor == null) return;
        if (isTakingDamage)
        {
            DamageColor.gameObject.SetActive(true);
            DamageColor.color = HurtColor;
            return;
        }
        var c = DamageColor.color;
        var k = Mathf.Clamp01(dt * 1.8f);
        DamageColor.color = new Color(c.r - c.r * k, c.g - c.g * k, c.b - c.b * k, c.a - c.a * k);
    }
}
