using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Game.Flow;

/// <summary>
/// A wait of game time that a key press, a button or a click cuts short, for the start-up screens a desktop
/// player wants to pass at once. Input of the frame the wait starts in does not count, so the click that
/// accepted a notice does not also skip the screen after it.
/// </summary>
public static class SkippableWait
{
    /// <summary>Waits <paramref name="seconds"/> of scaled time, or until something is pressed while <paramref name="maySkip"/> allows it.</summary>
    public static IEnumerator Seconds(float seconds, Func<bool>? maySkip = null)
    {
        var end = Time.time + seconds;
        do
        {
            yield return null;
            if (TouchInput.anyKeyDown && (maySkip?.Invoke() ?? true)) yield break;
        }
        while (Time.time < end);
    }
}
