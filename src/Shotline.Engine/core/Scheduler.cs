/*
 * Runs the engine's timed work from three lists that the frame loop drains: iterator routines,
 * calls made by method name and postponed destroys. Start runs a routine at once up to its first
 * wait, Advance and SetWait record that wait on the Coroutine, and a later pass resumes it once
 * due. RunDue comes once a frame between Update and LateUpdate, RunAfterFixedStep after each fixed
 * step and RunEndOfFrame after rendering. Game code can add or cancel work in the middle of a
 * pass, so cancelling only sets flags, and flagged entries are swept after the loops.
 */
using System.Collections;

namespace Shotline.Engine.Core;

/// <summary>
/// Routines, delayed calls by method name and delayed removals. Scaled waits follow game time and so stand
/// still while the time scale is 0; real waits follow the real clock. Main thread only.
/// </summary>
internal static class Scheduler
{
    private static readonly List<Coroutine> Routines = new();
    private static readonly List<DelayedCall> Calls = new();
    private static readonly List<(GameObject target, double due)> Removals = new();

    private sealed class DelayedCall(Behaviour owner, string method, double due, float rate)
    {
        public readonly Behaviour Owner = owner;
        public readonly string Method = method;
        /// <summary>
        /// Scaled game time of the next firing; RunCalls moves it forward for a repeating call.
        /// </summary>
        public double Due = due;
        /// <summary>
        /// Scaled seconds between firings; 0 or less means the call fires once.
        /// </summary>
        public readonly float Rate = rate;
        public bool Cancelled;
    }

    internal static void Reset()
    {
        Routines.Clear();
        Calls.Clear();
        Removals.Clear();
    }

    internal static int ActiveRoutineCount => Routines.Count(r => !r.IsDone);

    internal static Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var c = new Coroutine(owner);
        // The refused routine comes back already done, so a routine that yields it as a child is
        // not left waiting.
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine of {owner.GetType().Name} on '{owner.name}' not started: the object is inactive.");
            c.IsDone = true;
            return c;
        }
        c.Frames.Push(routine);
        // Added before its first step, so routines started during that step land behind it in the
        // list.
        Routines.Add(c);
        Advance(c);
        return c;
    }

    internal static void Stop(Coroutine? c)
    {
        if (c == null) return;
        c.IsDone = true;
        c.Frames.Clear();
    }

    internal static void StopAll(Behaviour owner)
    {
        foreach (var c in Routines)
            if (c.Owner == owner) Stop(c);
    }

    /// <summary>Drops everything a removed behaviour had scheduled.</summary>
    internal static void Forget(Behaviour owner)
    {
        StopAll(owner);
        foreach (var call in Calls)
            if (call.Owner == owner) call.Cancelled = true;
    }

    /// <summary>Runs the routine until it yields a wait, finishes or throws.</summary>
    private static void Advance(Coroutine c)
    {
        while (!c.IsDone && c.Frames.Count > 0)
        {
            var top = c.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // A throw in a nested routine ends the whole stack; the outer iterators never get
                // to catch it.
                CaughtFailure.Report($"{c.Owner.GetType().Name} routine", $"Routine of {c.Owner.GetType().Name} on '{c.Owner.name}' failed", e);
                Stop(c);
                return;
            }
            if (!moved)
            {
                // A finished nested iterator hands control back to the one that yielded it, within
                // the same frame; the routine is done once the stack is empty.
                c.Frames.Pop();
                continue;
            }
            if (SetWait(c, top.Current)) return;
        }
        c.IsDone = true;
    }

    /// <summary>Records what the routine waits for; false when it should go on at once (a nested routine was pushed).</summary>
    private static bool SetWait(Coroutine c, object? yielded)
    {
        c.Condition = null;
        c.Child = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                c.Wait = WaitKind.ScaledTime;
                c.WaitUntil = Time.timeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                c.Wait = WaitKind.RealTime;
                c.WaitUntil = Time.RealNow + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                c.Wait = WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                c.Wait = WaitKind.FixedStep;
                return true;
            case WaitUntil w:
                c.Wait = WaitKind.Condition;
                c.Condition = w.Condition;
                return true;
            case WaitWhile w:
                c.Wait = WaitKind.Condition;
                c.Condition = () => !w.Condition();
                return true;
            case Coroutine child:
                c.Wait = WaitKind.Child;
                c.Child = child;
                return true;
            case IEnumerator nested:
                c.Frames.Push(nested);
                return false;
            // Null and any unrecognised value wait one frame.
            default:
                c.Wait = WaitKind.NextFrame;
                c.WaitUntil = Time.frameCount;
                return true;
        }
    }

    /// <summary>
    /// NextFrame compares strictly: a routine that yields in frame 10, even during Update, is not
    /// resumed by that frame's RunDue but in frame 11. End-of-frame and fixed-step waits fall to
    /// false because their own passes resume them.
    /// </summary>
    private static bool IsDue(Coroutine c) => c.Wait switch
    {
        WaitKind.NextFrame => Time.frameCount > (int)c.WaitUntil,
        WaitKind.ScaledTime => Time.timeAsDouble >= c.WaitUntil,
        WaitKind.RealTime => Time.RealNow >= c.WaitUntil,
        WaitKind.Condition => Evaluate(c),
        WaitKind.Child => c.Child!.IsDone,
        _ => false,
    };

    private static bool Evaluate(Coroutine c)
    {
        try
        {
            return c.Condition!();
        }
        catch (Exception e)
        {
            CaughtFailure.Report($"{c.Owner.GetType().Name} wait condition", $"Wait condition of {c.Owner.GetType().Name} on '{c.Owner.name}' failed", e);
            Stop(c);
            return false;
        }
    }

    /// <summary>Frame step: delayed calls, removals and routine waits that are due.</summary>
    internal static void RunDue()
    {
        // Calls go before removals, so a call due in the same frame as its object's delayed
        // removal still fires first.
        RunCalls();
        RunRemovals();
        ResumeRoutines(c => c.Wait is not (WaitKind.EndOfFrame or WaitKind.FixedStep) && IsDue(c));
        Routines.RemoveAll(r => r.IsDone);
    }

    internal static void RunEndOfFrame() => ResumeRoutines(c => c.Wait == WaitKind.EndOfFrame);

    /// <summary>
    /// Follows each fixed step, so such a routine may resume several times in one frame, or not at
    /// all when no step ran.
    /// </summary>
    internal static void RunAfterFixedStep() => ResumeRoutines(c => c.Wait == WaitKind.FixedStep);

    private static void ResumeRoutines(Func<Coroutine, bool> due)
    {
        // The count is taken up front: routines started during the pass have already run their
        // first step and wait for a later pass.
        var count = Routines.Count;
        for (var i = 0; i < count; i++)
        {
            var c = Routines[i];
            if (c.IsDone) continue;
            // An inactive owner ends the routine for good, whatever it was waiting for;
            // reactivating the object does not resume it.
            if (c.Owner.destroyed || !c.Owner.gameObject.activeInHierarchy)
            {
                Stop(c);
                continue;
            }
            if (due(c)) Advance(c);
        }
    }

    // ---- delayed calls by name ----

    internal static void Invoke(Behaviour owner, string method, float delay, float rate)
    {
        // Checked when scheduling, which is what lets Fire assume the lookup succeeds.
        if (Messages.FindParameterless(owner.GetType(), method) == null)
        {
            Log.Error($"Invoke: {owner.GetType().Name} has no method '{method}' without parameters.");
            return;
        }
        Calls.Add(new DelayedCall(owner, method, Time.timeAsDouble + Math.Max(0f, delay), rate));
    }

    /// <summary>
    /// A null method cancels every call of the owner.
    /// </summary>
    internal static void CancelInvoke(Behaviour owner, string? method)
    {
        foreach (var call in Calls)
            if (call.Owner == owner && (method == null || call.Method == method)) call.Cancelled = true;
    }

    internal static bool IsInvoking(Behaviour owner, string method) =>
        Calls.Any(c => !c.Cancelled && c.Owner == owner && c.Method == method);

    private static void RunCalls()
    {
        if (Calls.Count == 0) return;
        var count = Calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = Calls[i];
            if (call.Cancelled || Time.timeAsDouble < call.Due) continue;
            if (call.Owner.destroyed) { call.Cancelled = true; continue; }
            // Due advances by the rate, not from the current time, and before firing. With due 1.0
            // and rate 0.5, a frame at 1.2 fires once and sets 1.5, so late frames cause no drift.
            // A call that has fallen behind catches up by one firing per frame. A one-shot call is
            // flagged first, so IsInvoking is already false for it inside its own method.
            if (call.Rate > 0f) call.Due += call.Rate;
            else call.Cancelled = true;
            Fire(call);
        }
        Calls.RemoveAll(c => c.Cancelled);
    }

    /// <summary>Calls the method without building a closure (a repeating call fires many times a minute).</summary>
    private static void Fire(DelayedCall call)
    {
        var invoker = Messages.FindParameterless(call.Owner.GetType(), call.Method)!;
        Runtime.Guard(call.Owner, call.Method, (invoker, call.Owner), static s => s.invoker.Invoke(s.Owner));
    }

    // ---- delayed removal ----

    internal static void DestroyLater(GameObject target, float delay) =>
        Removals.Add((target, Time.timeAsDouble + delay));

    private static void RunRemovals()
    {
        if (Removals.Count == 0) return;
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (var i = Removals.Count - 1; i >= 0; i--)
        {
            if (Time.timeAsDouble < Removals[i].due) continue;
            Runtime.Destroy(Removals[i].target);
            Removals.RemoveAt(i);
        }
    }
}
