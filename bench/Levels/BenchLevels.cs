using Ledgecat.Bench.Kit;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Bench.Levels;

/// <summary>
/// The scenes the level benchmarks run on: $LEDGECAT_BENCH_LEVELS (comma-separated) when set, else every scene
/// of the build order that places the level kit, else the training courses.
/// </summary>
internal static class BenchLevels
{
    static readonly string[] s_courses = ["climbing-course", "ground-course"];

    public static IEnumerable<string> Names()
    {
        if (Environment.GetEnvironmentVariable("LEDGECAT_BENCH_LEVELS") is { Length: > 0 } named)
            return named.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        ContentData.Use();
        string[] levels = [.. SceneManager.BuildOrder.Where(s =>
            File.Exists(Path.Combine(SceneLoader.ScenesFolder, s + ".json"))
            && File.ReadAllText(Path.Combine(SceneLoader.ScenesFolder, s + ".json")).Contains("\"level/level-kit\"", StringComparison.Ordinal))];
        return levels.Length > 0 ? levels : s_courses;
    }
}
