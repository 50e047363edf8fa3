/*
 * Runs four loaders on randomly damaged copies of real data files and sorts each result into an
 * Outcome. Each test gives Fuzz a delegate that writes the damaged bytes to a file, loads it,
 * checks the effects and returns Loaded or ClearError. Any exception that leaves the delegate
 * counts as Failed, and AssertNone fails the test if there was one. The engine and PrefStore keep
 * static state, so it is reset around each test and, where it matters, inside the delegates too.
 */
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Scenes;
using Ledgecat.Engine.Storage;
using Ledgecat.Tests.Shared;
using Xunit.Abstractions;

namespace Ledgecat.Engine.Tests.Loading;

/// <summary>
/// The shipped data files, damaged at random (seeded): each loader gives its own clear error or a
/// good result, never another exception, and never loses what the store held.
/// </summary>
public sealed class LoaderFuzzTests : IDisposable
{
    /// <summary>
    /// Applies to each Fuzz call and is shared among its originals: the two timeline files get 750
    /// damaged copies each.
    /// </summary>
    private const int Mutations = 1500;
    private readonly ITestOutputHelper _output;
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("ledgecat-fuzz-");

    public LoaderFuzzTests(ITestOutputHelper output)
    {
        _output = output;
        Runtime.Reset();
        Log.ConsoleEnabled = false;
    }

    public void Dispose()
    {
        // The prefs test leaves the store pointing into _dir, so the store is moved elsewhere
        // before that folder is deleted.
        PrefStore.UseTemporaryFile();
        Runtime.Reset();
        _dir.Delete(recursive: true);
    }

    private static string Shipped(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "data", .. parts]);

    /// <summary>
    /// Climbs from the test binaries towards the root and takes the first folder that has
    /// samples/name, so the build output may lie at any depth below it.
    /// </summary>
    private static string Sample(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "samples", name))) return Path.Combine(dir.FullName, "samples", name);
        throw new FileNotFoundException($"samples/{name} not found above the test binaries");
    }

    // Runs the loader on damaged copies; returns the failures, reports the figures.
    private List<string> Fuzz(string what, IReadOnlyList<string> originals, int seed, Func<byte[], Outcome> load)
    {
        // A fixed seed for each test, also printed with the figures, lets a failure be met again
        // under the same number i.
        var mutator = new FileMutator(seed);
        var counts = new Dictionary<Outcome, int>();
        var failures = new List<string>();
        for (var i = 0; i < Mutations; i++)
        {
            var original = originals[i % originals.Count];
            var (bytes, how) = mutator.Mutate(File.ReadAllBytes(original));
            Outcome outcome;
            // The catch is wide on purpose: it also takes failed assertions from the delegate, so
            // one bad copy is noted with its damage and the run goes on.
            try { outcome = load(bytes); }
            catch (Exception e) { outcome = Outcome.Failed; failures.Add($"{what} #{i} ({Path.GetFileName(original)}: {how}): {e.GetType().Name}: {e.Message}"); }
            counts[outcome] = counts.GetValueOrDefault(outcome) + 1;
        }
        _output.WriteLine($"{what}: {Mutations} mutations (seed {seed}): " + string.Join(", ", counts.OrderBy(c => c.Key).Select(c => $"{c.Key} {c.Value}")));
        return failures;
    }

    private enum Outcome { Loaded, ClearError, Failed }

    /// <summary>
    /// Shows the total but only the first eight failures, which keeps the message readable when
    /// many copies fail alike.
    /// </summary>
    private static void AssertNone(List<string> failures) => Assert.True(failures.Count == 0, $"{failures.Count} failures:\n" + string.Join("\n", failures.Take(8)));

    [Fact]
    public void Damaged_timelines_load_or_give_a_clear_error()
    {
        var path = Path.Combine(_dir.FullName, "timeline.json");
        AssertNone(Fuzz("timeline", [Shipped("input", "playground-run.json"), Sample("run-and-jump.json")], 11, bytes =>
        {
            File.WriteAllBytes(path, bytes);
            // Only InvalidDataException counts as a clear error, and its message must start with
            // the path; another exception type passes through to Fuzz as a failure.
            try { InputTimeline.Load(path); return Outcome.Loaded; }
            catch (InvalidDataException e) { Assert.StartsWith(path + ": ", e.Message); return Outcome.ClearError; }
        }));
    }

    [Fact]
    public void Damaged_bindings_load_or_give_a_clear_error()
    {
        var path = Path.Combine(_dir.FullName, "bindings.json");
        AssertNone(Fuzz("bindings", [Shipped("input", "bindings.json")], 12, bytes =>
        {
            File.WriteAllBytes(path, bytes);
            try { InputBindings.Load(path); return Outcome.Loaded; }
            catch (InvalidDataException e) { Assert.StartsWith(path + ": ", e.Message); return Outcome.ClearError; }
        }));
    }

    [Fact]
    public void A_damaged_build_order_is_reported_and_scenes_still_load()
    {
        var scenes = Directory.CreateDirectory(Path.Combine(_dir.FullName, "scenes")).FullName;
        // This scene is never damaged, so it must load whatever has happened to build.json.
        File.WriteAllText(Path.Combine(scenes, "Startup.json"), """{ "objects": [ { "name": "Keeper" } ] }""");
        var path = Path.Combine(scenes, "build.json");
        AssertNone(Fuzz("build order", [Shipped("scenes", "build.json")], 13, bytes =>
        {
            File.WriteAllBytes(path, bytes);
            // Without a reset, the build order and errors of the previous pass could stand in for
            // this one's. The console setting and the scenes folder are set again after it.
            Runtime.Reset();
            Log.ConsoleEnabled = false;
            SceneLoader.ScenesFolder = scenes;
            var order = SceneManager.BuildOrder;
            _ = SceneManager.BuildOrder; // read once, reported once
            SceneManager.LoadScene("Startup");
            Assert.Equal("Startup", SceneManager.GetActiveScene().name);
            var errors = Log.Memory.Errors.Where(e => e.StartsWith("scenes/build.json: ", StringComparison.Ordinal)).ToList();
            Assert.True(errors.Count <= 1, string.Join(" | ", errors));
            if (errors.Count == 0) return Outcome.Loaded;
            // A reported build order must be empty as a whole, not a list of the entries that
            // could still be read.
            Assert.Empty(order);
            return Outcome.ClearError;
        }));
    }

    [Fact]
    public void A_damaged_store_is_set_aside_whole_and_never_loses_what_it_held()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_dir.FullName, "prefs")).FullName;
        var path = Path.Combine(folder, "prefs.json");
        // The store as the game leaves it: switches, a string, a name with an escape.
        PrefStore.FilePath = path;
        foreach (var (key, value) in new[] { ("AdsPriority", 1), ("AdsFrequency", 60), ("ShowCP", 1), ("EffectsDisabled", 0) }) PrefStore.SetInt(key, value);
        PrefStore.SetString("LastUnlockTime", "12/29/2026 22:10:00");
        PrefStore.SetString("Name \"Ginger\" \u00e9\U0001F431", "cat\t\u00fc");
        var original = Path.Combine(_dir.FullName, "prefs-original.json");
        File.Copy(path, original);
        // Taken once while the store is sound, so that each pass can begin with the same good
        // backup.
        var backup = File.ReadAllBytes(PrefStore.BackupPath);

        AssertNone(Fuzz("prefs", [original], 14, bytes =>
        {
            // Clears what the previous pass left, such as a set-aside copy, which would upset the
            // count of corrupt files below.
            foreach (var f in Directory.GetFiles(folder)) File.Delete(f);
            File.WriteAllBytes(path, bytes);
            File.WriteAllBytes(PrefStore.BackupPath, backup);
            Log.Memory.Clear();
            // Assigning the path, even the same one, is how this test makes the store read its
            // file again. It happens once for the damaged bytes and once more after the write, to
            // see what really reached the disk.
            PrefStore.FilePath = path;
            // Damage may change this number and still leave valid JSON, so the value is compared
            // with itself after the reload, not with 60. The keys below are treated alike: those
            // found now must still be there later.
            var held = PrefStore.GetInt("AdsFrequency", -1);
            // Noted before the write, so it tells only of the first load. The single error
            // required later then shows that reloading the saved file added none.
            var damaged = Log.Memory.Errors.Length > 0;
            var keys = s_held.Where(PrefStore.HasKey).ToList();
            // Saving straight after a damaged load is the risky moment: it must lose neither the
            // values that were recovered nor the damaged file kept aside.
            PrefStore.SetInt("after", 1);
            PrefStore.FilePath = path;
            Assert.Equal(1, PrefStore.GetInt("after"));
            Assert.Equal(held, PrefStore.GetInt("AdsFrequency", -1));
            foreach (var key in keys) Assert.True(PrefStore.HasKey(key), $"lost \"{key}\"");
            if (!damaged) return Outcome.Loaded;
            var error = Assert.Single(Log.Memory.Errors);
            Assert.StartsWith($"PrefStore: {path} is damaged (", error);
            var aside = Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
            Assert.Equal(bytes, File.ReadAllBytes(aside)); // kept exactly as it was
            return Outcome.ClearError;
        }));
    }

    private static readonly string[] s_held = ["AdsPriority", "ShowCP", "EffectsDisabled", "LastUnlockTime"];
}
