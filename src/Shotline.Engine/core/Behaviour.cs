using System.Collections;
using Shotline.Engine.Physics;

namespace Shotline.Engine.Core;

/// <summary>
/// A component with a life cycle and per-frame steps. The frame loop calls, in this order each frame:
/// pending <see cref="Start"/>, <see cref="FixedUpdate"/> per fixed step, <see cref="Update"/>, then
/// <see cref="LateUpdate"/>. <see cref="Awake"/> runs once when the object is first active;
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> pair up each time the behaviour starts or stops taking part.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledField = true;

    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool enabledNow;
    internal int order;

    /// <summary>Whether the behaviour takes part in the frame. Toggling it runs OnEnable/OnDisable.</summary>
    public bool enabled
    {
        get => enabledField;
        set
        {
            if (enabledField == value) return;
            enabledField = value;
            Runtime.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledField && !destroyed && gameObject.activeInHierarchy;

    // Life cycle and frame steps, overridden by concrete behaviours.

    /// <summary>Set-up, once, when the object is first active (a scene's objects all wake before any starts).</summary>
    protected virtual void Awake() { }

    /// <summary>Each time the behaviour becomes enabled on an active object, right after <see cref="Awake"/> the first time.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the behaviour's first <see cref="Update"/>, in creation order.</summary>
    protected virtual void Start() { }

    /// <summary>Every fixed step of 0.02 s of scaled time, before the physics step; none while the time scale is 0.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Every frame while enabled, in creation order.</summary>
    protected virtual void Update() { }

    /// <summary>Every frame after every <see cref="Update"/> and the due delayed calls.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Each time the behaviour is disabled or its object deactivated, and before it is removed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, when the behaviour or its object is removed at the end of the frame (or its scene unloads).</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window gained (true) or lost (false) the input focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    // Physics notices, delivered after the physics step to the behaviours of both objects.

    /// <summary>A trigger and another collider began to overlap; <paramref name="other"/> is the other one.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A trigger and another collider still overlap, once per fixed step.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>A trigger and another collider stopped overlapping.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Two solid colliders began to touch; <paramref name="collision"/> describes it from this side.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    /// <summary>
    /// Starts a routine. It runs at once up to its first <c>yield</c>; a yielded <c>null</c> resumes next frame,
    /// <see cref="WaitForSeconds"/> after scaled seconds, <see cref="WaitForSecondsRealtime"/> after real seconds,
    /// <see cref="WaitForEndOfFrame"/> after rendering, and a yielded routine or <see cref="Coroutine"/> when it ends.
    /// Deactivating the object stops its routines.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Scheduler.Start(this, routine);

    /// <summary>Stops one routine started by <see cref="StartCoroutine"/>; null or a finished routine does nothing.</summary>
    public void StopCoroutine(Coroutine? routine) => Scheduler.Stop(routine);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => Scheduler.StopAll(this);

    /// <summary>Calls the method named <paramref name="methodName"/> on this behaviour after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => Scheduler.Invoke(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="delay"/> scaled seconds, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => Scheduler.Invoke(this, methodName, delay, rate);

    /// <summary>Cancels every delayed call of this behaviour.</summary>
    public void CancelInvoke() => Scheduler.CancelInvoke(this, null);

    /// <summary>Cancels the delayed calls of one method.</summary>
    public void CancelInvoke(string methodName) => Scheduler.CancelInvoke(this, methodName);

    /// <summary>Whether a delayed call of that method is pending.</summary>
    public bool IsInvoking(string methodName) => Scheduler.IsInvoking(this, methodName);
}
