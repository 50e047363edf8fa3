using Ledgecat.Engine;

namespace Ledgecat.Tests;

/// <summary>
/// A fresh engine for every test: the runtime reset, the log kept off the console, and exceptions
/// thrown by scripts rethrown so they fail the test. Test classes derive from it; helpers that
/// build a world of their own call <see cref="Start"/>. Linked into every test project.
/// </summary>
public abstract class FreshEngine
{
    /// <summary>Pass false where a test checks that the game loop catches and reports script exceptions.</summary>
    protected FreshEngine(bool rethrowExceptions = true) => Start(rethrowExceptions);

    /// <summary>Resets the engine as a test begins.</summary>
    public static void Start(bool rethrowExceptions = true)
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        GameLoop.RethrowExceptions = rethrowExceptions;
    }
}
