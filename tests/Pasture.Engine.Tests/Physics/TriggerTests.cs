/*
 * Moves a solid sheep in and out of a trigger zone and checks which enter, stay and exit events
 * each side receives. Setup places the two apart and puts a Recorder on both, so a test changes
 * the scene, steps the host and compares the whole log. For each overlapping pair, the first frame
 * raises Enter, later ones Stay, and the frame that finds the contact gone raises Exit. The log
 * lengths therefore depend directly on how many frames are stepped.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Physics;

namespace Pasture.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Puts all three kinds of event into one list, so a comparison checks order and count
    /// together.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Events = [];
        protected internal override void OnTriggerEnter(Collider other) => Events.Add("Enter:" + other.name);
        protected internal override void OnTriggerStay(Collider other) => Events.Add("Stay:" + other.name);
        protected internal override void OnTriggerExit(Collider other) => Events.Add("Exit:" + other.name);
    }

    /// <summary>
    /// Scaled by 2, the zone reaches 1 unit from the origin. The sheep starts at x 5 with radius
    /// 0.5, well clear, so nothing is logged until a test moves it.
    /// </summary>
    private static (Recorder Zone, GameObject Sheep, Recorder SheepLog) Setup()
    {
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider>().isTrigger = true;
        zone.transform.localScale = new Vector3(2f, 2f, 2f);
        var sheep = new GameObject("Sheep");
        sheep.transform.position = new Vector3(5f, 0f, 0f);
        sheep.AddComponent<SphereCollider>().radius = 0.5f;
        return (zone.AddComponent<Recorder>(), sheep, sheep.AddComponent<Recorder>());
    }

    [Fact]
    public void Enter_fires_once_stay_every_frame_and_exit_once_on_both_objects()
    {
        using var host = new HeadlessHost();
        var (zone, sheep, sheepLog) = Setup();
        // A solid body touching the sheep but not the zone: two solids never raise trigger events.
        var rock = new GameObject("Rock");
        rock.transform.position = new Vector3(1.8f, 0f, 0f);
        rock.AddComponent<BoxCollider>();

        host.Step();
        Assert.Empty(zone.Events);

        sheep.transform.position = new Vector3(1.4f, 0f, 0f); // box reaches x = 1, sphere from 0.9
        // The three frames inside give one Enter and two Stays. Of the two frames outside, the
        // first gives Exit and the second must give nothing.
        host.Step(3);
        sheep.transform.position = new Vector3(5f, 0f, 0f);
        host.Step(2);

        Assert.Equal(["Enter:Sheep", "Stay:Sheep", "Stay:Sheep", "Exit:Sheep"], zone.Events);
        // The sheep spans x 0.9 to 1.9 here and overlaps the rock, yet the rock's name does not
        // appear in its log.
        Assert.Equal(["Enter:Zone", "Stay:Zone", "Stay:Zone", "Exit:Zone"], sheepLog.Events);
    }

    // Destroy takes effect at the end of the frame, after that frame's physics step: one more stay.
    [Theory]
    [InlineData("disable collider", 0)]
    [InlineData("deactivate object", 0)]
    [InlineData("destroy object", 1)]
    [InlineData("destroy collider", 1)]
    [InlineData("no longer a trigger", 0)]
    public void Leaving_the_world_while_inside_ends_the_contact_once(string how, int staysBeforeExit)
    {
        using var host = new HeadlessHost();
        var (zone, sheep, _) = Setup();
        sheep.transform.position = Vector3.Zero;
        // The first frame logs Enter and the second Stay, so the contact is well established
        // before it is broken.
        host.Step(2);

        switch (how)
        {
            case "disable collider": sheep.GetComponent<SphereCollider>()!.enabled = false; break;
            case "deactivate object": sheep.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(sheep); break;
            case "destroy collider": EngineObject.Destroy(sheep.GetComponent<SphereCollider>()); break;
            case "no longer a trigger": zone.GetComponent<BoxCollider>()!.isTrigger = false; break;
        }
        // More frames than the exit needs, so a repeated Exit or a late Stay would show up in the
        // log.
        host.Step(3);

        // For "destroy object", the first of the three frames still logs a Stay, the second logs
        // Exit and the third nothing. For "disable collider", Exit comes in the first.
        string[] expected = ["Enter:Sheep", "Stay:Sheep", .. Enumerable.Repeat("Stay:Sheep", staysBeforeExit), "Exit:Sheep"];
        Assert.Equal(expected, zone.Events);
    }

    /// <summary>
    /// Deactivating ends the contact, so coming back in the same place counts as a new Enter, not a
    /// Stay.
    /// </summary>
    [Fact]
    public void A_collider_switched_back_on_enters_again()
    {
        using var host = new HeadlessHost();
        var (zone, sheep, _) = Setup();
        sheep.transform.position = Vector3.Zero;
        host.Step();
        sheep.SetActive(false);
        host.Step();
        sheep.SetActive(true);
        host.Step();

        Assert.Equal(["Enter:Sheep", "Exit:Sheep", "Enter:Sheep"], zone.Events);
    }

    [Fact]
    public void A_copied_zone_is_a_trigger_of_its_own()
    {
        using var host = new HeadlessHost();
        var (zone, sheep, sheepLog) = Setup();
        // The copy has a Recorder with its own list, so events meant for one zone cannot be
        // mistaken for the other's.
        var copy = EngineObject.Instantiate(zone.gameObject, new Vector3(10f, 0f, 0f), System.Numerics.Quaternion.Identity).GetComponent<Recorder>()!;
        sheep.transform.position = new Vector3(10f, 0f, 0f);
        host.Step();

        Assert.Empty(zone.Events);
        Assert.Equal(["Enter:Sheep"], copy.Events);
        Assert.Equal(["Enter:Zone(Clone)"], sheepLog.Events);
    }

    [Fact]
    public void Handler_errors_are_logged_and_other_behaviours_still_hear_the_event()
    {
        using var host = new HeadlessHost();
        var (zone, sheep, _) = Setup();
        zone.gameObject.AddComponent<Thrower>();
        // Added after the Thrower, so it stands behind the failing handler and hears the event
        // only if the exception does not cut the delivery short.
        var late = zone.gameObject.AddComponent<Recorder>();
        sheep.transform.position = Vector3.Zero;
        host.Step();

        Assert.Equal(["Enter:Sheep"], late.Events);
        Assert.Contains(host.Errors, e => e.Contains("OnTriggerEnter", StringComparison.Ordinal));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("bad handler");
    }
}
