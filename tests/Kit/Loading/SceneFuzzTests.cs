/*
 * Runs damaged copies of shipped JSON through the loader, one theory for scenes and one for
 * templates. Each round resets the static runtime, loads a small known scene called Base, writes
 * the damaged bytes as Mutant.json and tries to load that. A refused scene shows up as a logged
 * error with Base still active, whereas a refused template shows up as a SceneLoadException. In
 * both cases the root objects of Base must be unchanged. A loop ends with the first round that
 * fails, and the counts go to the test output.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;
using Ledgecat.Tests.Shared;
using Xunit.Abstractions;

namespace Ledgecat.Kit.Tests.Loading;

/// <summary>
/// The shipped scenes and the cat template, damaged at random (seeded): a load either builds the
/// whole scene or gives the loader's clear error and leaves the current scene exactly as it was.
/// </summary>
public sealed class SceneFuzzTests : IDisposable
{
    private const int Mutations = 1000;
    /// <summary>
    /// A scene that builds is stepped this many frames, so that scripts get to run on the damaged
    /// values.
    /// </summary>
    private const int FramesRun = 5;
    private readonly ITestOutputHelper _output;
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("ledgecat-scene-fuzz-");
    private readonly string _scenes;
    private readonly string _templates;

    public SceneFuzzTests(ITestOutputHelper output)
    {
        _output = output;
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        _scenes = Directory.CreateDirectory(Path.Combine(_dir.FullName, "scenes")).FullName;
        _templates = Directory.CreateDirectory(Path.Combine(_dir.FullName, "templates")).FullName;
        // Damaged scenes may refer to templates, and the template theory takes its originals from
        // here, so the whole shipped folder is copied. Mutants are then written to the copy,
        // leaving the shipped data alone.
        DataFolderCopy.CopyTree(Shipped("templates"), _templates);
        // The scene that must survive a refused load. Its two roots, Keeper and Other, are the
        // names both theories compare against.
        File.WriteAllText(Path.Combine(_scenes, "Base.json"), """{ "objects": [ { "name": "Keeper", "components": [ { "type": "BoxCollider" } ] }, { "name": "Other" } ] }""");
    }

    public void Dispose()
    {
        Runtime.Reset();
        _dir.Delete(recursive: true);
    }

    private static string Shipped(string folder) => Path.Combine(AppContext.BaseDirectory, "data", folder);

    /// <summary>
    /// Called after every Runtime.Reset, before the first load of the round, so no round depends on
    /// the folder settings outliving a reset.
    /// </summary>
    private void UseFolders()
    {
        SceneLoader.ScenesFolder = _scenes;
        SceneLoader.TemplatesFolder = _templates;
    }

    /// <summary>
    /// Names in root order: SequenceEqual on this catches a root added, removed, renamed or moved,
    /// but not a change inside an object.
    /// </summary>
    private static string[] Roots() => [.. SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name)];

    // The scenes whose scripts this project holds (the start-up scene's manager goes online).
    [Theory]
    [InlineData("playground.json", 21)]
    [InlineData("climbing-course.json", 23)]
    [InlineData("ground-course.json", 24)]
    public void Damaged_scenes_build_whole_or_leave_the_current_scene_as_it_was(string scene, int seed)
    {
        string[] originals = [Path.Combine(Shipped("scenes"), scene)];
        var mutator = new FileMutator(seed);
        int loaded = 0, refused = 0;
        var failures = new List<string>();
        // Stops after the first round with a failure, so the log and scene state reported belong
        // to that round.
        for (var i = 0; i < Mutations && failures.Count == 0; i++)
        {
            var (bytes, how) = mutator.Mutate(File.ReadAllBytes(originals[0]));
            Runtime.Reset();
            Log.ConsoleEnabled = false;
            // A scene that builds must also run: a script failing on its values fails here.
            GameLoop.RethrowExceptions = true;
            UseFolders();
            SceneManager.LoadScene("Base");
            // Has to come between the two loads: anything logged while loading Base would
            // otherwise be counted against the mutant.
            Log.Memory.Clear();
            File.WriteAllBytes(Path.Combine(_scenes, "Mutant.json"), bytes);
            try
            {
                SceneManager.LoadScene("Mutant");
                for (var f = 0; f < FramesRun; f++) GameLoop.Step(GameLoop.StepLength);
            }
            catch (Exception e)
            {
                // LoadScene is expected to log a refusal, not throw it, so even a
                // SceneLoadException counts as a failure here, as does a script that throws during
                // the frames.
                failures.Add($"#{i} ({how}): {e.GetType().Name}: {e.Message}");
                continue;
            }
            // Scripts may log errors of their own while the frames run, so just the messages
            // starting with the scene's file name or the templates folder count as the loader's.
            var errors = Log.Memory.Errors.Where(e => e.StartsWith("scenes/Mutant.json: ", StringComparison.Ordinal) || e.StartsWith("templates/", StringComparison.Ordinal)).ToList();
            // The active scene's name tells the two outcomes apart, as LoadScene gives no result
            // here: "Mutant" means it was built, anything else means it was refused.
            if (SceneManager.GetActiveScene().name == "Mutant")
            {
                loaded++;
                if (errors.Count > 0) failures.Add($"#{i} ({how}): loaded, yet the loader reported {errors[0]}");
            }
            else
            {
                refused++;
                // A refusal must be reported exactly once: zero errors would be a silent failure,
                // and two or more would bury the cause. The message prints all logged errors,
                // including those the filter dropped.
                if (errors.Count != 1) failures.Add($"#{i} ({how}): not loaded, and {errors.Count} loader errors: {string.Join(" | ", Log.Memory.Errors)}");
                if (!Roots().SequenceEqual(["Keeper", "Other"])) failures.Add($"#{i} ({how}): the current scene changed: {string.Join(", ", Roots())}");
            }
        }
        // A round that threw is in neither count, so a crash in round #40 after 40 good ones
        // prints 40 mutations and 1 failure.
        _output.WriteLine($"scenes: {loaded + refused} mutations of {scene} (seed {seed}): built {loaded}, refused {refused}, failures {failures.Count}");
        // The loop ends with the first bad round and a round adds at most two messages, so Take(8)
        // cuts nothing off.
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(8)));
    }

    [Theory]
    [InlineData("cat.json", 22)]
    [InlineData("touch-controls.json", 25)]
    public void A_damaged_template_builds_whole_or_adds_nothing(string template, int seed)
    {
        var original = File.ReadAllBytes(Path.Combine(_templates, template));
        var mutator = new FileMutator(seed);
        int built = 0, refused = 0;
        var failures = new List<string>();
        for (var i = 0; i < Mutations && failures.Count == 0; i++)
        {
            var (bytes, how) = mutator.Mutate(original);
            Runtime.Reset();
            Log.ConsoleEnabled = false;
            UseFolders();
            SceneManager.LoadScene("Base");
            // Overwrites the mutant of the round before, so the folder holds one damaged template
            // at a time beside the good ones.
            File.WriteAllBytes(Path.Combine(_templates, "Mutant.json"), bytes);
            try
            {
                SceneLoader.InstantiateTemplate("Mutant");
                built++;
            }
            catch (SceneLoadException e)
            {
                refused++;
                // Two openings are accepted, one with the file path and one with the template's
                // name; either leads the reader to the damaged file.
                if (!e.Message.StartsWith("templates/Mutant.json: ", StringComparison.Ordinal) && !e.Message.StartsWith("template \"Mutant\"", StringComparison.Ordinal))
                    failures.Add($"#{i} ({how}): the error does not name the file: {e.Message}");
                // InstantiateTemplate adds to the current scene, so a root left over from a
                // half-built template would show up here as a third name.
                if (!Roots().SequenceEqual(["Keeper", "Other"])) failures.Add($"#{i} ({how}): the scene changed: {string.Join(", ", Roots())}");
            }
            catch (Exception e)
            {
                // Any other exception type means the damage got past the loader's own checks, so
                // it is a failure and not a refusal.
                failures.Add($"#{i} ({how}): {e.GetType().Name}: {e.Message}");
            }
        }
        _output.WriteLine($"template: {built + refused} mutations of {template} (seed {seed}): built {built}, refused {refused}, failures {failures.Count}");
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(8)));
    }
}
