using Ledgecat.Engine;

namespace Ledgecat.Desktop.Hosting;

/// <summary>An exception nobody caught ends the run the same way wherever it was thrown: the
/// exception and its stack in the log file, one plain sentence on standard error saying where
/// that file is, and <see cref="ExitCodes.Crash"/>.</summary>
internal static class CrashHandler
{
    /// <summary>Set by tests to make the program throw on purpose: "main" on the main thread,
    /// "thread" on a thread of its own.</summary>
    public const string TestVariable = "LEDGECAT_TEST_CRASH";

    /// <summary>Catches what another thread throws; the main thread's go through <see cref="Run"/>.</summary>
    public static void Install() => AppDomain.CurrentDomain.UnhandledException += OnUnhandled;

    /// <summary>Runs the game's main loop; an exception it throws is reported and becomes the exit code.</summary>
    public static int Run(Func<int> main)
    {
        try
        {
            return main();
        }
        catch (Exception e)
        {
            return Report(e);
        }
    }

    /// <summary>Logs <paramref name="error"/>, tells the player, and returns the code to exit with.</summary>
    public static int Report(Exception error)
    {
        string? file = FatalErrorLog.Record(error);
        Console.Error.WriteLine(Message(error, file));
        return ExitCodes.Crash;
    }

    internal static string Message(Exception error, string? logFile) =>
        $"Ledgecat stopped after an unexpected error ({error.GetType().Name}: {error.Message}). " +
        (logFile is null ? "The log file could not be written; the details are above." : $"The details are in {logFile}.");

    /// <summary>The crash <see cref="TestVariable"/> asks for, to run in place of the game; null when unset.</summary>
    public static Func<int>? TestCrash(Func<string, string?> environment) => environment(TestVariable) switch
    {
        "main" => static () => throw new InvalidOperationException("crash asked for by " + TestVariable),
        "thread" => static () =>
        {
            var thread = new Thread(static () => throw new InvalidOperationException("crash on a thread asked for by " + TestVariable));
            thread.Start();
            thread.Join();
            return ExitCodes.Success;
        },
        _ => null,
    };

    static void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        var error = e.ExceptionObject as Exception ?? new InvalidOperationException("non-exception thrown: " + e.ExceptionObject);
        // Exit with our code and message instead of the runtime's abort; exit handlers still run.
        Environment.Exit(Report(error));
    }
}
