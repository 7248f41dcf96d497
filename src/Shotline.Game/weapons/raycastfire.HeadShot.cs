using System.Collections;
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Level;

namespace Shotline.Game.Weapons;

/// <summary>
/// The head-shot sequence: the game slows to <see cref="SlowMotionScale"/>, the gameplay camera gives way to
/// the visible bullet's, the enemy freezes, and the bullet flies to the head. It ends when the bullet is gone
/// (it reached the head or a blocker, or the recovery removed it); the time scale and automatic fire then
/// return to what they were when the sequence began, and the enemy, if it still stands, moves again.
/// </summary>
public partial class raycastfire
{
    /// <summary>Time scale of the head-shot slow motion.</summary>
    public const float SlowMotionScale = 0.6f;

    /// <summary>Game seconds after which the sequence is ended whatever the bullet did.</summary>
    public const float RecoverySeconds = 4f;

    /// <summary>Game seconds the head-shot picture stays.</summary>
    public const float HeadImageSeconds = 1.5f;

    /// <summary>
    /// The bullet's speed in metres per second: 400 times the frame time of a 60 Hz frame along the view,
    /// fixed so that the flight lasts the same at any frame rate.
    /// </summary>
    public const float BulletSpeed = 400f / 60f;

    public const string HeadShotNowLayer = "HeadShotNow", HeadShotDoneLayer = "HeadShotDone";

    /// <summary>The head-shot sequence under way, if any; only one runs at a time.</summary>
    private static HeadShotSequence? running;

    /// <summary>Whether a head-shot sequence is under way.</summary>
    public static bool HeadShotRunning => running != null;

    private void StartHeadShot(RaycastHit hit)
    {
        var target = hit.collider.gameObject;
        var sequence = new HeadShotSequence(this, Time.timeScale, Store.GetInt(SaveKeys.AutoShoot, 1));
        running = sequence;
        SetOwnCamera(false);
        tempHead = target;
        AlreadyAutoShoot = Store.GetInt(SaveKeys.AutoShoot, 1) == 1;
        if (AlreadyAutoShoot) Log.Info("Active Back AutoShoot");
        Store.SetInt(SaveKeys.AutoShoot, 0);
        var done = LayerMask.NameToLayer(HeadShotDoneLayer);
        if (done >= 0) target.layer = done;
        BulletPosition?.transform.LookAt(hit.point);
        LaunchBullet(hit, target);
        sequence.Freeze(target.transform.root.gameObject);
        Time.timeScale = SlowMotionScale;
        StartCoroutine(DestroySprite());
        StartCoroutine(ActiveAutoBack(sequence));
    }

    private void LaunchBullet(RaycastHit hit, GameObject target)
    {
        if (Bullet == null) return;
        var bullet = GameObject.Instantiate(Bullet, transform.position, transform.rotation);
        Log.Info("Last Bullet");
        bullet.transform.LookAt(target.transform.position);
        bullet.GetComponent<Rigidbody>()?.AddForceAtPosition(transform.forward * BulletSpeed, hit.point, ForceMode.VelocityChange);
    }

    /// <summary>The head-shot sound, and the picture hidden once it has played.</summary>
    private IEnumerator DestroySprite()
    {
        if (audioSource != null && HeadShot != null)
        {
            audioSource.clip = HeadShot;
            audioSource.Play();
        }
        if (GameManager.HeadShotVisual) Log.Info("BulletClone");
        GameManager.HeadShotVisual = true;
        yield return new WaitForSeconds(HeadImageSeconds);
        HeadImage?.SetActive(false);
        Log.Info("HeadShotSoundPlay");
    }

    /// <summary>The recovery: after <see cref="RecoverySeconds"/> the sequence ends even if the bullet never arrived.</summary>
    private IEnumerator ActiveAutoBack(HeadShotSequence sequence)
    {
        yield return new WaitForSeconds(RecoverySeconds);
        if (sequence.Ended) yield break;
        GameObject.Destroy(GameObject.FindWithTag("ActionBullet"));
        Player?.SetActive(true);
        var playerCamera = Player?.GetComponent<Camera>();
        if (playerCamera != null) playerCamera.enabled = true;
        sequence.End();
    }

    /// <summary>
    /// The head-shot bullet is gone: the sequence ends. Called by the bullet when it is removed, whoever
    /// removed it; does nothing when no sequence runs.
    /// </summary>
    public static void EndHeadShotSequence() => running?.End();

    internal void SequenceEnded(HeadShotSequence sequence)
    {
        if (running == sequence) running = null;
        if (!destroyed) SetOwnCamera(true);
    }

    private void SetOwnCamera(bool on)
    {
        var cam = GetComponent<Camera>();
        if (cam != null) cam.enabled = on;
    }
}
