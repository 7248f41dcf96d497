/*
 * Turns the lifecycle calls a behaviour receives into text entries such as "r.Awake", so a test
 * can compare the order of events with a plain list. The callbacks, the coroutine and the public
 * methods all write through Add.
 */
using System.Collections;
using Shotline.Engine.Core;

namespace Shotline.Engine.Tests.Support;

/// <summary>A behaviour that writes each step it receives into a shared journal, tagged with its own label.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Can be replaced, so several recorders can write to one list and show their order relative to
    /// each other.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "r";
    /// <summary>
    /// Set to false to leave out the three per-frame steps, which would otherwise swamp the
    /// one-time events.
    /// </summary>
    public bool RecordFrames { get; set; } = true;

    private void Add(string step) => Journal.Add($"{Label}.{step}");

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");

    protected override void FixedUpdate()
    {
        if (RecordFrames) Add("FixedUpdate");
    }

    protected override void Update()
    {
        if (RecordFrames) Add("Update");
    }

    protected override void LateUpdate()
    {
        if (RecordFrames) Add("LateUpdate");
    }

    /// <summary>
    /// The note is written only when the coroutine is resumed after the wait, not when it is
    /// started.
    /// </summary>
    public IEnumerator WaitAndNote(YieldInstruction? wait, string note)
    {
        yield return wait;
        Add(note);
    }

    public void Ping() => Add("Ping");

    /// <summary>
    /// The amount is formatted with the current culture, so 1.5 may appear as "1,5".
    /// </summary>
    public void Hit(float amount) => Add($"Hit:{amount}");
}
