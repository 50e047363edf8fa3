/*
 * Replays the run-and-jump sample in the playground once for each value of --body and reads the
 * trace it leaves. Both bodies must jump and run forward; they are told apart by a line of output
 * and by their vertical speed while standing.
 */
using System.Text.Json;

namespace Ledgecat.Desktop.Tests.Hosting;

/// <summary>--body rigid: the shipped run on the rigid-body cat, headless.</summary>
public sealed class RigidBodyHostTests(HostWithoutWindowLibrary host) : IClassFixture<HostWithoutWindowLibrary>
{
    static readonly string s_sample = Path.Combine(AppContext.BaseDirectory, "samples", "run-and-jump.json");

    [Theory]
    [InlineData("controller", -5.25f)] // the controller body presses onto the ground at 5 m/s
    [InlineData("rigid", 0f)]          // the rigid body rests on it
    public void The_playground_run_plays_on_either_body(string body, float groundedFallSpeed)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"ledgecat-body-{Guid.NewGuid():N}");
        string trace = Path.Combine(dir, "run.jsonl");
        try
        {
            var run = HostProcess.Run(["--headless", "--scene", "playground", "--input", s_sample, "--trace", trace, "--body", body],
                display: null, TimeSpan.FromSeconds(60), hostDll: host.HostDll);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}\n{run.StandardOutput}");
            // Works both ways: the line must appear for rigid and must be missing for controller.
            Assert.Equal(body == "rigid", run.StandardOutput.Contains("The cat has a rigid body"));
            var rows = File.ReadAllLines(trace).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            Assert.Contains(rows, r => r.GetProperty("abilities").EnumerateArray().Any(a => a.GetString() == "AirControlAbility"));
            Assert.True(rows[^1].GetProperty("pos")[2].GetSingle() > 3f, "the cat did not run forward");
            JsonElement standing = rows[5];
            Assert.True(standing.GetProperty("grounded").GetBoolean());
            // Both speeds are rounded to one decimal first, so a resting body that reads 0.04
            // still counts as 0.
            Assert.Equal(groundedFallSpeed, standing.GetProperty("vel")[1].GetSingle(), 1);
        }
        finally
        {
            // The host makes this folder, so a run that failed early may leave none; deleting it
            // unchecked would throw and hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
