/*
 * Checks which clip an Animator picks from its flags, triggers and Play calls, and how long
 * Animation clips and ParticleEffect objects keep playing. Each test starts a HeadlessHost, adds
 * the component to a GameObject, and lets host.Step advance time before reading the state. The
 * frame counts rest on 60 frames per second, so 90 frames are 1.5 seconds.
 */
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Rendering;

namespace Pasture.Engine.Tests.Rendering;

public class AnimatorTests
{
    private static Animator Dog()
    {
        var animator = new GameObject("Dog").AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Quadruped().Trigger("Jump", "jump", 0.5f);
        return animator;
    }

    /// <summary>
    /// The controller's own order decides, not the order in which flags are set: sleep wins
    /// although IsSleep is neither first nor last in its row, and run beats walk. With no flag set,
    /// the clip is idle.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "idle")]
    [InlineData(new[] { "IsWalk" }, "walk")]
    [InlineData(new[] { "IsWalk", "IsRun" }, "run")]
    [InlineData(new[] { "IsIdle", "IsSit" }, "sit")]
    [InlineData(new[] { "IsWalk", "IsSleep", "IsEat" }, "sleep")]
    [InlineData(new[] { "isBarking", "IsIdle" }, "bark")]
    [InlineData(new[] { "IsHappy" }, "happy")]
    public void The_first_set_flag_of_the_rule_picks_the_clip(string[] flags, string clip)
    {
        using var host = new HeadlessHost();
        var animator = Dog();
        foreach (var f in flags) animator.SetBool(f, true);
        host.Step();
        Assert.Equal(clip, animator.currentState);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(clip));
    }

    [Fact]
    public void Choosing_the_clip_each_frame_allocates_nothing()
    {
        // Every animal's animator picks its clip every frame; garbage made there piles up in a long session.
        using var host = new HeadlessHost();
        var animator = Dog();
        animator.SetBool("IsWalk", true);
        // Enters the walk state before measuring, so allocations made on first use or on the
        // change of state aren't counted.
        host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the update directly, because a whole host.Step would add the host's own
        // allocations to the count.
        for (var i = 0; i < 50; i++) animator.CallLateUpdate();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("walk", animator.currentState);
    }

    [Fact]
    public void Clearing_a_flag_falls_back_and_a_trigger_plays_its_clip_once()
    {
        using var host = new HeadlessHost();
        var animator = Dog();
        animator.SetBool("isBarking", true);
        host.Step();
        animator.SetBool("isBarking", false);
        animator.SetBool("IsIdle", true);
        host.Step();
        Assert.Equal("idle", animator.currentState);
        Assert.False(animator.GetBool("isBarking"));

        animator.SetTrigger("Jump");
        host.Step();
        Assert.Equal("jump", animator.currentState);
        host.Step(29);                      // still inside the 0.5 s clip
        Assert.Equal("jump", animator.currentState);
        // The jump began in the first step, so 30 frames have run, which is 0.5 s; two more pass
        // the end, and the clip falls back to the flag that is still set.
        host.Step(2);
        Assert.Equal("idle", animator.currentState);
    }

    [Fact]
    public void Play_holds_a_state_until_a_flag_changes_and_parameters_list_the_rule()
    {
        using var host = new HeadlessHost();
        var animator = Dog();
        animator.SetBool("IsWalk", true);
        // Called after SetBool, so the earlier flag change doesn't release the held state, even
        // though walk would otherwise be picked.
        animator.Play("attack");
        host.Step(10);
        Assert.Equal("attack", animator.currentState);
        animator.SetBool("IsWalk", true);   // no change: still held
        host.Step();
        Assert.Equal("attack", animator.currentState);
        // A real change of value ends the hold, and with no flag left the rule gives idle.
        animator.SetBool("IsWalk", false);
        host.Step();
        Assert.Equal("idle", animator.currentState);

        var names = animator.parameters.Select(p => p.name).ToArray();
        Assert.Contains("IsSleep", names);
        Assert.Contains(animator.parameters, p => p is { name: "Jump", type: AnimatorControllerParameterType.Trigger });
        Assert.DoesNotContain("IsFly", names);
    }

    /// <summary>
    /// At 60 frames per second, 2/3 s is exactly 40 frames: after 39 the clip still plays, after 40
    /// it has ended. The looping clip is still going after 600 frames, ten times its length.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, WrapMode.Once, 40, false)]   // 1 s at speed 1.5 ends after 2/3 s
    [InlineData(1f, 1.5f, WrapMode.Once, 39, true)]
    [InlineData(1f, 1f, WrapMode.Loop, 600, true)]
    public void Animation_clip_plays_for_its_length_over_its_speed(float length, float speed, WrapMode wrap, int frames, bool playing)
    {
        using var host = new HeadlessHost();
        var anim = new GameObject("Sheep").AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(new AnimationClip("Arm_sheep|attack_2", length, wrap));
        anim["Arm_sheep|attack_2"]!.speed = speed;
        Assert.True(anim.Play("Arm_sheep|attack_2"));
        // An unknown name returns false and must leave the running clip alone, as the checks after
        // the step confirm.
        Assert.False(anim.Play("Arm_sheep|fly"));

        host.Step(frames);

        Assert.Equal(playing, anim.isPlaying);
        Assert.Equal(playing, anim.IsPlaying("Arm_sheep|attack_2"));
        // The motion is the part of the clip name after the bar, without the armature prefix.
        Assert.Equal("attack_2", anim["Arm_sheep|attack_2"]!.clip.motion);
    }

    /// <summary>
    /// A duration of 1.5 s is 90 frames, so the effect still plays at 89 and has stopped at 90;
    /// looping lifts that limit.
    /// </summary>
    [Theory]
    [InlineData(false, 89, true)]
    [InlineData(false, 90, false)]
    [InlineData(true, 600, true)]
    public void Effect_plays_for_its_duration_unless_it_loops(bool loop, int frames, bool playing)
    {
        using var host = new HeadlessHost();
        var fx = new GameObject("FX_RainbowSparkle_01").AddComponent<ParticleEffect>();
        fx.duration = 1.5f;
        fx.loop = loop;
        // Nothing called Play: the effect is already playing once it has been added.
        Assert.True(fx.isPlaying);
        host.Step(frames);
        Assert.Equal(playing, fx.isPlaying);
    }
}
