/*
 * Runs the configuration server as a child dotnet process, sends it a stop signal and checks that
 * it exits with code 0 after printing its stop message. ReadHealthAddress reads the child's
 * redirected output until the health line appears, which gives the address and holds the signal
 * back until the server listens. The waits for the address, the health reply and the exit are
 * limited to ten seconds apiece, so a hung server fails the test instead of blocking it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ledgecat.Game.Tests.RemoteConfig;

/// <summary>The standalone server as a script or a service manager runs it: its own process,
/// stopped by a signal.</summary>
public sealed class ConfigServerProcessTests
{
    const int SigInt = 2, SigTerm = 15;
    static readonly TimeSpan s_patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// kill returns 0 when the signal was sent and -1 when it was not, so the test can tell a
    /// failed send from a server that ignores the signal.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int SendSignal(int pid, int signal);

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public async Task A_stop_signal_stops_the_server_cleanly_with_code_0(int signal)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return; // signals are a Unix affair
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Port 0 lets the system pick a free port, so the real one is known only from the server's
        // output.
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Ledgecat.ConfigServer.dll"),
                     "--root", Path.Combine(AppContext.BaseDirectory, "data", "remote"), "--urls", "http://127.0.0.1:0", "--quiet" })
        {
            psi.ArgumentList.Add(a);
        }
        using var server = Process.Start(psi)!;
        try
        {
            var health = await ReadHealthAddress(server);
            using (var client = new HttpClient { Timeout = s_patience })
            {
                Assert.Equal("ok", await client.GetStringAsync(health));
            }

            Assert.Equal(0, SendSignal(server.Id, signal));
            using var wait = new CancellationTokenSource(s_patience);
            try
            {
                await server.WaitForExitAsync(wait.Token);
            }
            catch (OperationCanceledException)
            {
                Assert.Fail($"the server was still running {s_patience.TotalSeconds} s after signal {signal}");
            }
            Assert.Equal(0, server.ExitCode);
            // The stop message comes after the health line, so it is still unread here, and the
            // child's exit ends the stream.
            Assert.Contains("stopped on", await server.StandardOutput.ReadToEndAsync());
        }
        finally
        {
            // Disposing a Process does not end it, so a failed assertion would otherwise leave the
            // child running.
            if (!server.HasExited) server.Kill();
        }
    }

    /// <summary>The health check's address, from the lines the server prints once it listens.</summary>
    static async Task<string> ReadHealthAddress(Process server)
    {
        // One token serves the whole loop: the limit covers the lines together, not each line.
        using var wait = new CancellationTokenSource(s_patience);
        while (true)
        {
            string? line;
            try
            {
                line = await server.StandardOutput.ReadLineAsync(wait.Token);
            }
            catch (OperationCanceledException)
            {
                throw new TimeoutException($"the server printed no health address within {s_patience.TotalSeconds} s");
            }
            // A null line means the output was closed; the error stream then gives the reason in
            // the failure message.
            if (line is null) Assert.Fail("the server ended before it listened: " + await server.StandardError.ReadToEndAsync());
            if (line.StartsWith("health:", StringComparison.Ordinal)) return line["health:".Length..].Trim();
        }
    }
}
