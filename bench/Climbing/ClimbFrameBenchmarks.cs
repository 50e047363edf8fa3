using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kelvaro;
using Kelvaro.Abilities;
using Ledgecat.Bench.Kit;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Bench.Climbing;

/// <summary>
/// The climbing cat on a small fixture (a floor, a 2.2 m wall and a second wall at right angles):
/// a whole gameplay frame while it hangs still (side probes, the same-ledge fan, the climb IK pass,
/// animation and physics), the climb ability's own hanging update alone, and the airborne
/// detection next to the two walls (the overlap gate, the fan of sweeps and their top probes).
/// </summary>
[MemoryDiagnoser]
public class ClimbFrameBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FramesPerInvoke = 64;
    private GameObject _cat = null!;
    private ClimbAbility _climb = null!;

    [GlobalSetup(Targets = [nameof(HangingFrame), nameof(HangingUpdate)])]
    public void SetupHanging()
    {
        Build();
        // Dropped just in front of the wall at hanging height: it grabs on the first frame.
        _cat.transform.position = new Vector3(0f, 0.5f, 1.7f);
        for (int i = 0; i < 600; i++) GameLoop.Step(Frame);
        if (!_climb.IsAbilityRunning) throw new InvalidOperationException("the cat does not hang: " + _cat.transform.position);
    }

    [GlobalSetup(Target = nameof(AirborneDetection))]
    public void SetupAirborne()
    {
        Build();
        // Held mid-air in the corner of the two walls, paws level with the first wall's top.
        _climb.enabled = false;
        _cat.GetComponent<AbilityScheduler>()!.enabled = false;
        _cat.transform.position = new Vector3(1.5f, 0.5f, 1.65f);
        for (int i = 0; i < 10; i++) GameLoop.Step(Frame);
        if (!_climb.ReadyToRun()) throw new InvalidOperationException("no ledge found at " + _cat.transform.position);
        for (int i = 0; i < 600; i++) _climb.ReadyToRun();
    }

    private void Build()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        Ledgecat.Bench.Kit.ContentData.Use();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), "Ground");
        Box("Wall", new Vector3(0, 1.1f, 2.75f), new Vector3(4, 2.2f, 1.5f), "Climbable");
        Box("Side Wall", new Vector3(2.75f, 1.5f, 1f), new Vector3(1.5f, 3f, 4f), "Climbable");
        _cat = SceneLoader.InstantiateTemplate("cat");
        _cat.GetComponent<Kelvaro.Controller.TPSPlayerController>()!.enabled = false;
        _climb = _cat.GetComponent<ClimbAbility>()!;
        GameLoop.Step(Frame);
    }

    private static void Box(string name, Vector3 centre, Vector3 size, string layer)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = centre;
        go.AddComponent<BoxCollider>().size = size;
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>A whole gameplay frame of the cat hanging still.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void HangingFrame()
    {
        for (int i = 0; i < FramesPerInvoke; i++) GameLoop.Step(Frame);
    }

    /// <summary>The climb ability's hanging update alone (feet probe, re-finding the ledge, side probes, placement).</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void HangingUpdate()
    {
        for (int i = 0; i < FramesPerInvoke; i++) _climb.UpdateAbility();
    }

    /// <summary>The airborne readiness test next to two walls: overlap gate, sweep fan, top probes, free-space tests.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public bool AirborneDetection()
    {
        bool found = false;
        for (int i = 0; i < FramesPerInvoke; i++) found |= _climb.ReadyToRun();
        return found;
    }
}
