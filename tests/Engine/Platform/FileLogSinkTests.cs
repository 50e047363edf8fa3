/*
 * Checks the log sink that writes to a file: the line format, the keeping of the previous run, and
 * what happens when the folder cannot be made. Each test works in its own random temp folder,
 * which Dispose deletes if it was created.
 */
namespace Ledgecat.Engine.Tests.Platform;

public sealed class FileLogSinkTests : FreshEngine, IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ledgecat-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_log_file_keeps_every_line_with_its_level_and_the_previous_run()
    {
        // None of these folders exist yet, so Install has to create the whole path.
        var path = Path.Combine(_dir, "state", "ledgecat", "ledgecat.log");
        using (var first = FileLogSink.Install(path)!)
        {
            Log.Info("first run");
            // Taken off the log before it is disposed, so later messages do not reach a closed
            // file.
            Log.RemoveSink(first);
        }
        using var sink = FileLogSink.Install(path)!;
        Log.Info("Scheduled Notification: Meow at 12/30/2026");
        Log.Error("two\nlines");
        Log.RemoveSink(sink);

        var lines = File.ReadAllLines(path);
        // Two messages give three lines, as the error's second line is indented without a level.
        // The first run's line is in the .1 file instead.
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" [info] Scheduled Notification: Meow at 12/30/2026", lines[0]);
        Assert.EndsWith(" [error] two", lines[1]);
        Assert.Equal("    lines", lines[2]);
        Assert.EndsWith("[info] first run", File.ReadAllText(path + ".1").TrimEnd());
    }

    [Fact]
    public void A_folder_that_cannot_be_made_leaves_logging_on_the_console()
    {
        Directory.CreateDirectory(_dir);
        // A plain file stands where a folder is needed, so creating the folder must fail.
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "");
        Assert.Null(FileLogSink.Install(Path.Combine(blocker, "ledgecat.log")));
        Log.Info("still fine");
        Assert.Contains("still fine", Log.Memory.Messages);
    }
}
