/*
 * Checks how a CameraBrain drives the real camera on its object from the virtual cameras in the
 * scene. On a step the brain picks the enabled virtual camera with the highest priority, cuts to
 * the first one it finds and blends to later winners over two seconds. Tests change priorities,
 * active states or targets, step the host, then compare the real camera's position and field of
 * view.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Rendering;

namespace Pasture.Engine.Tests.Rendering;

public class CameraBrainTests
{
    /// <summary>
    /// Creation order matters to callers: between equal priorities, the camera switched on last
    /// wins.
    /// </summary>
    private static VirtualCamera Virtual(string name, int priority, Vector3 at, float fov)
    {
        var v = new GameObject(name).AddComponent<VirtualCamera>();
        v.transform.position = at;
        v.Priority = priority;
        v.fieldOfView = fov;
        return v;
    }

    /// <summary>
    /// Camera and brain share one object, so reading cam.transform shows where the brain has put
    /// it.
    /// </summary>
    private static (Camera Cam, CameraBrain Brain) RealCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        return (go.AddComponent<Camera>(), go.AddComponent<CameraBrain>());
    }

    [Fact]
    public void Brain_cuts_to_the_first_choice_then_eases_to_a_higher_priority_camera_over_two_seconds()
    {
        using var host = new HeadlessHost();
        var (cam, brain) = RealCamera();
        var main = Virtual("MainVCam", 10, new Vector3(0f, 10f, 0f), 40f);
        Virtual("Low", 5, new Vector3(50f, 0f, 0f), 20f);
        host.Step();
        Assert.Same(main, brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(0f, 10f, 0f), cam.transform.position);
        Assert.False(brain.IsBlending);

        var farm = Virtual("FarmVCam", 20, new Vector3(20f, 10f, 0f), 60f);
        host.Step();                       // the blend starts from where the camera is
        Assert.Same(farm, brain.ActiveVirtualCamera);
        Assert.Equal(0f, cam.transform.position.X, 1e-4f);

        // A quarter of the blend gives 3t² - 2t³ = 0.1875 - 0.03125 = 0.15625, and 0.15625 of the
        // 20 units is 3.125.
        host.Step(30);                     // 0.5 s: eased 0.15625 of the way
        Assert.Equal(3.125f, cam.transform.position.X, 1e-2f);
        host.Step(30);                     // 1 s: half way, ease in-out is symmetric
        Assert.Equal(10f, cam.transform.position.X, 1e-2f);
        // The field of view is blended along with the position: half way from 40 to 60 is 50.
        Assert.Equal(50f, cam.fieldOfView, 1e-2f);
        Assert.True(brain.IsBlending);
        host.Step(60);                     // 2 s
        Assert.Equal(20f, cam.transform.position.X, 1e-3f);
        Assert.Equal(60f, cam.fieldOfView, 1e-3f);
        Assert.False(brain.IsBlending);
    }

    [Fact]
    public void Switching_the_winner_off_blends_back_and_equal_priorities_go_to_the_latest_switched_on()
    {
        using var host = new HeadlessHost();
        var (cam, brain) = RealCamera();
        var a = Virtual("A", 10, new Vector3(0f, 0f, 0f), 60f);
        var b = Virtual("B", 10, new Vector3(8f, 0f, 0f), 60f);
        host.Step();
        Assert.Same(b, brain.ActiveVirtualCamera);

        b.gameObject.SetActive(false);
        // One frame starts the blend and 120 more complete its two seconds, bringing the camera
        // from X 8 back to 0.
        host.Step(1 + 120);
        Assert.Same(a, brain.ActiveVirtualCamera);
        Assert.Equal(0f, cam.transform.position.X, 1e-3f);

        // No frame is stepped between these switches, so the tie is settled by the order of
        // enabling alone. A was created first, which shows that creation order is not what counts.
        a.enabled = false;
        b.gameObject.SetActive(true);
        a.enabled = true;                   // switched on after B: wins the tie
        host.Step();
        Assert.Same(a, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void Follow_and_look_at_place_the_camera_relative_to_its_targets()
    {
        using var host = new HeadlessHost();
        var (cam, _) = RealCamera();
        var sheep = new GameObject("Sheep");
        sheep.transform.position = new Vector3(5f, 0f, 5f);
        var follow = Virtual("PlayerVCam", 10, Vector3.Zero, 60f);
        follow.Follow = sheep.transform;
        follow.LookAt = sheep.transform;
        follow.FollowOffset = new Vector3(0f, 3f, -4f);
        host.Step();

        // Target (5, 0, 5) plus offset (0, 3, -4) gives (5, 3, 1).
        Assert.Equal(new Vector3(5f, 3f, 1f), cam.transform.position);
        // Looking from the offset back at the target is the offset negated, then normalised.
        var toSheep = Vector3.Normalize(new Vector3(0f, -3f, 4f));
        Assert.True(Vector3.Distance(toSheep, cam.transform.forward) < 1e-4f);

        sheep.transform.position = new Vector3(9f, 0f, 5f);
        // The same virtual camera stays active, so no blend starts and the camera reaches the new
        // place within one frame.
        host.Step();
        Assert.Equal(new Vector3(9f, 3f, 1f), cam.transform.position);
    }
}
