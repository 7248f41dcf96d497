/*
 * Drives NavAgent through whole walks on a baked grid and checks where it ends up, how it moves
 * and when it plans again. WalledYard starts most tests: it makes a walled grid the active one,
 * adds an agent and steps once. A test then sets a destination, runs frames or seconds, and reads
 * position, velocity, hasPath or pathCorners. NavGrid.active is shared global state, so a scene
 * has to set it before its agents plan, or leave the agent to bake one.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Navigation;
using static Shotline.Engine.Tests.Navigation.NavFixtures;

namespace Shotline.Engine.Tests.Navigation;

public class NavAgentBehaviorTests
{
    /// <summary>
    /// The object is moved before the component is added, so the agent starts from its intended
    /// place and not from the origin.
    /// </summary>
    private static NavAgent AddAgent(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go.AddComponent<NavAgent>();
    }

    /// <summary>A yard with the wall and one agent south of it; the grid is the scene's.</summary>
    private static (HeadlessHost host, NavAgent agent) WalledYard(Vector3 start)
    {
        NavAgent? agent = null;
        var host = HeadlessHost.Start(_ =>
        {
            NavGrid.active = YardWithWall();
            agent = AddAgent("Walker", start);
        });
        // Gives the agent one frame in the scene before a test sends it anywhere.
        host.Step();
        return (host, agent!);
    }

    [Fact]
    public void Agent_ReachesAGoalBehindTheWall_WalkingOnlyOnWalkableCells()
    {
        var (host, agent) = WalledYard(new Vector3(-5f, 0f, -5f));
        using var _ = host;
        var grid = NavGrid.active!;
        var goal = new Vector3(-5f, 0f, 5f);

        Assert.True(agent.SetDestination(goal));
        // The limit of 720 frames keeps a stuck agent from looping forever; it then fails the
        // hasPath check below. The walkable check runs after every frame, so cutting a corner of
        // the wall is caught where it happens.
        for (var frame = 0; frame < 60 * 12 && agent.hasPath; frame++)
        {
            host.Step();
            Assert.True(grid.IsWalkable(agent.transform.position), $"frame {frame}: agent at {agent.transform.position}");
        }

        // One more frame passes before the velocity is read, so the test does not demand zero in
        // the very frame in which the path ends.
        host.Step();

        Assert.False(agent.hasPath);
        Assert.True(Vector3.Distance(agent.transform.position, goal) < 0.05f, $"agent at {agent.transform.position}");
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Agent_TopsOutAtItsSpeed_AndFacesWhereItGoes()
    {
        var (host, agent) = WalledYard(new Vector3(-8f, 0f, -5f));
        using var _ = host;
        agent.speed = 2f;

        agent.SetDestination(new Vector3(5f, 0f, -5f));
        // At 2 m/s the agent covers at most 4 of its 13 m, so it is still cruising and not yet
        // braking for the goal. A dot product above 0.99 allows about 8 degrees off the X axis.
        host.StepSeconds(2f);

        Assert.Equal(2f, agent.velocity.Length(), 3);
        Assert.True(Vector3.Dot(agent.transform.forward, Vector3.UnitX) > 0.99f, $"forward {agent.transform.forward}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(4f)]
    public void Agent_Halts_StoppingDistanceShortOfTheDestination(float stoppingDistance)
    {
        var (host, agent) = WalledYard(new Vector3(-8f, 0f, -5f));
        using var _ = host;
        agent.stoppingDistance = stoppingDistance;
        var goal = new Vector3(5f, 0f, -5f);

        agent.SetDestination(goal);
        host.StepSeconds(8f);

        // The start lies 13 m from the goal on the same side of the wall, so even the 4 m case has
        // to walk first. The distance is compared to two decimals, the velocity exactly.
        Assert.Equal(stoppingDistance, Vector3.Distance(agent.transform.position, goal), 2);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Agent_BrakesAndStays_WhileStopped_ThenGoesOn()
    {
        var (host, agent) = WalledYard(new Vector3(-8f, 0f, -5f));
        using var _ = host;
        var goal = new Vector3(8f, 0f, -5f);
        agent.SetDestination(goal);
        host.StepSeconds(1f);

        agent.isStopped = true;
        // The first second is for braking. The position is recorded after it and must then stay
        // exactly the same for another second.
        host.StepSeconds(1f);
        var held = agent.transform.position;
        host.StepSeconds(1f);

        Assert.Equal(held, agent.transform.position);
        Assert.True(agent.hasPath);
        // No new destination is given: the path was kept during the halt, and clearing the flag is
        // enough to go on.
        agent.isStopped = false;
        host.StepSeconds(8f);
        Assert.True(Vector3.Distance(agent.transform.position, goal) < 0.05f);
    }

    [Fact]
    public void Agent_FollowsAMovingDestination_AroundTheWall()
    {
        var (host, agent) = WalledYard(new Vector3(-5f, 0f, -5f));
        using var _ = host;
        var target = new Vector3(8f, 0f, -5f);

        // The target walks through the gap to the far side while the agent chases it, re-aimed every frame.
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            // The target moves 0.02 m a frame, so its 11 m from Z -5 to 6 take about 550 of the
            // 900 frames. The rest is left for the agent to catch up.
            if (target.Z < 6f) target += new Vector3(0f, 0f, 1.2f / 60f);
            agent.SetDestination(target);
            host.Step();
        }

        Assert.True(Vector3.Distance(agent.transform.position, target) < 0.1f, $"agent at {agent.transform.position}, target {target}");
    }

    [Fact]
    public void ADestinationMovingBetweenPlans_DragsThePathsEnd_WhileTheLastLegStaysClear()
    {
        var (host, agent) = WalledYard(new Vector3(-5f, 0f, -5f));
        using var _ = host;
        agent.SetDestination(new Vector3(-5f, 0f, -8f));
        // Nothing stands between start and goal, so the path is a single leg with a corner at each
        // end.
        Assert.Equal(2, agent.pathCorners.Count);

        agent.SetDestination(new Vector3(-3.3f, 0f, -8.2f));
        Assert.Equal(2, agent.pathCorners.Count);
        // No frame has run since the call, so the end of the path moved inside SetDestination
        // itself.
        Assert.Equal(new Vector3(-3.3f, 0f, -8.2f), agent.pathCorners[^1]);

        // Behind the wall the end cannot simply move: the path waits for the next plan, which goes by the gap.
        agent.SetDestination(new Vector3(-5f, 0f, 5f));
        Assert.Equal(new Vector3(-3.3f, 0f, -8.2f), agent.pathCorners[^1]);
        // The extra 0.05 s carries the clock just past the planning interval.
        host.StepSeconds(NavAgent.RepathInterval + 0.05f);
        Assert.Equal(new Vector3(-5f, 0f, 5f), agent.pathCorners[^1]);
        // A corner beyond X 6 shows that the new path goes round through the gap and not straight
        // across the wall.
        Assert.Contains(agent.pathCorners, c => c.X > 6f);
    }

    [Fact]
    public void AnAgentWithFarToGo_WaitsLongerBeforePlanningAgain()
    {
        var (host, agent) = WalledYard(new Vector3(-9.1f, 0f, -9.1f));
        using var _ = host;
        // At this speed the agent covers at most half a metre in the second tested, so the
        // distance left, which sets the wait, stays close to 18 m.
        agent.speed = 0.5f;
        agent.SetDestination(new Vector3(8.9f, 0f, -9.1f));

        // 18 m to go: the next plan comes 0.9 s after the last, not 0.5 s.
        agent.SetDestination(new Vector3(-5.1f, 0f, 5.1f));
        // The two checks, at 0.6 s and 1.0 s, lie on either side of the expected 0.9 s: the old
        // end must still be there at the first and be replaced by the second.
        host.StepSeconds(0.6f);
        Assert.Equal(new Vector3(8.9f, 0f, -9.1f), agent.pathCorners[^1]);
        host.StepSeconds(0.4f);
        Assert.Equal(new Vector3(-5.1f, 0f, 5.1f), agent.pathCorners[^1]);
    }

    [Fact]
    public void Agents_SentToTheSameSpot_KeepApart()
    {
        NavAgent[] agents = [];
        using var host = HeadlessHost.Start(_ =>
        {
            NavGrid.active = NavGrid.Bake([], Yard);
            // B starts 0.3 m to the side of A's line, so the two do not approach exactly head-on,
            // while C comes in from a third side.
            agents = [AddAgent("A", new Vector3(-6f, 0f, 0f)), AddAgent("B", new Vector3(6f, 0f, 0.3f)), AddAgent("C", new Vector3(0f, 0f, -6f))];
        });
        host.Step();

        foreach (var a in agents) a.SetDestination(Vector3.Zero);
        host.StepSeconds(6f);

        for (var i = 0; i < agents.Length; i++)
            for (var j = i + 1; j < agents.Length; j++)
            {
                var gap = Flat(agents[i].transform.position - agents[j].transform.position).Length();
                Assert.True(gap > 0.8f, $"agents {i} and {j} are {gap} m apart");
            }
    }

    [Fact]
    public void Agent_StandsStill_WhileTimeIsFrozen()
    {
        var (host, agent) = WalledYard(new Vector3(-8f, 0f, -5f));
        using var _ = host;
        agent.SetDestination(new Vector3(8f, 0f, -5f));
        // The agent is already on its way when time stops, so the test covers freezing a walk in
        // progress and not just a refusal to start.
        host.StepSeconds(0.5f);
        var before = agent.transform.position;

        Time.timeScale = 0f;
        host.StepSeconds(2f);

        Assert.Equal(before, agent.transform.position);
    }

    [Fact]
    public void Agent_BakesTheActiveScene_WhenNoGridWasGiven()
    {
        NavAgent? agent = null;
        // The scene sets no grid, so a successful SetDestination depends on the agent getting one
        // by itself. The goal is 3 m and 4 m away along the axes, a walk of 5 m.
        using var host = HeadlessHost.Start(_ => agent = AddAgent("Lone", new Vector3(1f, 0f, 1f)));
        host.Step();

        Assert.True(agent!.SetDestination(new Vector3(4f, 0f, 5f)));
        host.StepSeconds(4f);

        Assert.NotNull(NavGrid.active);
        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(4f, 0f, 5f)) < 0.05f);
    }

    [Fact]
    public void Warp_PutsTheAgentOnTheNearestWalkableCell_AndDropsItsPath()
    {
        var (host, agent) = WalledYard(new Vector3(-8f, 0f, -5f));
        using var _ = host;
        agent.SetDestination(new Vector3(8f, 0f, -5f));

        agent.Warp(new Vector3(-3f, 2f, 0f)); // inside the wall

        Assert.False(agent.hasPath);
        Assert.True(NavGrid.active!.IsWalkable(agent.transform.position));
        // The warp point is 2 m up, yet the agent lands at height 0, on the floor beside the wall
        // and not on top of it.
        Assert.Equal(0f, agent.transform.position.Y);
        // Running on for half a second shows that the dropped path does not pull the agent off the
        // walkable cells.
        host.StepSeconds(0.5f);
        Assert.True(NavGrid.active.IsWalkable(agent.transform.position));
    }
}
