/*
 * Checks both ways a crash reaches the log: a whole host process told to crash through an
 * environment variable, and CrashHandler.Run called directly with a FileLogSink installed. Both
 * expect the crash exit code and then read the log file for the exception and its stack.
 */
using Ledgecat.Desktop.Hosting;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Tests.Hosting;

/// <summary>A crash leaves its exception and stack in the player's log file, not only on the console.</summary>
public sealed class CrashReportTests : IDisposable
{
    readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("ledgecat-crash-");

    public void Dispose() => _dir.Delete(true);

    [Theory]
    [InlineData("main", "crash asked for by")]
    [InlineData("thread", "crash on a thread asked for by")]
    public void A_crash_is_written_to_the_log_file_with_its_stack_and_ends_with_a_clear_message(string where, string text)
    {
        var run = HostProcess.Run([], display: null, TimeSpan.FromSeconds(30),
            environment: new Dictionary<string, string> { [CrashHandler.TestVariable] = where });

        // The run gets its own state folder from HostProcess, so this log holds nothing from other
        // runs.
        string log = Path.Combine(run.StateFolder, "ledgecat", "ledgecat.log");
        Assert.True(run.ExitCode == ExitCodes.Crash, $"exit code {run.ExitCode}: {run.StandardError}");
        Assert.Contains($"Ledgecat stopped after an unexpected error (InvalidOperationException: {text}", run.StandardError);
        Assert.Contains($"The details are in {log}.", run.StandardError);
        Assert.True(File.Exists(log), "no log file at " + log);
        string written = File.ReadAllText(log);
        Assert.Contains("[error] Fatal error, the game stops: System.InvalidOperationException: " + text, written);
        Assert.Contains("at Ledgecat.Desktop.Hosting.CrashHandler", written); // the stack, not just the message
    }

    [Fact]
    public void An_exception_out_of_the_main_loop_goes_to_the_open_log_file_before_it_closes()
    {
        string path = Path.Combine(_dir.FullName, "ledgecat.log");
        using var sink = FileLogSink.Install(path)!;
        try
        {
            // Run must catch the exception and turn it into an exit code; if it let it through,
            // the test would fail here.
            int code = CrashHandler.Run(() => throw new InvalidDataException("the loop broke"));
            Assert.Equal(ExitCodes.Crash, code);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        // The sink is removed from the log but not disposed until the method ends, so the text
        // must already be in the file.
        string written = File.ReadAllText(path);
        Assert.Contains("Fatal error, the game stops: System.IO.InvalidDataException: the loop broke", written);
        // The name of a lambda's method contains that of the method around it, so finding it shows
        // the stack was written.
        Assert.Contains(nameof(An_exception_out_of_the_main_loop_goes_to_the_open_log_file_before_it_closes), written);
    }
}
