using Shotline.Engine.Core;
using Shotline.Game.Content.Audio;
using Shotline.Game.Content.Characters;
using Shotline.Game.Enemies;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// The zombie of the other modes: a grey-green body with hit zones, health and drops, an agent that lurches
/// off slowly and builds up to a run, the <see cref="ZombieAI"/> that strikes at arm's length, and groans.
/// </summary>
public static class ZombieTemplate
{
    /// <summary>
    /// Hit points: two torso hits, four thigh or three shin hits of a rifle, or one grenade at its feet (which
    /// hits every zone once: <see cref="HitZones"/>).
    /// </summary>
    public const float Health = 350f;

    /// <summary>Scene values of the zombie's behaviour: it notices the player across the whole spawn ring (metres).</summary>
    public const float DetectDistance = 70f, StrikeRange = 1.5f, StrikeDamage = 5f;

    /// <summary>Top speed (m/s) and a slow build-up to it (m/s²): the lurch that becomes a run.</summary>
    public const float Speed = 3.2f, Acceleration = 6f;

    public const string Name = "ZombieEnemy";

    public static Template Create(EnemyDrops drops) => new(Name, () => Build(drops));

    private static GameObject Build(EnemyDrops drops)
    {
        var root = CharacterBodies.Zombie(Name);
        var (_, animator, agent) = EnemyBody.Dress(root, Health, drops);
        agent.speed = Speed;
        agent.acceleration = Acceleration;
        agent.stoppingDistance = 1f;
        var ai = root.AddComponent<ZombieAI>();
        ai.thisAnimator = animator;
        ai.LookAter = root.transform;
        ai.PlayerDetectDistance = DetectDistance;
        ai.shootRange = StrikeRange;
        ai.damage = StrikeDamage;
        var voice = ZombieVoice.Add(root);
        ai.strikeSource = voice.voice;
        ai.strikeClip = SoundLibrary.Get("zombie_attack");
        return root;
    }
}
