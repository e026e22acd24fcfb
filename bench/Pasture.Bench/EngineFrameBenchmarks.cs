/*
 * Times a single engine step under a fixed population of behaviours, tweens and coroutines. The
 * setup creates them once and the benchmark then steps the same host again and again, so nothing
 * in the load may finish.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Tweening;

namespace Pasture.Bench;

/// <summary>One headless frame at a steady load: 500 behaviours, 200 running tweens, 100 routines.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private HeadlessHost _host = null!;

    private sealed class Spinner : Behaviour
    {
        public float Angle { get; private set; }

        protected override void Update() => Angle += 1f;
    }

    private sealed class Looper : Behaviour
    {
        /// <summary>
        /// Waits one frame at a time and never ends, so the routine count stays at 100.
        /// </summary>
        public IEnumerator Loop()
        {
            while (true) yield return null;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < 500; i++) new GameObject($"b{i}").AddComponent<Spinner>();
        // Minus one loops repeat the one-second move without end.
        for (var i = 0; i < 200; i++)
            new GameObject($"t{i}").transform.TweenLocalMove(new Vector3(i, 1, 0), 1f).SetLoops(-1, LoopType.Yoyo);
        for (var i = 0; i < 100; i++)
        {
            var looper = new GameObject($"r{i}").AddComponent<Looper>();
            looper.StartCoroutine(looper.Loop());
        }
        // Ten steps go by before measuring, so first-frame work stays out of the figure.
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
