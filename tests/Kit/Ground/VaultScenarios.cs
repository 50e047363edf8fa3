/*
 * Runs a cat at boxes and checks when a vault starts, where it lands and when it is refused. The
 * running tests settle the cat with Start, hold the stick with RunAhead and let the scheduler pick
 * the vault while the world steps. The last two tests put the cat 0.5 m before a box and call
 * ReadyToRun themselves, so they see the probe's answer and drawing without a vault being played.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>The vault stations of the ground course: boxes near face at z = 5, 0.4 m deep, the cat running at them along +z.</summary>
public sealed class VaultScenarios
{
    private const float FarFace = 5.4f;
    /// <summary>
    /// 5.9: the target lies half a metre beyond the far face.
    /// </summary>
    private const float Landing = FarFace + 0.5f;

    private readonly VaultRunWorld _g = new();

    [Theory]
    [InlineData("Vault 1.0", 0f)]
    [InlineData("Vault 0.8", 0f)]
    [InlineData("Vault Drop", 0f)] // starts on a 1 m deck, lands on the ground a metre down
    public void Running_at_a_low_box_vaults_it_and_lands_beyond_the_far_face_facing_on(string station, float ground)
    {
        _g.Start(station);
        _g.RunAhead();
        _g.WaitFor(() => _g.Vaulting, 2f, $"the vault to start at {station}");
        Assert.True(_g.World.Position.Z < 5f, $"vaulted from {_g.World.Position}, not before the box");
        Assert.False(_g.World.Cat.GetComponent<Ledgecat.Engine.Physics.CharacterController>()!.enabled, "collision stays on in the vault");
        Assert.Equal(Landing, _g.Vault.TargetPosition.Z, 2);
        Assert.Equal(ground, _g.Vault.TargetPosition.Y, 2);

        float highest = 0f;
        _g.World.AfterStep = () => highest = MathF.Max(highest, _g.World.Position.Y);
        _g.WaitFor(() => !_g.Vaulting, 1.5f, $"the vault at {station} to end");
        Vector3 end = _g.World.Position;
        Assert.True(end.Z >= Landing - 0.01f && end.Z < Landing + 0.6f, $"landed at {end}");
        // Rounded to one decimal, as this is the very frame the vault ends. The tighter height
        // check comes after ten more steps.
        Assert.Equal(ground, end.Y, 1);
        // Brings a yaw just under a full turn back to a small negative one: 359.5 becomes -0.5 and
        // passes.
        Assert.InRange(_g.World.Cat.transform.eulerAngles.Y is var yaw && yaw > 180f ? yaw - 360f : yaw, -1f, 1f);
        Assert.True(_g.World.Cat.GetComponent<Ledgecat.Engine.Physics.CharacterController>()!.enabled, "collision off after the vault");
        _g.World.Step(10);
        Assert.True(_g.World.Mover.IsGrounded(), $"standing after the vault at {_g.World.Position}");
        Assert.InRange(_g.World.Position.Y, ground - 0.01f, ground + 0.05f);
    }

    [Theory]
    [InlineData("Vault 1.6")]     // the top probe starts inside the box and finds nothing
    [InlineData("Vault Blocked")] // a post stands where the cat would land
    public void A_box_too_high_or_with_its_landing_blocked_is_never_vaulted(string station)
    {
        _g.Start(station);
        _g.RunAhead();
        bool vaulted = false;
        // Latched on each step, so a vault that starts and ends within the two seconds still
        // counts.
        _g.World.AfterStep = () => vaulted |= _g.Vaulting;
        _g.World.Seconds(2f);
        Assert.False(vaulted, $"vaulted at {station}");
        Assert.True(_g.World.Position.Z < 5f, $"passed the box at {_g.World.Position}");
    }

    [Fact]
    public void Standing_still_right_before_a_box_does_not_vault()
    {
        _g.Start("Vault 1.0");
        _g.World.Mover.SetPosition(new Vector3(8f, 0f, 4.5f));
        _g.World.Step(5);
        Assert.False(_g.Vault.ReadyToRun());
        // Set by hand with no step after it: the script left by Start zeroes the stick and would
        // run again in a step.
        _g.World.Actions.move = new Vector2(0, 1);
        Assert.True(_g.Vault.ReadyToRun(), "the probe finds the box with the stick held");
    }

    [Fact]
    public void The_vault_probe_draws_its_capsule_label_and_both_hits_and_the_start_draws_the_landing()
    {
        _g.Start("Vault 1.0");
        _g.World.Mover.SetPosition(new Vector3(8f, 0f, 4.5f));
        _g.World.Step(2);
        var debug = _g.World.Cat.GetComponent<Kelvaro.Debugging.CastDebug>()!;
        // Leaves only the drawing of the single ReadyToRun call below to be counted.
        debug.Clear();
        _g.World.Actions.move = new Vector2(0, 1);
        Assert.True(_g.Vault.ReadyToRun());
        Assert.Equal((1, 1, 2), (debug.CapsuleCount, debug.LabelCount, debug.SphereCount));
        _g.Vault.OnStartAbility();
        // The counts add up since Clear: one capsule from the probe and one from the start.
        Assert.Equal(2, debug.CapsuleCount);
    }
}
