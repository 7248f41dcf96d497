/*
 * Bakes small yards with NavGrid.Bake and checks both the cells and the paths that come out. The
 * tests share no state: they get their world from NavFixtures or bake their own boxes over the
 * same 20 x 20 m yard, then query the grid by world position. Path tests hand FindPath a list to
 * fill and read its first, last and intermediate points, so the return value and the list are
 * checked separately.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using static Shotline.Engine.Tests.Navigation.NavFixtures;

namespace Shotline.Engine.Tests.Navigation;

public class NavGridBehaviorTests
{
    /// <summary>
    /// The wall's faces are at z = -0.2 and 0.2 and its end at x = 6. So z = 0.4 is 0.2 m from the
    /// face and blocked, z = 0.9 is 0.7 m away and free, and x = 6.3 is 0.3 m past the end and
    /// still blocked.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]     // inside the wall
    [InlineData(0f, 0.4f, false)]   // within the agent radius of its face
    [InlineData(0f, 0.9f, true)]    // clear of it
    [InlineData(8f, 0f, true)]      // in the gap
    [InlineData(6.3f, 0f, false)]   // within the radius of the wall's end
    public void Bake_BlocksCells_WhereTheWallGrownByTheAgentRadiusStands(float x, float z, bool walkable)
    {
        var grid = YardWithWall();

        Assert.Equal(walkable, grid.IsWalkable(new Vector3(x, 0f, z)));
    }

    [Fact]
    public void FindPath_GoesThroughTheGap_AndNeverCrossesABlockedCell()
    {
        var grid = YardWithWall();
        var path = new List<Vector3>();

        // Start and goal share x = -5 on opposite sides of the wall, so the only way across is the
        // detour through x 6..10.
        var found = grid.FindPath(new Vector3(-5f, 0f, -5f), new Vector3(-5f, 0f, 5f), path);

        Assert.True(found);
        Assert.Equal(new Vector3(-5f, 0f, -5f), path[0]);
        Assert.Equal(new Vector3(-5f, 0f, 5f), path[^1]);
        for (var i = 1; i < path.Count; i++) Assert.True(grid.IsClearLine(path[i - 1], path[i]), $"segment {i} crosses a blocked cell");
        Assert.Contains(path, p => p.X > 6f && MathF.Abs(p.Z) < 1.5f);
        // Smoothing leaves only the corners at the wall's end, not one point per cell.
        Assert.InRange(path.Count, 3, 5);
    }

    [Fact]
    public void FindPath_IsOneStraightSegment_AcrossOpenGround()
    {
        var grid = NavGrid.Bake([], Yard);
        var path = new List<Vector3>();

        Assert.True(grid.FindPath(new Vector3(-8f, 0f, -7f), new Vector3(7f, 0f, 6f), path));

        // Exact equality shows that the end points are kept as given, not moved to cell centres.
        Assert.Equal([new Vector3(-8f, 0f, -7f), new Vector3(7f, 0f, 6f)], path);
    }

    [Fact]
    public void Bake_LowBoxRaisesTheFloor_AndOverheadBoxLeavesRoomBeneath()
    {
        var step = Bounds.FromMinMax(new Vector3(2f, 0f, 2f), new Vector3(4f, 0.3f, 4f));
        var bridge = Bounds.FromMinMax(new Vector3(-4f, 2.5f, -4f), new Vector3(-2f, 3f, -2f));
        var grid = NavGrid.Bake([step, bridge], Yard);

        Assert.True(grid.IsWalkable(new Vector3(3f, 0f, 3f)));
        // The query passes y = 0 and still gets 0.3, so the height comes from the baked cell and
        // not from the argument.
        Assert.Equal(0.3f, grid.HeightAt(new Vector3(3f, 0f, 3f)), 4);
        Assert.True(grid.IsWalkable(new Vector3(-3f, 0f, -3f)));
        Assert.Equal(0f, grid.HeightAt(new Vector3(-3f, 0f, -3f)));
    }

    [Fact]
    public void FindPath_ReturnsFalse_AndStopsNearest_WhenTheGoalIsWalledIn()
    {
        // A closed pen around (5, 5): four walls.
        Bounds[] pen =
        [
            Bounds.FromMinMax(new Vector3(2f, 0f, 2f), new Vector3(8f, 2f, 2.3f)),
            Bounds.FromMinMax(new Vector3(2f, 0f, 7.7f), new Vector3(8f, 2f, 8f)),
            Bounds.FromMinMax(new Vector3(2f, 0f, 2f), new Vector3(2.3f, 2f, 8f)),
            Bounds.FromMinMax(new Vector3(7.7f, 0f, 2f), new Vector3(8f, 2f, 8f)),
        ];
        var grid = NavGrid.Bake(pen, Yard);
        var path = new List<Vector3>();

        var found = grid.FindPath(new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, 5f), path);

        // A false result still leaves a usable path, which ends as near to the goal as can be
        // reached.
        Assert.False(found);
        Assert.NotEmpty(path);
        // The closest reachable cells lie just outside the pen's walls, 3.75 m from its middle.
        Assert.InRange(Flat(path[^1] - new Vector3(5f, 0f, 5f)).Length(), 3.5f, 4.5f);
        Assert.True(grid.IsWalkable(path[^1]));
    }

    [Fact]
    public void FindPath_EndsOnTheNearestWalkableCell_WhenTheGoalIsInsideAnObstacle()
    {
        var grid = YardWithWall();
        var path = new List<Vector3>();

        Assert.True(grid.FindPath(new Vector3(-5f, 0f, -5f), new Vector3(-5f, 0f, 0f), path));

        Assert.True(grid.IsWalkable(path[^1]));
        // The goal is on the wall's centre line, so the path has to end past the 0.2 m half
        // thickness plus the clearance for the agent.
        Assert.InRange(MathF.Abs(path[^1].Z), 0.5f, 1f);
    }

    [Fact]
    public void SamplePosition_FindsTheNearestStandingPoint_WithinTheGivenDistance()
    {
        var grid = YardWithWall();

        Assert.True(grid.SamplePosition(new Vector3(-3f, 1f, 0.1f), out var near, 2f));
        // The wall's face is only 0.1 m from this point, but the cells beside it are blocked by
        // the agent radius, so nothing walkable lies within 0.2 m.
        Assert.False(grid.SamplePosition(new Vector3(-3f, 0f, 0.1f), out _, 0.2f));

        Assert.True(grid.IsWalkable(near));
        Assert.Equal(0f, near.Y);
        Assert.True(MathF.Abs(near.X + 3f) < 0.5f);
    }
}
