/*
 * Checks which objects and methods a message reaches when it is sent to one object, up to its
 * parents or down to its children. Hierarchy builds a parent and child that each carry a Recorder
 * writing into one shared journal, so a test can compare both the receivers and their order. Cases
 * with no matching method are judged by the errors a LogCapture collects.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Tests.Support;

namespace Shotline.Engine.Tests.Api;

public class MessageTests
{
    private static (HeadlessHost, Recorder parent, Recorder child) Hierarchy()
    {
        Recorder? p = null, c = null;
        var host = HeadlessHost.Start(_ =>
        {
            var pg = new GameObject("parent");
            p = pg.AddComponent<Recorder>();
            p.Label = "parent";
            var cg = new GameObject("child");
            cg.transform.SetParent(pg.transform);
            c = cg.AddComponent<Recorder>();
            c.Label = "child";
            // The child writes into the parent's list, so one journal shows the order of calls
            // across both objects.
            c.Journal = p.Journal;
            p.RecordFrames = c.RecordFrames = false;
        });
        // Drops what the recorders wrote while being set up, so the tests see just their own
        // messages.
        p!.Journal.Clear();
        return (host, p, c!);
    }

    [Fact]
    public void SendMessage_PassesTheValue_ToTheObjectOnly()
    {
        var (host, parent, child) = Hierarchy();
        using var _ = host;
        child.gameObject.SendMessage("Hit", 12.5f);
        Assert.Equal(new[] { "child.Hit:12.5" }, parent.Journal);
    }

    [Fact]
    public void SendMessageUpwards_ReachesEveryParent()
    {
        var (host, parent, child) = Hierarchy();
        using var _ = host;
        child.gameObject.SendMessageUpwards("Hit", 3f, SendMessageOptions.DontRequireReceiver);
        // The object itself comes first and then its parent.
        Assert.Equal(new[] { "child.Hit:3", "parent.Hit:3" }, parent.Journal);
    }

    [Fact]
    public void BroadcastMessage_ReachesActiveDescendants()
    {
        var (host, parent, child) = Hierarchy();
        using var _ = host;
        parent.gameObject.BroadcastMessage("Ping");
        child.gameObject.SetActive(false);
        parent.gameObject.BroadcastMessage("Ping");
        // The second broadcast finds the child inactive and adds one entry, not two. The filter
        // drops other entries that switching the child off may write.
        Assert.Equal(new[] { "parent.Ping", "child.Ping", "parent.Ping" }, parent.Journal.Where(s => s.EndsWith("Ping")));
    }

    [Fact]
    public void ParameterlessMethod_ReceivesAMessageWithAValue()
    {
        var (host, parent, _) = Hierarchy();
        using var __ = host;
        parent.gameObject.SendMessage("Ping", 5f);
        Assert.Equal(new[] { "parent.Ping" }, parent.Journal);
    }

    [Theory]
    [InlineData(SendMessageOptions.RequireReceiver, 1)]
    [InlineData(SendMessageOptions.DontRequireReceiver, 0)]
    public void MissingReceiver_LogsOnlyWhenRequired(SendMessageOptions options, int errors)
    {
        // Opened before the host starts, so the count below is narrowed to errors that name the
        // missing method.
        using var log = new LogCapture();
        var (host, parent, _) = Hierarchy();
        using var __ = host;
        parent.gameObject.SendMessage("Nobody", 1f, options);
        Assert.Equal(errors, log.Errors.Count(e => e.Contains("Nobody")));
        Assert.Empty(parent.Journal);
    }

    [Fact]
    public void ValueOfTheWrongType_DoesNotReachATypedMethod()
    {
        using var log = new LogCapture();
        var (host, parent, _) = Hierarchy();
        using var __ = host;
        // Hit takes a number, so the text is not passed on and one error is logged in its place.
        parent.gameObject.SendMessage("Hit", "not a number");
        Assert.Empty(parent.Journal);
        Assert.Single(log.Errors);
    }
}
