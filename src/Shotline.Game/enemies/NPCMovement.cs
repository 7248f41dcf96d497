using System.Collections;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;

namespace Shotline.Game.Enemies;

/// <summary>
/// A scripted walker (not an enemy): when enabled it plays its opening animation and walks to its first target;
/// on request it plays another animation and, <see cref="TargetTime"/> later, walks to its second target.
/// </summary>
public class NPCMovement : Behaviour
{
    /// <summary>Real seconds before a script step acts (so it runs even while the game is paused).</summary>
    public const float StepDelay = 0.1f;

    public NavAgent? agent;
    public Animator? anim;
    public List<GameObject?> target = [];
    public List<string> AnimName = [];
    public float TargetTime;

    protected override void OnEnable()
    {
        agent = GetComponent<NavAgent>();
        anim = GetComponent<Animator>();
        StartCoroutine(Step(0));
    }

    /// <summary>Runs script step <paramref name="num"/> (for scene bindings).</summary>
    public void SetTargets(int num)
    {
        Log.Info("New Target");
        StartCoroutine(Step(num));
    }

    /// <summary>Walks to the second target with the third animation.</summary>
    public void Target()
    {
        if (At(target, 1) is { } goal) agent?.SetDestination(goal.transform.position);
        Trigger(2);
    }

    private IEnumerator Step(int num)
    {
        yield return new WaitForSecondsRealtime(StepDelay);
        Trigger(num);
        if (num <= 0 && At(target, num) is { } goal)
        {
            agent?.SetDestination(goal.transform.position);
            yield break;
        }
        Invoke(nameof(Target), TargetTime);
    }

    private void Trigger(int index)
    {
        if (At(AnimName, index) is { Length: > 0 } name) anim?.SetTrigger(name);
    }

    // A script shorter than the step it is asked for skips that part rather than failing.
    private static T? At<T>(List<T> list, int index) where T : class? =>
        index >= 0 && index < list.Count ? list[index] : null;
}
