/*
 * Measures two engine costs, each on its own headless host that is disposed before the next
 * starts: stepping a scene full of behaviours that do nothing, and calling a method by its name.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;

namespace Shotline.Bench;

/// <summary>Cost of the frame loop itself and of messages by method name.</summary>
public sealed class CoreBench : IBenchSection
{
    public string Name => "core";

    public void Run(BenchReport report)
    {
        using (var host = HeadlessHost.Start(_ =>
               {
                   for (var i = 0; i < 1000; i++) new GameObject($"b{i}").AddComponent<Empty>();
               }))
        {
            // These untimed frames keep first-call and compilation costs out of the figure.
            host.Step(3000);
            var us = BenchReport.MedianNanoseconds(200, () => host.Step()) / 1000.0;
            report.Figure("frame loop, 1,000 empty behaviours", us, "us/frame", "< 50");
        }

        using (var host = HeadlessHost.Start(_ => new GameObject("target").AddComponent<Receiver>()))
        {
            var target = GameObject.Find("target")!;
            // Boxed once out here, so the timed calls do not each pay for a boxing allocation.
            object boxed = 3f;
            var ns = BenchReport.MedianNanoseconds(200_000, () => target.SendMessage("Damage", boxed));
            report.Figure("SendMessage(\"Damage\", float) after the first", ns, "ns/call", "< 500");
            ns = BenchReport.MedianNanoseconds(200_000, () => target.SendMessageUpwards("Damage", boxed, SendMessageOptions.DontRequireReceiver));
            report.Figure("SendMessageUpwards, root object", ns, "ns/call");
        }
    }

    private sealed class Empty : Behaviour
    {
        /// <summary>
        /// Empty on purpose: what remains to be timed is the loop's cost of reaching it.
        /// </summary>
        protected override void Update() { }
    }

    private sealed class Receiver : Behaviour
    {
        public float total;
        public void Damage(float amount) => total += amount;
    }
}
