using System.Numerics;
using System.Text.Json;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>
/// One scripted run through the vault and wall-run stations of the ground course, written as the
/// player trace and read back: no snaps or sudden turns through the vaults, the refusals and the runs.
/// </summary>
public sealed class VaultWallRunCourseRunTests
{
    private const float MaxMove = 0.25f;
    private const float MaxTurn = 25f;

    private readonly VaultRunWorld _g = new();
    private readonly MemoryStream _output = new();
    private readonly HashSet<int> _teleports = [];
    private int _frame;

    [Fact]
    public void A_run_through_the_vault_and_wall_run_stations_moves_and_turns_smoothly()
    {
        using var trace = new PlayerTraceWriter(_output);
        _g.World.AfterStep = () =>
        {
            trace.WriteFrame();
            _frame++;
        };
        var abilities = new HashSet<string>();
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
        trace.Flush();

        var lines = System.Text.Encoding.UTF8.GetString(_output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(_frame, lines.Length);
        Vector3? lastPos = null;
        float lastYaw = 0f;
        for (int f = 0; f < lines.Length; f++)
        {
            using var doc = JsonDocument.Parse(lines[f]);
            var row = doc.RootElement;
            var pos = Vec(row.GetProperty("pos"));
            float yaw = row.GetProperty("yaw").GetSingle();
            foreach (var a in row.GetProperty("abilities").EnumerateArray()) abilities.Add(a.GetString()!);
            if (lastPos is { } last && !_teleports.Contains(f))
            {
                float moved = Vector3.Distance(last, pos);
                float turned = MathF.Abs(Mathf.DeltaAngle(lastYaw, yaw));
                Assert.True(moved <= MaxMove, $"frame {f} moved the cat {moved:0.000} m: {lines[f]}");
                Assert.True(turned <= MaxTurn, $"frame {f} turned the cat {turned:0.0}°: {lines[f]}");
            }
            lastPos = pos;
            lastYaw = yaw;
        }
        Assert.Superset(new HashSet<string> { "Vault", "WallRun", "AirControlAbility" }, abilities);
    }

    private static Vector3 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    private void PlaceAt(string station)
    {
        _g.World.Script = a => a.move = Vector2.Zero;
        _g.World.PlaceAt(station + " Start");
        _teleports.Add(_frame); // the next frame written is the first at the new place
        _g.World.Step(10);
    }
}
