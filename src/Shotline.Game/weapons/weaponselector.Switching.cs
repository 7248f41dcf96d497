using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Game.Weapons;

/// <summary>Switching guns (by pickup, the next/previous buttons, the wheel or a number key) and putting the gun away for ladders.</summary>
public partial class weaponselector
{
    /// <summary>Input names of the desktop's gun buttons: next, previous, and a gun by its number from 1.</summary>
    public const string NextGunButton = "NextGun", PreviousGunButton = "PreviousGun", GunButtonPrefix = "Gun";

    /// <summary>Number keys reach the first nine guns.</summary>
    public const int NumberedGuns = 9;

    private static readonly string[] GunButtons = Enumerable.Range(1, NumberedGuns).Select(k => GunButtonPrefix + k).ToArray();

    /// <summary>On-screen "next gun": the cycle moves on one, wrapping to the first gun.</summary>
    public void ChangeGunCustomNext()
    {
        if (GamePlayGuns.Count == 0) return;
        temp = temp + 1 >= GamePlayGuns.Count ? 0 : temp + 1;
        selectWeaponCustom(temp);
    }

    /// <summary>On-screen "previous gun": the cycle moves back one, wrapping to the last gun.</summary>
    public void ChangeGunCustomPrevious()
    {
        if (GamePlayGuns.Count == 0) return;
        temp = temp - 1 < 0 ? GamePlayGuns.Count - 1 : temp - 1;
        selectWeaponCustom(temp);
    }

    /// <summary>Switches to gun <paramref name="index"/>: the held gun is put away, and 0.5 s later the new one is readied.</summary>
    public void selectWeaponCustom(int index)
    {
        if (GamePlayGuns.Count == 0) return;
        StartCoroutine(SwitchSequence(index));
    }

    private IEnumerator SwitchSequence(int index)
    {
        Gun(previousWeapon)?.BroadcastMessage("doRetract", null, SendMessageOptions.DontRequireReceiver);
        yield return new WaitForSeconds(SwitchSeconds);
        Gun(previousWeapon)?.SetActive(false);
        var next = Gun(index % GamePlayGuns.Count);
        next?.SetActive(true);
        // The held index moves before the new gun is readied, so the reserve it reports on its first
        // readying lands in its own entry, not in the entry of the gun put away.
        currentweapon = previousWeapon = index;
        next?.BroadcastMessage("doNormal", null, SendMessageOptions.DontRequireReceiver);
    }

    private IEnumerator hidecurrentWeapon()
    {
        var held = Gun(currentweapon);
        held?.BroadcastMessage("doRetract", null, SendMessageOptions.DontRequireReceiver);
        yield return new WaitForSeconds(HideSeconds);
        held?.SetActive(false);
        // The state acted on, not the flag's value by now: a ladder left within these 0.15 s then
        // brings the gun back at the next frame instead of leaving it put away.
        oldhideweapons = true;
    }

    private IEnumerator unhidecurrentWeapon()
    {
        yield return new WaitForSeconds(HideSeconds);
        var held = Gun(currentweapon);
        held?.SetActive(true);
        held?.BroadcastMessage("doNormal", null, SendMessageOptions.DontRequireReceiver);
        oldhideweapons = false;
    }

    /// <summary>The wheel, the next/previous buttons and the number keys; not while the game is frozen.</summary>
    private void UpdateDesktopSwitching()
    {
        if (Time.timeScale <= 0f || GamePlayGuns.Count == 0) return;
        if (TouchInput.GetButtonDown(NextGunButton) || TouchInput.scroll < 0f) ChangeGunCustomNext();
        else if (TouchInput.GetButtonDown(PreviousGunButton) || TouchInput.scroll > 0f) ChangeGunCustomPrevious();
        for (var i = 0; i < GunButtons.Length && i < GamePlayGuns.Count; i++)
        {
            if (!TouchInput.GetButtonDown(GunButtons[i]) || i == currentweapon) continue;
            temp = i;
            selectWeaponCustom(i);
        }
    }

    private GameObject? Gun(int index) => index >= 0 && index < GamePlayGuns.Count ? GamePlayGuns[index] : null;
}
