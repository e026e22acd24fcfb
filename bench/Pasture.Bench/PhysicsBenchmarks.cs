/*
 * Times an engine step over a mixed set of colliders, and a single sphere cast through the same
 * set. The setup places the bodies from a fixed seed and keeps the transforms of the spheres and
 * capsules, which the frame benchmark shifts before each step so that the colliders are not at
 * rest.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Physics;

namespace Pasture.Bench;

/// <summary>One frame of the loop with a meadow's worth of colliders: the trigger sweep dominates it.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private HeadlessHost? _host;
    private Transform[] _movers = [];
    private int _frame;

    [Params(200)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var random = GameRandom.Seeded(7);
        var movers = new List<Transform>();
        for (var i = 0; i < Colliders; i++)
        {
            var go = new GameObject("Body" + i);
            go.transform.position = new Vector3(random.NextSingle() * 60f, 0f, random.NextSingle() * 60f);
            // With 200 colliders each case gets 50, so 100 bodies move, 50 are resting triggers
            // and 50 are resting boxes turned by their index.
            switch (i % 4)
            {
                case 0:
                    go.AddComponent<BoxCollider>().isTrigger = true;
                    go.transform.localScale = new Vector3(4f, 2f, 4f);
                    break;
                case 1:
                    go.AddComponent<SphereCollider>();
                    movers.Add(go.transform);
                    break;
                case 2:
                    go.AddComponent<CapsuleCollider>();
                    movers.Add(go.transform);
                    break;
                default:
                    go.AddComponent<BoxCollider>();
                    go.transform.rotation = Mathf.Euler(0f, i, 0f);
                    break;
            }
        }
        _movers = [.. movers];
        _host.Step();
    }

    [Benchmark]
    public void FrameWithTriggerStep()
    {
        _frame++;
        // Odd frames move by -0.5 and even frames by 0.5, so the bodies return to their places
        // every second frame and the load does not drift.
        var dx = (_frame & 1) == 0 ? 0.5f : -0.5f;
        foreach (var t in _movers) t.position += new Vector3(dx, 0f, 0f);
        _host!.Step();
    }

    /// <summary>
    /// Starts at the middle of the 60 by 60 area's edge and reaches 100 along X, past the far side.
    /// </summary>
    [Benchmark]
    public bool SphereCastAcrossTheMeadow() =>
        Pasture.Engine.Physics.Physics.SphereCast(new Vector3(0f, 0.5f, 30f), 0.5f, Vector3.UnitX, out _, 100f);

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
