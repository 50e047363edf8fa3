using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kelvaro;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Ledgecat.Bench.Kit;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Bench.Ground;

/// <summary>
/// Gameplay frames (1/60 s) of the ground course with every ability probing each frame: the cat
/// running in circles on open ground (the ceiling probes find nothing), sneaking to and fro under
/// the 1.2 m roof (a forced crouch; the crouch probe hits), and crawling to and fro under the 0.6 m
/// roof (a forced crawl; both probes hit).
/// </summary>
[MemoryDiagnoser]
public class LowCeilingFrameBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FramesPerInvoke = 64;
    private GameObject _cat = null!;

    [GlobalSetup(Target = nameof(RunningFrame))]
    public void SetupRunning()
    {
        Load();
        _cat.GetComponent<Mover>()!.SetPosition(new Vector3(-30f, 0f, -10f));
        _cat.AddComponent<PlaygroundFrameBenchmarks.CircleRunner>().scheduler = _cat.GetComponent<AbilityScheduler>();
        WarmUp<Locomotion>();
    }

    [GlobalSetup(Target = nameof(CrouchingUnderRoofFrame))]
    public void SetupCrouching() => UnderRoof("Ceiling 1.2", 1f);

    [GlobalSetup(Target = nameof(CrawlingUnderRoofFrame))]
    public void SetupCrawling() => UnderRoof("Ceiling 0.6", 0.5f);

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>A gameplay frame of the cat running on open ground.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void RunningFrame() => Frames();

    /// <summary>A gameplay frame of the cat sneaking under the 1.2 m roof.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void CrouchingUnderRoofFrame() => Frames();

    /// <summary>A gameplay frame of the cat crawling under the 0.6 m roof.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void CrawlingUnderRoofFrame() => Frames();

    private static void Frames()
    {
        for (int i = 0; i < FramesPerInvoke; i++) GameLoop.Step(Frame);
    }

    private void Load()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        ContentData.Use();
        SceneManager.LoadScene("ground-course");
        GameLoop.Step(Frame);
        _cat = GameObject.FindWithTag("Player")
            ?? throw new InvalidOperationException("the ground course has no player: " +
                string.Join(" | ", Log.Memory.Entries.Select(e => e.ToString())));
        ExecutionOrder.Set(typeof(PlaygroundFrameBenchmarks.CircleRunner), KitExecutionOrder.Controller);
        ExecutionOrder.Set(typeof(LaneRunner), KitExecutionOrder.Controller);
    }

    // Slipped in under the middle of the roof with a capsule that fits, then to and fro along the lane.
    private void UnderRoof(string roof, float capsule)
    {
        Load();
        var mover = _cat.GetComponent<Mover>()!;
        Vector3 centre = GameObject.Find(roof)!.transform.position;
        mover.SetCapsuleSize(capsule, 0.28f);
        mover.SetPosition(new Vector3(centre.X, 0f, centre.Z));
        var runner = _cat.AddComponent<LaneRunner>();
        runner.scheduler = _cat.GetComponent<AbilityScheduler>();
        runner.from = centre.Z - 1.3f;
        runner.to = centre.Z + 1.3f;
        if (capsule < 1f) WarmUp<Crawl>();
        else WarmUp<Crouch>();
    }

    // Every path of the frame has run and every buffer has grown.
    private void WarmUp<T>() where T : AbstractAbility
    {
        for (int i = 0; i < 600; i++) GameLoop.Step(Frame);
        if (_cat.GetComponent<AbilityScheduler>()!.CurrentAbility is not T)
            throw new InvalidOperationException($"the cat is not under {typeof(T).Name} at {_cat.transform.position}");
    }

    /// <summary>Plays the controller's part: walks along +z to <see cref="to"/>, then back to <see cref="from"/>, and again.</summary>
    public sealed class LaneRunner : MonoBehaviour
    {
        public AbilityScheduler? scheduler;
        public float from, to;
        private float _way = 1f;

        protected override void Update()
        {
            if (scheduler is null) return;
            float z = transform.position.Z;
            if (z > to) _way = -1f;
            else if (z < from) _way = 1f;
            float yaw = (Camera.main?.transform.eulerAngles.Y ?? 0f) * Mathf.Deg2Rad;
            // The stick that points along ±z under the camera's yaw.
            scheduler.characterActions.move = new Vector2(-MathF.Sin(yaw), MathF.Cos(yaw)) * _way;
        }
    }
}
