using BenchmarkDotNet.Attributes;
using Ledgecat.Content.Cat;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Bench.Animation;

/// <summary>
/// One animator update of the 30-bone cat in the middle of a cross-fade between two blend trees
/// ("Grounded" blending walk and run into "Strafe" blending three directions): state machine, sampling,
/// pose writing, root motion, events and the IK pass.
/// </summary>
[MemoryDiagnoser]
public class AnimatorBenchmarks
{
    private Animator _animator = null!;
    private int _frames;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        var cat = CatBuilder.Build();
        _animator = cat.GetComponent<Animator>()!;
        _animator.applyRootMotion = false;
        _animator.SetFloat("Speed", 3.5f);
        _animator.SetFloat("Horizontal", 0.4f);
        _animator.SetFloat("Vertical", 0.7f);
        for (int i = 0; i < 60; i++) _animator.Update(1f / 60f);
        Restart();
    }

    private void Restart()
    {
        _animator.Play("Grounded", 0, 0f);
        _animator.Update(1f / 60f);
        // A long fade keeps every measured update inside the blend of both trees.
        _animator.CrossFadeInFixedTime("Strafe", 1000f, 0);
        _animator.Update(1f / 60f);
        _frames = 0;
    }

    [Benchmark(Description = "Animator update, 30 bones, cross-fade between two blend trees")]
    public void UpdateDuringCrossFade()
    {
        _animator.Update(1f / 60f);
        if (++_frames == 50_000) Restart();
    }
}
