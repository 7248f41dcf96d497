using System.Diagnostics.Tracing;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Store;
using Shotline.Game.Content;

namespace Shotline.Bench;

/// <summary>
/// Managed bytes allocated per frame of steady play in each map, headless: the objective confirmed, the player
/// walking, after a warm-up. Any allocation here starts garbage collections a player feels as hitches; the
/// types sampled by the runtime's allocation ticks (one per ~100 KB) show where they come from.
/// </summary>
public sealed class AllocationBench : IBenchSection
{
    private const int WarmUp = 300;
    private const int Measured = 600;

    public string Name => "alloc";

    public void Run(BenchReport report)
    {
        for (var mode = 0; mode < 4; mode++)
        {
            using var ticks = new AllocationTicks();
            var (bytes, collections) = Measure(mode, ticks);
            report.Figure($"mode {mode}: bytes per steady frame", bytes / (double)Measured, "B", "0");
            report.Figure($"mode {mode}: gen0 collections in {Measured} frames", collections, "");
            foreach (var (type, count) in ticks.Top(5)) Console.WriteLine($"    sampled allocations of {type}: {count}");
        }
    }

    private static (long bytes, int collections) Measure(int mode, AllocationTicks ticks)
    {
        var store = Prefs.InMemory();
        store.SetInt("ModeSelected", mode);
        store.SetInt("SelectedMode", mode);
        using var host = HeadlessHost.Start("Gameplay", store: store);
        for (var i = 0; i < 600 && Shotline.Engine.Core.GameObject.Find("OkBtn") == null; i++) host.Step();
        host.Ui.Press("OkBtn");
        host.Input.SetAxis("Vertical", 0.7f);
        host.Step(WarmUp);
        var gen0 = GC.CollectionCount(0);
        ticks.Enabled = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Measured);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        ticks.Enabled = false;
        host.Input.SetAxis("Vertical", 0f);
        return (bytes, GC.CollectionCount(0) - gen0);
    }

    /// <summary>Counts the runtime's allocation-tick events by type while enabled.</summary>
    private sealed class AllocationTicks : EventListener
    {
        private readonly Dictionary<string, int> counts = new();

        public bool Enabled { get; set; }

        public IEnumerable<(string type, int count)> Top(int n) =>
            counts.OrderByDescending(c => c.Value).Take(n).Select(c => (c.Key, c.Value));

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!Enabled || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
            var index = e.PayloadNames.IndexOf("TypeName");
            if (index < 0 || e.Payload?[index] is not string type) return;
            lock (counts) counts[type] = counts.GetValueOrDefault(type) + 1;
        }
    }
}
