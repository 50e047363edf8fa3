/*
 * Starts a separate process that stores numbered frames, kills it after a random delay and starts
 * it again on the same file. Several workers do this in parallel, each with its own folder and its
 * own count of ended frames. A start first prints which frame it loaded and how many leftovers it
 * found; the worker compares that frame with the last one reported before the kill. The run fails
 * if a frame was lost, or if no kill hit a write.
 */
using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Ledgecat.Engine.Tests.Storage;

/// <summary>
/// The store's promise under real kills: a child process stores a frame's worth of changes every
/// frame and is killed at random moments; each restart must load whole with every frame that had
/// ended before the kill.
/// </summary>
public sealed class PrefStoreKillTests(ITestOutputHelper output)
{
    private const int Workers = 6;
    private const int KillsPerWorker = 70;
    private static readonly TimeSpan s_startTimeout = TimeSpan.FromSeconds(30);

    private static string ChildDll => Path.Combine(AppContext.BaseDirectory, "Ledgecat.SaveSoak.dll");

    [Fact]
    public void A_kill_at_any_moment_keeps_every_frame_that_had_ended()
    {
        var clock = Stopwatch.StartNew();
        var results = new WorkerResult[Workers];
        // Each worker fills its own slot of the array, so the parallel runs need no lock.
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, w => results[w] = RunWorker(w));

        var failures = results.SelectMany(r => r.Failures).ToList();
        output.WriteLine($"{Workers * KillsPerWorker} kills in {clock.Elapsed.TotalSeconds:F1} s; " +
                         $"{results.Sum(r => r.Frames)} frames stored; {results.Sum(r => r.KillsDuringWrite)} restarts found an interrupted write; " +
                         $"{failures.Count} failures");
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(10)));
        // Without an interrupted write the loads would pass without having been put to the test,
        // so such a run counts as a failure.
        Assert.True(results.Sum(r => r.KillsDuringWrite) > 0, "no kill landed during a write: the test did not test the promise");
    }

    private sealed record WorkerResult(List<string> Failures, int Frames, int KillsDuringWrite);

    private static WorkerResult RunWorker(int worker)
    {
        var folder = Directory.CreateTempSubdirectory("ledgecat-kill-").FullName;
        var prefs = Path.Combine(folder, "prefs.json");
        // A fixed seed per worker repeats the same delays on each run, and workers differ from one
        // another; the exact moment of a kill still depends on the machine.
        var random = new Random(1000 + worker);
        var failures = new List<string>();
        var ended = 0; // the last frame the child reported ended before it was killed
        var duringWrite = 0;
        try
        {
            // Runs one time more than there are kills: 70 kills take 71 starts, the last of which
            // only checks what the final kill left.
            for (var kill = 0; kill <= KillsPerWorker; kill++)
            {
                var last = kill == KillsPerWorker; // one more start, to check the last kill
                using var child = Child.Start(prefs, last ? 0 : int.MaxValue);
                var ready = child.WaitForFirstLine(s_startTimeout);
                // ParseReady gives null for anything but a proper ready line, and the pattern then
                // fails to match. The text, be it a timeout or the child's error output, becomes
                // the failure message.
                if (ParseReady(ready) is not var (loaded, leftovers))
                {
                    failures.Add($"worker {worker}, start {kill}: {ready}");
                    break;
                }
                // Loading a later frame than the reported one is accepted: the child may die after
                // storing a frame but before printing its number.
                if (loaded < ended) failures.Add($"worker {worker}, start {kill}: loaded frame {loaded}, but frame {ended} had ended before the kill");
                if (leftovers > 0) duringWrite++;
                if (last) break;
                Thread.Sleep(random.Next(0, 80));
                // A child killed before it reported a frame gives null; the frame it loaded is
                // then the least that the next start must have.
                ended = child.KillAndReadLastFrame() ?? loaded;
            }
            return new WorkerResult(failures, ended, duringWrite);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Expects three words: "ready 12 1" gives frame 12 with 1 leftover.
    /// </summary>
    private static (int Frame, int Leftovers)? ParseReady(string line)
    {
        var parts = line.Split(' ');
        return parts.Length == 3 && parts[0] == "ready" && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var frame)
               && int.TryParse(parts[2], CultureInfo.InvariantCulture, out var leftovers)
            ? (frame, leftovers)
            : null;
    }

    /// <summary>One run of the soak tool, its output read as it comes.</summary>
    private sealed class Child : IDisposable
    {
        private readonly Process _process;
        private readonly Task<List<string>> _lines;
        /// <summary>
        /// Continuations run elsewhere, so completing this does not hold up the loop that reads the
        /// output.
        /// </summary>
        private readonly TaskCompletionSource<string> _first = new(TaskCreationOptions.RunContinuationsAsynchronously);

        private Child(Process process)
        {
            _process = process;
            // Reading starts at once in the background, so the pipe is drained while the worker
            // sleeps and the child is not blocked by a full one.
            _lines = Task.Run(ReadAll);
        }

        public static Child Start(string prefs, int frames)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(ChildDll);
            psi.ArgumentList.Add(prefs);
            psi.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture));
            return new Child(Process.Start(psi)!);
        }

        public string WaitForFirstLine(TimeSpan timeout) =>
            _first.Task.Wait(timeout) ? _first.Task.Result : $"no first line within {timeout.TotalSeconds} s";

        /// <summary>Kills the child and returns the last frame it reported ended (null: none).</summary>
        public int? KillAndReadLastFrame()
        {
            _process.Kill();
            _process.WaitForExit();
            // What it printed before it died is still in the pipe.
            var lines = _lines.Result;
            for (var i = lines.Count - 1; i > 0; i--)
                if (int.TryParse(lines[i], CultureInfo.InvariantCulture, out var frame)) return frame;
            return null;
        }

        private async Task<List<string>> ReadAll()
        {
            var lines = new List<string>();
            while (await _process.StandardOutput.ReadLineAsync() is { } line)
            {
                if (lines.Count == 0) _first.TrySetResult(line);
                lines.Add(line);
            }
            // Changes nothing if the first line has already been set; otherwise it releases the
            // waiting worker with the reason the child printed nothing.
            _first.TrySetResult(lines.Count == 0 ? $"nothing printed; exit code {ExitCode()}: {await _process.StandardError.ReadToEndAsync()}" : lines[0]);
            return lines;
        }

        private string ExitCode() => _process.HasExited ? _process.ExitCode.ToString(CultureInfo.InvariantCulture) : "still running";

        public void Dispose()
        {
            // Covers the paths that leave the loop without a kill, such as a failed start or the
            // final check.
            if (!_process.HasExited) _process.Kill();
            _process.Dispose();
        }
    }
}
