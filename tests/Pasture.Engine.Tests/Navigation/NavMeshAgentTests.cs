/*
 * Walks an agent from the origin under a HeadlessHost and checks position, velocity and heading
 * after a counted number of frames. A frame is 1/60 s of game time, so the expected distance is
 * speed times frames divided by 60, and a different frame length would change nearly every number
 * here.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Navigation;

namespace Pasture.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    private static NavMeshAgent Agent(float speed, Vector3 destination, float stoppingDistance = 0f)
    {
        var agent = new GameObject("Sheep").AddComponent<NavMeshAgent>();
        agent.speed = speed;
        agent.stoppingDistance = stoppingDistance;
        agent.destination = destination;
        return agent;
    }

    [Theory]
    [InlineData(5f, 10f, 0f, 120)]   // 10 units at 5 per second: 2 s of 60 frames
    [InlineData(1.5f, 3f, 0f, 120)]
    [InlineData(5f, 10f, 2f, 96)]    // stops 2 units short: 8 units
    public void Agent_walks_straight_at_top_speed_and_stops_at_the_destination(float speed, float distance, float stop, int frames)
    {
        using var host = new HeadlessHost();
        var target = new Vector3(distance, 0f, 0f);
        var agent = Agent(speed, target, stop);

        // One frame before arrival the agent still has a full step to go, 5/60 or about 0.083
        // units in the first row, and must still be at top speed: it may not brake early.
        host.Step(frames - 1);
        Assert.True(agent.remainingDistance > stop + 1e-3f);
        Assert.Equal(speed, agent.velocity.Length(), 1e-3f);
        Assert.Equal(0f, agent.transform.position.Z, 1e-5f);

        host.Step(1);
        Assert.Equal(stop, agent.remainingDistance, 1e-3f);
        // Further frames show that the agent neither overshoots nor creeps on after arriving.
        host.Step(10);
        Assert.Equal(distance - stop, agent.transform.position.X, 1e-3f);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Top_speed_zero_or_stopped_holds_the_agent_in_place()
    {
        using var host = new HeadlessHost();
        var agent = Agent(5f, new Vector3(0f, 0f, 10f));
        host.Step(30);
        var halfway = agent.transform.position;
        Assert.Equal(2.5f, halfway.Z, 1e-3f);

        agent.speed = 0f;
        host.Step(30);
        Assert.Equal(halfway, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);

        agent.speed = 5f;
        // Speed is restored first, so isStopped alone is what holds the agent. The destination is
        // not set again, yet the last 30 frames add another 2.5 units.
        agent.isStopped = true;
        host.Step(30);
        Assert.Equal(halfway, agent.transform.position);

        agent.isStopped = false;
        host.Step(30);
        Assert.Equal(5f, agent.transform.position.Z, 1e-3f);
    }

    [Fact]
    public void Agent_turns_toward_its_motion_at_its_angular_speed()
    {
        using var host = new HeadlessHost();
        var agent = Agent(1f, new Vector3(-100f, 0f, 0f)); // straight left: a 90 degree turn from facing +z
        agent.angularSpeed = 90f;

        // 30 frames at 90 degrees per second turn 45 degrees to the left, from 0 to 315. The next
        // 31 include one spare frame to finish at 270.
        host.Step(30);
        Assert.Equal(315f, agent.transform.eulerAngles.Y, 0.5f);
        host.Step(31);
        Assert.Equal(270f, agent.transform.eulerAngles.Y, 0.5f);
        Assert.Equal(-1f, agent.transform.forward.X, 1e-3f);
    }
}
