using Ledgecat.Engine.Input;

namespace Ledgecat.Engine.Tests.Input;

/// <summary>Loads the game's own bindings file from the repository, so tests read what players get.</summary>
internal static class InputFixture
{
    public static string BindingsPath
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "src", "Content", "data", "input", "bindings.json");
                if (File.Exists(candidate)) return candidate;
            }
            throw new FileNotFoundException("src/Content/data/input/bindings.json not found above the test binaries");
        }
    }

    public static void UseGameBindings() => InputSystem.bindings = InputBindings.Load(BindingsPath);

    public static ScriptedInputFeed Feed => InputDevices.Scripted;

    /// <summary>A fresh engine with the game's bindings and a "Player" object whose input reaches a <see cref="Receiver"/>.</summary>
    public static Receiver FreshPlayer()
    {
        FreshEngine.Start();
        UseGameBindings();
        var go = new GameObject("Player") { tag = "Player" };
        go.AddComponent<PlayerInput>();
        return go.AddComponent<Receiver>();
    }

    public static void Frame() => GameLoop.Step(GameLoop.StepLength);
}
