using Shotline.Engine.Core;

namespace Shotline.Engine.Tween;

/// <summary>Advances running tweens once per frame, after LateUpdate, in the order they were made.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Running = new();

    internal static int Count => Running.Count;

    internal static T Add<T>(T tween) where T : Tween
    {
        Running.Add(tween);
        return tween;
    }

    internal static void KillAll(Transform target)
    {
        foreach (var tween in Running)
            if (tween.target == target) tween.Kill();
    }

    internal static void Update()
    {
        // Tweens started from an onComplete join the list and wait for the next frame.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = Running[i];
            try
            {
                tween.Advance();
            }
            catch (Exception e)
            {
                tween.Kill();
                Log.Error($"Tween on '{SafeName(tween)}' failed", e);
            }
        }
        Running.RemoveAll(t => t.isDone);
    }

    internal static void Reset() => Running.Clear();

    private static string SafeName(Tween tween) => tween.target.destroyed ? "(removed)" : tween.target.gameObject.name;
}
