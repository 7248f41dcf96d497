using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Weapons;

/// <summary>
/// One head-shot sequence: the time scale and the stored "AutoShoot" as they were when it began, and the
/// enemy parts it froze. Ending it puts all three back, once.
/// </summary>
internal sealed class HeadShotSequence(raycastfire owner, float timeScaleBefore, int autoShootBefore)
{
    private readonly List<Behaviour> frozen = new();

    public bool Ended { get; private set; }

    /// <summary>Stops the enemy under <paramref name="root"/>: its animation, navigation and brain.</summary>
    public void Freeze(GameObject root) => frozen.AddRange(EnemyParts.Freeze(root));

    public void End()
    {
        if (Ended) return;
        Ended = true;
        foreach (var part in frozen)
            if (!part.destroyed) part.enabled = true;
        // A paused or finished level stays frozen; the pause's own resume brings the time back.
        if (Time.timeScale > 0f && timeScaleBefore > 0f) Time.timeScale = timeScaleBefore;
        Prefs.Current.SetInt(SaveKeys.AutoShoot, autoShootBefore);
        owner.SequenceEnded(this);
    }
}
