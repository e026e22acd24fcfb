/*
 * Tests delayed calls, coroutines, the wall clock and the log level by stepping a HeadlessHost
 * frame by frame. Caller is the component under test: its methods and routines write a label, the
 * frame number and a time to Log, and the tests compare those entries with the frames they
 * stepped. Most timing tests fix the frame at 0.25 s, so a due time turns into a frame number by
 * division. Time, SystemClock and the engine's log level are static state that a test changes
 * after making its host.
 */
using System.Collections;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;

namespace Pasture.Engine.Tests.Core;

public class TimingTests
{
    /// <summary>
    /// LateUpdate adds a late entry in each frame the object is active, so tests filter that label
    /// out, count it as proof of life, or use it to check order.
    /// </summary>
    private sealed class Caller : Behaviour
    {
        public readonly List<(string What, int Frame, float Time)> Log = [];
        private void Ping() => Log.Add(("Ping", Time.frameCount, Time.time));
        public void Pong() => Log.Add(("Pong", Time.frameCount, Time.time));
        private void Boom() => throw new InvalidOperationException("bad call");

        /// <summary>
        /// The labels mark where the routine picks up again: after a plain frame, after a scaled
        /// second and after a nested routine.
        /// </summary>
        public IEnumerator Steps()
        {
            Log.Add(("begin", Time.frameCount, Time.time));
            yield return null;
            Log.Add(("null", Time.frameCount, Time.time));
            yield return new WaitForSeconds(1f);
            Log.Add(("scaled", Time.frameCount, Time.time));
            yield return Inner();
            Log.Add(("after-inner", Time.frameCount, Time.time));
        }

        private IEnumerator Inner()
        {
            yield return null;
            Log.Add(("inner", Time.frameCount, Time.time));
        }

        public IEnumerator Realtime()
        {
            yield return new WaitForSecondsRealtime(1f);
            Log.Add(("realtime", Time.frameCount, Time.realtimeSinceStartup));
        }

        public IEnumerator EndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            Log.Add(("eof", Time.frameCount, Time.time));
        }

        public IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        /// <summary>Ends by switching its own object off, as a panel that closes itself when its work is done.</summary>
        public IEnumerator HidesItself()
        {
            yield return null;
            gameObject.SetActive(false);
        }

        protected override void LateUpdate() => Log.Add(("late", Time.frameCount, Time.time));
    }

    [Fact]
    public void Invoke_resolves_private_and_public_methods_and_fires_when_scaled_time_reaches_the_delay()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("Ping", 1f);
        c.Invoke("Pong", 0.5f);
        // Three frames make 0.75 s, enough for Pong at 0.5 but not for Ping at 1; the fourth frame
        // brings exactly 1.
        host.Step(3);
        Assert.Equal(["Pong"], c.Log.Where(l => l.What != "late").Select(l => l.What));
        host.Step();
        var ping = c.Log.Single(l => l.What == "Ping");
        Assert.Equal(4, ping.Frame);
        Assert.Equal(1f, ping.Time);
    }

    [Fact]
    public void Invoke_repeating_and_cancel()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var c = new GameObject("c").AddComponent<Caller>();
        c.InvokeRepeating("Ping", 0.5f, 1f);
        c.Invoke("Pong", 10f);
        // Ten frames are 2.5 s, so Ping comes at 0.5, 1.5 and 2.5.
        host.Step(10);
        Assert.Equal(3, c.Log.Count(l => l.What == "Ping"));
        Assert.True(c.IsInvoking("Pong"));
        // Cancelling by name leaves the pending Pong alone; the call without a name further down
        // clears that too.
        c.CancelInvoke("Ping");
        Assert.False(c.IsInvoking("Ping"));
        Assert.True(c.IsInvoking());
        c.CancelInvoke();
        Assert.False(c.IsInvoking());
        // Thirty more frames bring the time to 10 s, when Pong would have been due.
        host.Step(30);
        Assert.Equal(3, c.Log.Count(l => l.What == "Ping"));
        Assert.DoesNotContain(c.Log, l => l.What == "Pong");
    }

    [Fact]
    public void Unknown_or_throwing_invoke_logs_an_error_and_never_throws()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("NoSuchMethod", 0f);
        c.Invoke("Boom", 0f);
        // Both failures must end up in host.Errors; an exception leaving Step would fail the test
        // here.
        host.Step();
        Assert.Contains(host.Errors, e => e.Contains("NoSuchMethod"));
        Assert.Contains(host.Errors, e => e.Contains("bad call") && e.Contains('c'));
    }

    [Fact]
    public void Routine_resumes_next_frame_after_scaled_wait_and_through_nested_routines()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var c = new GameObject("c").AddComponent<Caller>();
        // Each 0.25 s frame now counts as 0.5 s of game time, so the one-second wait lasts two
        // frames, from frame 1 to frame 3.
        Time.timeScale = 2f;
        c.StartCoroutine(c.Steps());
        // StartCoroutine runs the routine up to its first yield at once, before a frame is
        // stepped.
        Assert.Equal("begin", c.Log.Single(l => l.What != "late").What);
        host.Step();
        Assert.Equal(1, c.Log.Single(l => l.What == "null").Frame);
        host.Step(2);
        Assert.Equal(3, c.Log.Single(l => l.What == "scaled").Frame);
        host.Step(2);
        var names = c.Log.Where(l => l.What != "late").Select(l => l.What).ToArray();
        Assert.Equal(["begin", "null", "scaled", "inner", "after-inner"], names);
    }

    [Fact]
    public void Realtime_wait_ignores_time_scale_and_end_of_frame_runs_after_late_update()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var c = new GameObject("c").AddComponent<Caller>();
        Time.timeScale = 0f;
        c.StartCoroutine(c.Realtime());
        // Four frames of 0.25 s make the real second, although game time stands still at a scale
        // of 0.
        host.Step(4);
        Assert.Contains(c.Log, l => l.What == "realtime" && l.Frame == 4);
        Time.timeScale = 1f;
        c.StartCoroutine(c.EndOfFrame());
        host.Step();
        // The last two entries belong to the same frame, so their order shows which of them ran
        // later.
        var lastTwo = c.Log.TakeLast(2).Select(l => l.What).ToArray();
        Assert.Equal(["late", "eof"], lastTwo);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("c").AddComponent<Caller>();
        c.StartCoroutine(c.Steps());
        // Switching the object on again must not revive the routine: it had logged begin and was
        // waiting for the next frame, so null would show if it had gone on.
        c.gameObject.SetActive(false);
        c.gameObject.SetActive(true);
        host.Run(3f);
        Assert.DoesNotContain(c.Log, l => l.What == "null");
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_in_its_last_step_just_ends()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("panel").AddComponent<Caller>();
        var routine = c.StartCoroutine(c.HidesItself());
        // The routine switches its object off while it is itself being run, so stopping the
        // object's routines meets one in mid-step. It must finish without an error.
        host.Step(3);
        Assert.True(routine.isDone);
        Assert.False(c.gameObject.activeSelf);
        Assert.Empty(host.Errors);

        // A second round shows that the object can start and finish routines again after that.
        c.gameObject.SetActive(true);
        c.StartCoroutine(c.HidesItself());
        host.Step(2);
        Assert.False(c.gameObject.activeSelf);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends_while_the_object_goes_on()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("worker").AddComponent<Caller>();
        var routine = c.StartCoroutine(c.Faulty());
        host.Step(3);
        Assert.True(routine.isDone);
        Assert.Contains(host.Errors, e => e.Contains("worker") && e.Contains("routine broke"));
        // One late entry for each of the three frames: the exception ended the routine, not the
        // object's updates.
        Assert.Equal(3, c.Log.Count(l => l.What == "late"));
    }

    [Fact]
    public void System_clock_freezes_and_advances()
    {
        using var host = new HeadlessHost();
        var at = new DateTimeOffset(2026, 12, 31, 23, 59, 59, TimeSpan.Zero);
        SystemClock.Freeze(at);
        Assert.Equal(at, SystemClock.UtcNow);
        // The two seconds cross into the next year, so the step has to carry through all parts of
        // the date.
        SystemClock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(at.AddSeconds(2).ToUnixTimeSeconds(), SystemClock.UnixSeconds);
        // The clock is static, so it is released here for whatever runs next.
        SystemClock.Unfreeze();
        Assert.False(SystemClock.IsFrozen);
    }

    [Fact]
    public void A_host_on_the_game_clock_moves_the_wall_clock_by_each_frame_step_even_when_the_game_is_paused()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var before = SystemClock.UtcNow;
        host.ClockFollowsFrames = true;
        Assert.True(SystemClock.IsFrozen);
        Time.timeScale = 0f;
        // Real time passes without a frame. If it were counted, the result would be near 2.03 and
        // miss 2.0 at two decimals.
        Thread.Sleep(30);
        // Eight frames of 0.25 s are 2 s, counted in full although the time scale is 0.
        host.Step(8);
        Assert.Equal(2.0, (SystemClock.UtcNow - before).TotalSeconds, 2);

        // Off again: the clock stays where the frames left it.
        host.ClockFollowsFrames = false;
        host.Step(8);
        Assert.Equal(2.0, (SystemClock.UtcNow - before).TotalSeconds, 2);
    }

    [Fact]
    public void Debug_lines_are_left_out_unless_the_minimum_level_lets_them_in()
    {
        using var host = new HeadlessHost();
        Pasture.Engine.Core.Log.Debug("quiet");
        Pasture.Engine.Core.Log.Info("said");
        Pasture.Engine.Core.Log.MinimumLevel = LogLevel.Debug;
        Pasture.Engine.Core.Log.Debug("heard");
        // Filtered to the three test messages, so other lines in the host's log do not matter. The
        // comparison also fixes their order, and quiet must be missing because it came before the
        // level was lowered.
        Assert.Equal([(LogLevel.Info, "said"), (LogLevel.Debug, "heard")], host.Logs.Where(l => l.Message is "quiet" or "said" or "heard"));
    }
}
