using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kelvaro;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Bench.Kit;

/// <summary>
/// One gameplay frame (1/60 s) of the playground with the cat running in circles: input record,
/// every ability's probes, the mover's ground test and move, animation, physics steps.
/// </summary>
[MemoryDiagnoser]
public class PlaygroundFrameBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FramesPerInvoke = 64;
    private static string? s_contentAssembly;

    /// <summary>Name of the content assembly the level's components come from.</summary>
    public static string? ContentAssembly => s_contentAssembly;

    /// <summary>With the level's health bar and pause menu canvas, or the world and the cat alone.</summary>
    [Params(true, false)]
    public bool WithHud { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        UseContentFolder();
        SceneManager.LoadScene("playground");
        GameLoop.Step(Frame);
        if (!WithHud) GameObject.Find("HUD")?.SetActive(false);
        GameObject cat = GameObject.FindWithTag("Player")
            ?? throw new InvalidOperationException("the playground has no player: " +
                string.Join(" | ", Log.Memory.Entries.Select(e => e.ToString())));
        ExecutionOrder.Set(typeof(CircleRunner), KitExecutionOrder.Controller);
        cat.AddComponent<CircleRunner>().scheduler = cat.GetComponent<AbilityScheduler>();
        // Warm up: every path of a running frame has run and every buffer has grown.
        for (int i = 0; i < 600; i++) GameLoop.Step(Frame);
    }

    /// <summary>The benchmark runner builds in a folder of its own: find the level data above it.</summary>
    internal static void UseContentFolder()
    {
        // The component types of the template live in the content assembly; make sure it is loaded.
        s_contentAssembly = typeof(Ledgecat.Content.Characters.CatAppearance).Assembly.FullName;
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            string scenes = Path.Combine(d.FullName, "data", "scenes");
            if (!File.Exists(Path.Combine(scenes, "playground.json"))) continue;
            SceneLoader.ScenesFolder = scenes;
            SceneLoader.TemplatesFolder = Path.Combine(d.FullName, "data", "templates");
            return;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>A gameplay frame of the running cat.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void RunningFrame()
    {
        for (int i = 0; i < FramesPerInvoke; i++) GameLoop.Step(Frame);
    }

    /// <summary>Plays the controller's part: a full stick turning slowly, so the cat runs in circles.</summary>
    public sealed class CircleRunner : MonoBehaviour
    {
        public AbilityScheduler? scheduler;
        private float _angle;

        protected override void Update()
        {
            if (scheduler is null) return;
            _angle += 1.4f * Time.deltaTime;
            scheduler.characterActions.move = new Vector2(MathF.Sin(_angle), MathF.Cos(_angle));
        }
    }
}
