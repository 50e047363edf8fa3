using System.Diagnostics;

namespace Ledgecat.Desktop.Tests;

/// <summary>Runs the desktop host built beside the tests as a separate process.</summary>
internal static class HostProcess
{
    /// <summary>What a run printed and how it ended.</summary>
    internal sealed record Result(int ExitCode, string StandardOutput, string StandardError)
    {
        /// <summary>The run's own state folder ($XDG_STATE_HOME), where its log file is.</summary>
        public string StateFolder { get; init; } = "";
    }

    /// <summary>Path of the host's assembly in the test output folder.</summary>
    public static string HostDll => Path.Combine(AppContext.BaseDirectory, "Ledgecat.Desktop.dll");

    /// <summary>True when xvfb-run is on the PATH.</summary>
    public static bool XvfbAvailable => FindOnPath("xvfb-run") is not null;

    /// <summary>True when xdotool (synthetic keyboard and mouse input) is on the PATH.</summary>
    public static bool XdotoolAvailable => FindOnPath("xdotool") is not null;

    /// <summary>xvfb-run's options for a fresh 1280 × 720 virtual screen.</summary>
    static readonly string[] s_xvfbScreen = { "-a", "-s", "-screen 0 1280x720x24" };

    /// <summary>Runs a bash script inside a fresh virtual screen; the script finds the host at $HOST_DLL.</summary>
    // What every window script may call: seen TEXT waits until the game ($pid) has written TEXT to
    // its output file ($out), and fails the script if the game ends first.
    const string ScriptPrelude = """
        seen() {
          until grep -qF "$1" "$out"; do
            if ! kill -0 $pid 2>/dev/null; then
              grep -qF "$1" "$out" && return 0
              echo "the game ended before it logged: $1" >&2; exit 1
            fi
            sleep 0.05
          done
        }

        """;

    public static Result RunScriptUnderXvfb(string script, TimeSpan timeout)
    {
        string file = Path.Combine(Path.GetTempPath(), $"ledgecat-window-{Guid.NewGuid():N}.sh");
        File.WriteAllText(file, ScriptPrelude + script);
        try
        {
            var psi = new ProcessStartInfo { FileName = FindOnPath("xvfb-run")!, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in s_xvfbScreen) psi.ArgumentList.Add(a);
            psi.ArgumentList.Add("bash");
            psi.ArgumentList.Add(file);
            psi.Environment["HOST_DLL"] = HostDll;
            return Execute(psi, timeout, _ => $"the script did not finish within {timeout.TotalSeconds} s");
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Runs the host with <paramref name="args"/>. With <paramref name="underXvfb"/> it runs inside a fresh virtual
    /// screen; otherwise DISPLAY is set to <paramref name="display"/> (null removes it). <paramref name="hostDll"/>
    /// runs another copy of the host.
    /// </summary>
    public static Result Run(IReadOnlyList<string> args, string? display, TimeSpan timeout, bool underXvfb = false,
        IReadOnlyDictionary<string, string>? environment = null, string? hostDll = null, Action<string, string>? prepareFolders = null)
    {
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (underXvfb)
        {
            psi.FileName = FindOnPath("xvfb-run")!;
            foreach (string a in s_xvfbScreen) psi.ArgumentList.Add(a);
            psi.ArgumentList.Add("dotnet");
            psi.ArgumentList.Add(HostDll);
        }
        else
        {
            psi.FileName = "dotnet";
            psi.ArgumentList.Add(hostDll ?? HostDll);
            if (display is null) psi.Environment.Remove("DISPLAY");
            else psi.Environment["DISPLAY"] = display;
        }
        foreach (string a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        return Execute(psi, timeout, stderr => $"the host did not finish within {timeout.TotalSeconds} s: {stderr}", prepareFolders);
    }

    /// <summary>
    /// Starts <paramref name="psi"/> with its own empty data and state folders and waits for it; past
    /// <paramref name="timeout"/> the process tree is killed and <paramref name="timeoutMessage"/> (given what it
    /// printed to standard error) is thrown.
    /// </summary>
    static Result Execute(ProcessStartInfo psi, TimeSpan timeout, Func<string, string> timeoutMessage, Action<string, string>? prepareFolders = null)
    {
        using var p = StartWithOwnFolders(psi, out string state, prepareFolders);
        Task<string> stdout = p.StandardOutput.ReadToEndAsync(), stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException(timeoutMessage(stderr.Result));
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result) { StateFolder = state };
    }

    /// <summary>
    /// Runs the headless host (<paramref name="hostDll"/>) with <paramref name="option"/> naming a file inside a
    /// folder that is a plain file, and checks the host refuses it before the run starts (exit 2, standard
    /// error naming <paramref name="complaint"/>).
    /// </summary>
    public static void AssertRefusedBeforeRun(string hostDll, string option, string fileName, string complaint)
    {
        string blocked = Path.Combine(Path.GetTempPath(), $"ledgecat-not-a-folder-{Guid.NewGuid():N}");
        File.WriteAllText(blocked, "a file where the folder would be");
        try
        {
            var run = Run(["--headless", "--frames", "5", option, Path.Combine(blocked, fileName)], null, TimeSpan.FromSeconds(60), hostDll: hostDll);
            Assert.Equal(2, run.ExitCode);
            Assert.Contains(complaint, run.StandardError);
            Assert.DoesNotContain("Headless run", run.StandardOutput);
        }
        finally { File.Delete(blocked); }
    }

    /// <summary>
    /// Starts the host (<paramref name="hostDll"/>) with <paramref name="args"/>, no display and its own folders; once
    /// <paramref name="file"/> has grown to <paramref name="bytes"/> (well into the run) calls <paramref name="beforeSignal"/>,
    /// sends SIG<paramref name="signal"/> and waits for the run to stop. A run that ends early, never gets that far or
    /// does not stop fails the test.
    /// </summary>
    public static void RunUntilSignalled(string hostDll, IReadOnlyList<string> args, string file, long bytes, string signal, Action? beforeSignal = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(hostDll);
        foreach (string a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        using Process p = StartWithOwnFolders(psi);
        _ = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        try
        {
            var wait = Stopwatch.StartNew();
            while (!File.Exists(file) || new FileInfo(file).Length < bytes)
            {
                Assert.False(p.HasExited, "the run ended before it was signalled");
                Assert.True(wait.Elapsed < TimeSpan.FromSeconds(60), $"{Path.GetFileName(file)} never reached {bytes / 1000} kB");
                Thread.Sleep(20);
            }
            beforeSignal?.Invoke();
            using (Process kill = Process.Start("kill", ["-s", signal, p.Id.ToString()])) kill.WaitForExit();
            Assert.True(p.WaitForExit(TimeSpan.FromSeconds(20)), $"the run did not stop on SIG{signal}");
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
        }
    }

    /// <summary>Starts <paramref name="psi"/> with its own empty data, state and config folders.</summary>
    public static Process StartWithOwnFolders(ProcessStartInfo psi) => StartWithOwnFolders(psi, out _);

    /// <summary>
    /// Starts <paramref name="psi"/> with its own empty data and state folders; <paramref name="state"/> is the latter.
    /// <paramref name="prepareFolders"/> gets the game's data and state folders (created) before the start.
    /// </summary>
    public static Process StartWithOwnFolders(ProcessStartInfo psi, out string state, Action<string, string>? prepareFolders = null)
    {
        string home = Path.Combine(Path.GetTempPath(), "ledgecat-host-test-" + Guid.NewGuid().ToString("N"));
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config"); // empty: the default options and the shipped controls
        if (prepareFolders is not null)
        {
            string data = Path.Combine(home, "data", "ledgecat"), stateFolder = Path.Combine(home, "state", "ledgecat");
            Directory.CreateDirectory(data);
            Directory.CreateDirectory(stateFolder);
            prepareFolders(data, stateFolder);
        }
        state = Path.Combine(home, "state");
        psi.Environment["XDG_STATE_HOME"] = state;
        return Process.Start(psi)!;
    }

    static string? FindOnPath(string exe)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, exe);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
