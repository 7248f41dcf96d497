using System.Runtime.CompilerServices;
using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Game.Menus;

/// <summary>
/// The local date and time as the menus see it: the run's start date (the wall clock when the run's real
/// clock was first asked, unless the services fix it), moved on by that real clock since. A run therefore reads the machine's time, and a test that advances
/// the host's real clock by a day sees a day go by.
/// </summary>
public static class MenuClock
{
    private sealed class Anchor(DateTime wallAtZero)
    {
        public DateTime WallAtZero { get; } = wallAtZero;
    }

    private static readonly ConditionalWeakTable<IClock, Anchor> Anchors = new();

    /// <summary>The current local moment.</summary>
    public static DateTime Now()
    {
        var clock = EngineServices.Current.RealClock;
        var anchor = Anchors.GetValue(clock, c => new Anchor(EngineServices.Current.StartDate ?? DateTime.Now - TimeSpan.FromSeconds(c.Now)));
        return anchor.WallAtZero + TimeSpan.FromSeconds(clock.Now);
    }
}
