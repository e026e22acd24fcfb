/*
 * Runs tweens on a headless host, one fixed frame at a time, and checks the tweened values and
 * callbacks after a counted number of frames. Tests that need a clock create the host first, then
 * the objects and tweens, and call host.Step(n) to advance n frames before they assert. Time and
 * Tweens are static, so a test changes the time scale or reads the count of active tweens without
 * going through the host. The Catmull-Rom test is the exception: it evaluates a path directly and
 * needs no host.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Rendering;
using Pasture.Engine.Timing;
using Pasture.Engine.Tweening;
using Pasture.Engine.UI;

namespace Pasture.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Seconds per step. The frame counts in the tests are durations divided by this, so 5 steps
    /// are 0.5 s; changing it shifts the expected mid-tween values.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>
    /// Half of the 1 s move runs, then 5 frames pass at time scale 0, then the other half runs. The
    /// paused frames must add nothing, so X stays at 5 and the tween still needs 5 more frames to
    /// finish.
    /// </summary>
    [Fact]
    public void Move_reaches_its_end_exactly_at_its_duration_on_scaled_time()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var go = new GameObject("mover");
        var done = 0;
        go.transform.TweenMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        host.Step(5);
        Assert.Equal(5f, go.transform.position.X, 3);
        Time.timeScale = 0f;
        host.Step(5);
        Assert.Equal(5f, go.transform.position.X, 3);
        Time.timeScale = 1f;
        host.Step(5);
        // No tolerance here, unlike the halfway checks: the finished tween must land on the end
        // value itself, whatever rounding the summed frame times carry. Completion must also fire
        // once and take the tween out of the active count.
        Assert.Equal(10f, go.transform.position.X);
        Assert.Equal(1, done);
        Assert.Equal(0, Tweens.activeCount);
    }

    /// <summary>
    /// With time scale 0 a scaled tween would stay at its start, so reaching (0, 100) after 5
    /// frames shows that this one counts unscaled time.
    /// </summary>
    [Fact]
    public void Ignoring_time_scale_keeps_moving_while_paused()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var rt = (RectTransform)GameObject.CreateUI("panel").transform;
        Time.timeScale = 0f;
        rt.TweenAnchorPos(new Vector2(0, 100), 0.5f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        host.Step(5);
        Assert.Equal(new Vector2(0, 100), rt.anchoredPosition);
    }

    /// <summary>
    /// The object is moved to Y = 2 after 0.2 s of a 0.5 s delay. At 0.5 s it is still at 2, and
    /// 0.2 s into the 0.4 s move it is halfway from 2 to 4, which is 3. A start value captured at
    /// creation would give halfway from 0 to 4, which is 2.
    /// </summary>
    [Fact]
    public void Start_delay_defers_capturing_the_start_value()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var go = new GameObject("late");
        go.transform.TweenLocalMove(new Vector3(0, 4, 0), 0.4f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Step(2);
        go.transform.localPosition = new Vector3(0, 2, 0);
        host.Step(3);
        Assert.Equal(2f, go.transform.localPosition.Y, 3);
        host.Step(2);
        Assert.Equal(3f, go.transform.localPosition.Y, 3);
    }

    /// <summary>
    /// Timeline in seconds: delay 0 to 0.2, both joined moves 0.2 to 0.7, interval 0.7 to 1.0,
    /// callback at 1.0, last move 1.0 to 1.2, completion at 1.2. The steps of 2, 5, 3 and 2 frames
    /// stop at those borders.
    /// </summary>
    [Fact]
    public void Sequence_runs_appends_in_turn_joins_together_and_callbacks_at_their_place()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var log = new List<(string What, float At)>();
        var sequence = Tweens.Sequence();
        sequence.Append(a.TweenLocalMove(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Join(b.TweenLocalMove(new Vector3(2, 0, 0), 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.3f)
            .AppendCallback(() => log.Add(("callback", Time.time)))
            .Append(a.TweenLocalMove(new Vector3(1, 5, 0), 0.2f).SetEase(Ease.Linear));
        sequence.SetDelay(0.2f).OnComplete(() => log.Add(("complete", Time.time)));

        // The sequence's own delay holds back its first tween too, so nothing has moved when these
        // two frames end.
        host.Step(2);
        Assert.Equal(0f, a.localPosition.X);
        host.Step(5);
        Assert.Equal(1f, a.localPosition.X, 3);
        Assert.Equal(2f, b.localPosition.X, 3);
        Assert.Empty(log);
        host.Step(3);
        Assert.Equal("callback", Assert.Single(log).What);
        Assert.Equal(1.0f, log[0].At, 3);
        host.Step(2);
        Assert.Equal(5f, a.localPosition.Y, 3);
        // Tuples compare by exact equality, so the accumulated time is rounded before it is
        // matched with 1.2.
        Assert.Equal(("complete", 1.2f), (log[1].What, MathF.Round(log[1].At, 3)));
    }

    /// <summary>
    /// The two callbacks add different amounts, so the total tells which of them ran: 10 means just
    /// the tween killed with complete, while 1 or 11 would mean the plainly killed one completed as
    /// well.
    /// </summary>
    [Fact]
    public void Kill_stops_in_place_and_kill_with_complete_jumps_to_the_end()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var stopped = new GameObject("stopped").transform;
        var finished = new GameObject("finished").transform;
        var completions = 0;
        var t1 = stopped.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        finished.TweenScale(3f, 1f).OnComplete(() => completions += 10);
        host.Step(3);
        t1.Kill();
        // Killing by target returns the number of tweens it ended, here the single scale tween.
        Assert.Equal(1, Tweens.Kill(finished, complete: true));
        // Twenty frames are twice the 1 s duration, so a tween that survived its kill would have
        // moved the object on from X = 3 by now.
        host.Step(20);
        Assert.Equal(3f, stopped.localPosition.X, 3);
        Assert.Equal(new Vector3(3f), finished.localScale);
        Assert.Equal(10, completions);
    }

    /// <summary>
    /// The target is destroyed before the first step. Its tween must then leave the active count
    /// without calling OnComplete and without logging an error for touching a destroyed object.
    /// </summary>
    [Fact]
    public void Destroying_the_target_ends_its_tweens_quietly()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var go = new GameObject("gone");
        var completed = false;
        go.transform.TweenMove(Vector3.One, 1f).OnComplete(() => completed = true);
        EngineObject.Destroy(go);
        host.Step(20);
        Assert.False(completed);
        Assert.Equal(0, Tweens.activeCount);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The bad tween finishes at 0.2 s, while the good one still has 0.3 s to go. The exception
    /// must be caught per tween and logged with both the object's name and its message, or the
    /// second move would never reach its end.
    /// </summary>
    [Fact]
    public void A_throwing_callback_is_logged_with_its_target_and_other_tweens_go_on()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var bad = new GameObject("troublemaker").transform;
        var good = new GameObject("steady").transform;
        bad.TweenMove(Vector3.One, 0.2f).OnComplete(() => throw new InvalidOperationException("oops"));
        good.TweenMove(new Vector3(0, 2, 0), 0.5f);
        host.Step(6);
        Assert.Contains(host.Errors, e => e.Contains("troublemaker") && e.Contains("oops"));
        Assert.Equal(new Vector3(0, 2, 0), good.position);
    }

    /// <summary>
    /// A loop lasts 0.5 s, so two take 1 s. The scale is 2 after 5 frames; 2 frames into the way
    /// back it has lost 0.4 of the distance and is 1.6; after 10 frames it is exactly 1 again.
    /// </summary>
    [Fact]
    public void Yoyo_loops_come_back_to_the_start()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var go = new GameObject("pulse").transform;
        go.TweenScale(2f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        host.Step(5);
        Assert.Equal(2f, go.localScale.X, 3);
        host.Step(2);
        Assert.Equal(1.6f, go.localScale.X, 3);
        host.Step(3);
        Assert.Equal(1f, go.localScale.X);
    }

    /// <summary>
    /// Five frames cover the 0.5 s of all three tweens, so the end values are compared exactly.
    /// Easing is left at its default because it does not affect the end of the tween.
    /// </summary>
    [Fact]
    public void Graphic_canvas_group_and_material_colours_tween()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var ui = GameObject.CreateUI("icon");
        var image = ui.AddComponent<Image>();
        var group = ui.AddComponent<CanvasGroup>();
        var material = new Material(color: new Color(1, 1, 0));
        image.TweenFade(0f, 0.5f);
        group.TweenFade(0.25f, 0.5f);
        material.TweenColor(Color.white, 0.5f, ui);
        host.Step(5);
        Assert.Equal(0f, image.color.a);
        Assert.Equal(0.25f, group.alpha);
        Assert.Equal(Color.white, material.color);
    }

    /// <summary>
    /// The points zigzag: (0,0), (3,2), (6,0), (9,2). Two points are the smallest case, with no
    /// inner point to test, and four give a real curve.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Catmull_rom_path_goes_through_every_point_at_an_even_speed(int count)
    {
        var points = Enumerable.Range(0, count).Select(i => new Vector3(i * 3, i % 2 == 0 ? 0 : 2, 0)).ToArray();
        var path = new CatmullRomPath(points, resolution: 20);
        Assert.Equal(points[0], path.Evaluate(0f));
        Assert.Equal(points[^1], path.Evaluate(1f));
        for (var i = 1; i < count - 1; i++)
        {
            // The parameter at which the curve passes an inner point is not known, so 1001 samples
            // are searched for the nearest. With four points the samples lie about 0.011 apart,
            // which leaves room under the 0.02 limit.
            var closest = Enumerable.Range(0, 1001).Select(k => Vector3.Distance(path.Evaluate(k / 1000f), points[i])).Min();
            Assert.True(closest < 0.02f, $"the curve misses point {i} by {closest}");
        }
        // Equal parameter steps must cover nearly equal distances. The 10% margin is needed
        // because a straight chord is a little shorter than the arc it spans.
        var step = path.length / 50;
        for (var k = 0; k < 50; k++)
        {
            var d = Vector3.Distance(path.Evaluate(k / 50f), path.Evaluate((k + 1) / 50f));
            Assert.InRange(d, step * 0.9f, step * 1.1f);
        }
        // With two points the path is a straight line, so its length must be their distance,
        // sqrt(13) or about 3.606.
        if (count == 2) Assert.Equal(Vector3.Distance(points[0], points[1]), path.length, 3);
    }

    /// <summary>
    /// The path lists only the middle and the end; the start must come from the object's position.
    /// After one frame InOutQuad has covered 0.08 of the way, so X lies between -100 and 0. A path
    /// starting at the first listed point would already be past 0.
    /// </summary>
    [Fact]
    public void Path_tween_starts_where_the_object_is()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var icon = new GameObject("coin").transform;
        icon.localPosition = new Vector3(-100, -250, 0);
        var mid = new Vector3(0, 0, 0);
        var end = new Vector3(200, 300, 0);
        icon.TweenPath([mid, end], 0.5f, local: true).SetEase(Ease.InOutQuad);
        host.Step(1);
        Assert.True(icon.localPosition.X > -100 && icon.localPosition.X < 0);
        host.Step(4);
        Assert.Equal(end, icon.localPosition);
    }
}
