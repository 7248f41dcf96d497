/*
 * Checks which objects the tag queries return and in what order. Names uses the query that returns
 * a new array and NamesInto the one that fills a list, and both must agree. Results come in
 * creation order and take in objects that are active in the hierarchy, and changes to tags,
 * activity or life show at once, without waiting for a frame.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;

namespace Shotline.Engine.Tests.Api;

public class TagQueryTests
{
    private static string[] Names(string tag) => GameObject.FindGameObjectsWithTag(tag).Select(o => o.name).ToArray();

    private static string[] NamesInto(string tag)
    {
        // Starts with an object that does not belong, so a query that appended to the list without
        // clearing it would be caught.
        var results = new List<GameObject> { new("stale") };
        GameObject.FindGameObjectsWithTag(tag, results);
        return results.Select(o => o.name).ToArray();
    }

    [Fact]
    public void Results_FollowCreationOrder_WhateverTheOrderOfTagging()
    {
        using var host = HeadlessHost.Start(_ => { });
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        // Tagged as c, a, b, so an index kept in tagging order would give the wrong result.
        c.tag = "Enemy";
        a.tag = "Enemy";
        b.tag = "Enemy";
        Assert.Equal(new[] { "a", "b", "c" }, Names("Enemy"));
        Assert.Equal(new[] { "a", "b", "c" }, NamesInto("Enemy"));
        Assert.Same(a, GameObject.FindWithTag("Enemy"));
        // Taking the tag off and putting it back must not move b to the end.
        b.tag = "Untagged";
        b.tag = "Enemy";
        Assert.Equal(new[] { "a", "b", "c" }, Names("Enemy"));
    }

    [Fact]
    public void InactiveObjects_AndChildrenOfInactiveParents_AreLeftOut_UntilShownAgain()
    {
        using var host = HeadlessHost.Start(_ => { });
        var parent = new GameObject("parent");
        var child = new GameObject("child") { tag = "Enemy" };
        child.transform.SetParent(parent.transform);
        var own = new GameObject("own") { tag = "Enemy" };
        own.SetActive(false);
        parent.SetActive(false);
        Assert.Empty(Names("Enemy"));
        Assert.Null(GameObject.FindWithTag("Enemy"));
        // Shown again in the reverse of creation order, yet child must still come before own.
        own.SetActive(true);
        parent.SetActive(true);
        Assert.Equal(new[] { "child", "own" }, Names("Enemy"));
    }

    [Fact]
    public void RemovedObjects_LeaveAtOnce_AndNewOnesStillComeLast()
    {
        using var host = HeadlessHost.Start(_ => { });
        var a = new GameObject("a") { tag = "Enemy" };
        var parent = new GameObject("b") { tag = "Enemy" };
        var child = new GameObject("b-child") { tag = "Enemy" };
        child.transform.SetParent(parent.transform);
        // The child goes with its parent, and both must be missing from queries before the next
        // frame completes the removal.
        GameObject.Destroy(parent);
        Assert.Equal(new[] { "a" }, Names("Enemy"));
        host.Step();
        Assert.Equal(new[] { "a" }, Names("Enemy"));
        new GameObject("d") { tag = "Enemy" };
        GameObject.Destroy(a);
        Assert.Equal(new[] { "d" }, Names("Enemy"));
        host.Step();
        Assert.Equal(new[] { "d" }, NamesInto("Enemy"));
        // Changing the tag of a destroyed object must not bring it back into a query.
        child.tag = "Ally";
        Assert.Null(GameObject.FindWithTag("Ally"));
    }

    [Fact]
    public void Retagging_MovesTheObjectBetweenQueries_IncludingBackToUntagged()
    {
        using var host = HeadlessHost.Start(_ => { });
        var first = new GameObject("first");
        var moved = new GameObject("moved") { tag = "Enemy" };
        var last = new GameObject("last");
        moved.tag = "Ally";
        Assert.Empty(Names("Enemy"));
        Assert.Equal(new[] { "moved" }, Names("Ally"));
        moved.tag = "Untagged";
        Assert.Empty(Names("Ally"));
        var untagged = Names("Untagged");
        // Filtered to the three names, since the host may hold other untagged objects. moved is
        // back between its neighbours, in creation order.
        Assert.Equal(new[] { "first", "moved", "last" }, untagged.Where(n => n is "first" or "moved" or "last"));
        Assert.Empty(Names("enemy"));
        _ = first;
        _ = last;
    }

    [Fact]
    public void ObjectsOfAnEarlierRun_NeverShowUpInANewOne()
    {
        GameObject old;
        using (HeadlessHost.Start(_ => { }))
            old = new GameObject("old") { tag = "Enemy" };
        using var host = HeadlessHost.Start(_ => { });
        // The first host is disposed by now, so retagging its object must not enter it into the
        // new run's queries.
        old.tag = "Ally";
        old.tag = "Enemy";
        var fresh = new GameObject("fresh") { tag = "Enemy" };
        Assert.Equal(new[] { "fresh" }, Names("Enemy"));
        Assert.Same(fresh, GameObject.FindWithTag("Enemy"));
    }
}
