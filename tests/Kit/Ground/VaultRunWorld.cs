using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Kit.Tests.Scenarios;
using Xunit.Sdk;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>The shipped ground course around the real cat, with helpers for its vault and wall-run stations.</summary>
internal sealed class VaultRunWorld
{
    public KitWorld World { get; } = KitWorld.Level("ground-course");
    public Vault Vault => World.Cat.GetComponent<Vault>()!;
    public WallRun WallRun => World.Cat.GetComponent<WallRun>()!;
    public Animator Animator => World.Cat.GetComponent<Animator>()!;
    public AbstractAbility? Current => World.Scheduler.CurrentAbility;
    public bool Vaulting => ReferenceEquals(Current, Vault);
    public bool WallRunning => ReferenceEquals(Current, WallRun);

    /// <summary>Steps until <paramref name="done"/> holds; fails naming <paramref name="what"/> and where the cat is.</summary>
    public void WaitFor(Func<bool> done, float maxSeconds, string what)
    {
        if (!World.StepWithin((int)MathF.Ceiling(maxSeconds / KitWorld.Frame), done))
            throw new XunitException($"waited {maxSeconds} s for {what}; cat at {World.Position}, ability {Current?.GetType().Name ?? "none"}");
    }

    /// <summary>Places the cat on a station's start marker and lets it settle.</summary>
    public void Start(string station)
    {
        World.Script = a => a.move = Vector2.Zero;
        World.PlaceAt(station + " Start");
        World.Step(10);
    }

    /// <summary>Runs ahead (+z) with the stick held.</summary>
    public void RunAhead() => World.Script = a => a.move = new Vector2(0, 1);

    /// <summary>Runs ahead and jumps once the cat has passed <paramref name="jumpAtZ"/>.</summary>
    public void RunAndJumpAt(float jumpAtZ)
    {
        bool jumped = false;
        World.Script = a =>
        {
            a.move = new Vector2(0, 1);
            a.jump = !jumped && World.Position.Z > jumpAtZ;
            jumped |= a.jump;
        };
    }

    public string StateName()
    {
        var info = Animator.GetCurrentAnimatorStateInfo(0);
        foreach (var s in new[] { "Vault", "Wall Run", "Grounded", "Air.Jump", "Air.Falling", "Air.Hard Land" })
            if (info.IsName(s)) return s + (Animator.IsInTransition(0) ? " (fading)" : "");
        return "?";
    }
}
