using Shotline.Engine.Core;

namespace Shotline.Engine.Animation;

/// <summary>
/// Named parameters (bool, float, integer, trigger) that choose and blend a character's motion through its
/// <see cref="table"/>, posing the <see cref="rig"/> every frame in LateUpdate. A parameter never set reads as
/// false or 0; setting one creates it. Triggers stay set until a state of the table consumes them or
/// <see cref="ResetTrigger"/> clears them. Motion advances in scaled time unless <see cref="updateMode"/> says otherwise.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, float> floatVelocities = new();
    private readonly Dictionary<string, int> ints = new();
    private readonly HashSet<string> triggers = new();

    /// <summary>Playback rate of every motion; 0 holds the pose.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Scaled (default) or real time.</summary>
    public AnimatorUpdateMode updateMode { get; set; }

    /// <summary>The body posed; found among the object's children at set-up when not given.</summary>
    public HumanoidRig? rig { get; set; }

    /// <summary>The rules that pick the motion; an empty table (always idle, no trigger consumed) by default.</summary>
    public AnimatorStateTable table { get; set; } = new("Empty");

    /// <summary>Sets a bool parameter; the table reads it at the next update.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter, or whether a trigger of that name is set; false when never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) ? v : triggers.Contains(name);

    /// <summary>Sets a float parameter at once, ending any damping towards another value.</summary>
    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        floatVelocities.Remove(name);
    }

    /// <summary>
    /// Moves a float parameter towards <paramref name="value"/> as a critically damped spring that takes about
    /// <paramref name="dampTime"/> seconds, by one step of <paramref name="deltaTime"/> seconds.
    /// A damping time of 0 or less sets the value at once.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f)
        {
            SetFloat(name, value);
            return;
        }
        var velocity = floatVelocities.GetValueOrDefault(name);
        floats[name] = Mathf.SmoothDamp(GetFloat(name), value, ref velocity, dampTime, deltaTime);
        floatVelocities[name] = velocity;
    }

    /// <summary>A float parameter; 0 when never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => ints[name] = value;

    /// <summary>An integer parameter; 0 when never set.</summary>
    public int GetInteger(string name) => ints.GetValueOrDefault(name);

    /// <summary>Sets a trigger: it stays set until the table consumes it or it is reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears a trigger that the table has not consumed yet.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    internal bool ConsumeTrigger(string name) => triggers.Remove(name);

    /// <inheritdoc/>
    protected override void Awake()
    {
        rig ??= GetComponentInChildren<HumanoidRig>(includeInactive: true);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var dt = (updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        Advance(dt);
    }
}
