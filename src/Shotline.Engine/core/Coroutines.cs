namespace Shotline.Engine.Core;

/// <summary>Handle of a running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner) => Owner = owner;

    internal Behaviour Owner { get; }
    internal readonly Stack<System.Collections.IEnumerator> Frames = new();
    internal WaitKind Wait;
    internal double WaitUntil;
    internal Func<bool>? Condition;
    internal Coroutine? Child;

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

internal enum WaitKind { NextFrame, ScaledTime, RealTime, EndOfFrame, FixedStep, Condition, Child }

/// <summary>Base of the values a routine may yield.</summary>
public abstract class YieldInstruction { }

/// <summary>Resume after this many seconds of scaled game time (stands still while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>Scaled seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Resume after this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    /// <summary>Real seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Resume at the end of the frame, after rendering.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// <summary>Resume after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }

/// <summary>Resume on the first frame on which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    /// <summary>Asked once per frame until it returns true.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resume on the first frame on which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    /// <summary>Asked once per frame until it returns false.</summary>
    public Func<bool> Condition { get; } = condition;
}
