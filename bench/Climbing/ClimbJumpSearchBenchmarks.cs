using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kelvaro;
using Kelvaro.Abilities;
using Kelvaro.Climbing;
using Kelvaro.Components;
using Ledgecat.Bench.Kit;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Bench.Climbing;

/// <summary>
/// The climb jump's entry search on the shipped course, the cat hanging on a lip of the hop grid:
/// the ten forward sweeps and the sideways sweep with their top probes, free-space, path tests and
/// the choice (a hop to the right); and the ten back sweeps with the jump-back filter on the lip
/// with a ledge behind it.
/// </summary>
[MemoryDiagnoser]
public class ClimbJumpSearchBenchmarks
{
    private const float Frame = 1f / 60f;
    private ClimbAbility _climb = null!;
    private ClimbStateContext _context = null!;
    private ClimbJumpState _jump = null!;

    [GlobalSetup(Target = nameof(HopSearch))]
    public void SetupHop() => HangOn("Hop Lip Start", new Vector2(1f, 0f));

    [GlobalSetup(Target = nameof(JumpBackSearch))]
    public void SetupJumpBack() => HangOn("Jump Back Lip", new Vector2(0f, -1f));

    private void HangOn(string lip, Vector2 input)
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        ContentData.Use();
        SceneManager.LoadScene("climbing-course");
        GameLoop.Step(Frame);
        GameObject cat = GameObject.FindWithTag("Player") ?? throw new InvalidOperationException("the course has no player");
        cat.GetComponent<Kelvaro.Controller.TPSPlayerController>()!.enabled = false;
        _climb = cat.GetComponent<ClimbAbility>()!;
        Bounds b = GameObject.Find(lip)!.GetComponent<Collider>()!.bounds;
        cat.GetComponent<Mover>()!.SetPosition(new Vector3(b.center.X, b.max.Y - 1.9f, b.min.Z - 0.45f));
        for (int i = 0; i < 120; i++) GameLoop.Step(Frame);
        if (!_climb.IsAbilityRunning) throw new InvalidOperationException("the cat does not hang on " + lip);
        _context = _climb.Context;
        _climb.UpdateContextVars();
        _context.input = input;
        _jump = _context.ClimbJump;
        if (!Search()) throw new InvalidOperationException("no target from " + lip);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    private bool Search()
    {
        _jump.ClearCandidates();
        _jump.Search(_context);
        return _jump.FoundBestLedge(_context);
    }

    /// <summary>Forward fan and sideways sweep, scoring and choice of a hop to the right.</summary>
    [Benchmark]
    public bool HopSearch() => Search();

    /// <summary>Back fan, jump-back filter and choice of the ledge behind.</summary>
    [Benchmark]
    public bool JumpBackSearch() => Search();
}
