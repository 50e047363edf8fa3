using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Ledgecat.Desktop.Tests.Levels;

/// <summary>
/// Reads a replay's output and trace against its expectation: the finish reached, the checkpoints in order, the
/// abilities seen, no death, no fall below the kill height, nothing that is not a number. Each fault is one line
/// naming the frame and where the cat was.
/// </summary>
internal static partial class LevelReplayCheck
{
    /// <summary>One trace line as the checks read it.</summary>
    public sealed record Frame(int Index, string Scene, Vector3 Position, string[] Abilities, string? State, float? Health);

    /// <summary>Every fault of <paramref name="result"/>; empty when the replay did what it should.</summary>
    public static List<string> Faults(LevelExpectation expect, LevelReplay.Result result)
    {
        var faults = new List<string>();
        var run = result.Run;
        if (run.ExitCode != 0) faults.Add($"the host exited {run.ExitCode}: {run.StandardError.Trim()}");
        List<Frame> frames = ReadTrace(result.Trace, faults);
        if (frames.Count == 0)
        {
            faults.Add("the replay wrote no trace");
            return faults;
        }
        string output = run.StandardOutput;

        if (!output.Contains($"Level complete {expect.Scene} ", StringComparison.Ordinal))
            faults.Add($"the replay did not reach the finish of {expect.Scene}: {WhereItStopped(frames)}");
        CheckCheckpoints(expect, output, faults);
        foreach (string ability in expect.Abilities)
            if (!frames.Any(f => f.Abilities.Contains(ability)))
                faults.Add($"the ability {ability} never ran (seen: {string.Join(", ", frames.SelectMany(f => f.Abilities).Distinct().Order())})");
        if (frames.FirstOrDefault(f => f.Health is <= 0f) is { } death)
            faults.Add($"the cat died at frame {death.Index} at {death.Position} running [{string.Join(", ", death.Abilities)}]");
        int loads = Regex.Matches(output, $"Scene '{Regex.Escape(expect.Scene)}' loaded").Count;
        if (loads > 1) faults.Add($"the level was loaded {loads} times (a death or a restart reloads it)");
        if (expect.KillHeight is { } kill && frames.FirstOrDefault(f => f.Position.Y < kill) is { } fall)
            faults.Add($"the cat fell below the kill height {kill} at frame {fall.Index} at {fall.Position}");
        return faults;
    }

    // The expected checkpoints must appear in order among those entered (a checkpoint entered again is fine).
    static void CheckCheckpoints(LevelExpectation expect, string output, List<string> faults)
    {
        List<string> entered = [.. CheckpointLine().Matches(output).Select(m => m.Groups[1].Value.TrimEnd())];
        int at = 0;
        foreach (string name in expect.Checkpoints)
        {
            int found = entered.IndexOf(name, at);
            if (found < 0)
            {
                faults.Add($"checkpoint \"{name}\" was not entered in order (entered: {(entered.Count == 0 ? "none" : string.Join(", ", entered))})");
                return;
            }
            at = found + 1;
        }
    }

    [GeneratedRegex(@"^CheckPoint(.+)$", RegexOptions.Multiline)]
    private static partial Regex CheckpointLine();

    /// <summary>The last frame, and since when the cat has stood there: what a failure names.</summary>
    public static string WhereItStopped(IReadOnlyList<Frame> frames)
    {
        Frame last = frames[^1];
        int still = frames.Count - 1;
        while (still > 0 && Vector3.Distance(frames[still - 1].Position, last.Position) < 0.05f) still--;
        Frame since = frames[still];
        return $"at the last frame {last.Index} the cat is at {Format(last.Position)} running [{string.Join(", ", last.Abilities)}] in state {last.State ?? "none"}; " +
               $"it has been within 5 cm of there since frame {since.Index} (running [{string.Join(", ", since.Abilities)}])";
    }

    static string Format(Vector3 p) => $"({p.X:F2}, {p.Y:F2}, {p.Z:F2})";

    /// <summary>The trace's frames; a line that is not a number where one should be, or not JSON, is a fault.</summary>
    public static List<Frame> ReadTrace(string[] lines, List<string> faults)
    {
        var frames = new List<Frame>(lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Contains("NaN", StringComparison.Ordinal) || line.Contains("Infinity", StringComparison.Ordinal))
            {
                faults.Add($"frame {i}: a value that is not a number: {line}");
                continue;
            }
            try
            {
                using var doc = JsonDocument.Parse(line);
                JsonElement r = doc.RootElement;
                Vector3 pos = r.GetProperty("pos") is { ValueKind: JsonValueKind.Array } p ? new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle()) : default;
                string[] abilities = r.GetProperty("abilities") is { ValueKind: JsonValueKind.Array } a ? [.. a.EnumerateArray().Select(e => e.GetString()!)] : [];
                float? health = r.GetProperty("health") is { ValueKind: JsonValueKind.Number } h ? h.GetSingle() : null;
                frames.Add(new Frame(r.GetProperty("frame").GetInt32(), r.GetProperty("scene").GetString() ?? "", pos, abilities, r.GetProperty("state").GetString(), health));
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
            {
                faults.Add($"trace line {i + 1} cannot be read ({e.Message}): {line}");
            }
        }
        return frames;
    }
}
