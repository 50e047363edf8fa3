using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>
/// One scripted run through the vault and wall-run stations of the ground course, written as the
/// player trace and read back: no snaps or sudden turns through the vaults, the refusals and the runs.
/// </summary>
public sealed class VaultWallRunCourseRunTests : IDisposable
{
    private readonly VaultRunWorld _g = new();
    private readonly TraceRun _run;

    public VaultWallRunCourseRunTests() => _run = new TraceRun(_g.World);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_run_through_the_vault_and_wall_run_stations_moves_and_turns_smoothly()
    {
        foreach (string station in new[] { "Vault 1.0", "Vault 0.8", "Vault 1.6", "Vault Blocked", "Vault Drop" })
        {
            PlaceAt(station);
            _g.RunAhead();
            _g.World.Seconds(2f);
        }
        foreach (string station in new[] { "Wall Run Left", "Wall Run Right", "Wall Run Gap" })
        {
            PlaceAt(station);
            _g.RunAndJumpAt(1.27f);
            _g.WaitFor(() => !_g.World.Mover.IsGrounded(), 2f, $"the jump at {station}");
            _g.WaitFor(() => _g.World.Mover.IsGrounded(), 3f, $"the landing after the jump at {station}");
            _g.World.Step(20);
        }

        var rows = _run.Read();
        var abilities = rows.SelectMany(r => r.GetProperty("abilities").EnumerateArray().Select(a => a.GetString()!)).ToHashSet();
        Assert.Superset(new HashSet<string> { "Vault", "WallRun", "AirControlAbility" }, abilities);
    }

    private void PlaceAt(string station)
    {
        _g.World.Script = a => a.move = Vector2.Zero;
        _g.World.PlaceAt(station + " Start");
        _run.Teleported(); // the next frame written is the first at the new place
        _g.World.Step(10);
    }
}
