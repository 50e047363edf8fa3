/*
 * Runs a table of small scripts of actions against a parent and child and compares the exact order
 * of hook calls. Hooks components append to one static list; the theory builds the pair, checks
 * the start-up order, clears the list, runs the row's action and compares what was logged. The
 * list is shared by the whole process, so these tests cannot run side by side. To add a case, add
 * a row to the table with its action and the full expected log.
 */
using Ledgecat.Engine.Tests.Scenes;

namespace Ledgecat.Engine.Tests.Core;

/// <summary>
/// The hooks a script sees, recorded across enabling, activation, destruction and scene loads.
/// Every row starts with parent "P" and child "C", both carrying a recorder, after one frame.
/// </summary>
public sealed class LifeCycleTests : FreshEngine, IDisposable
{
    private readonly SceneFolder _folder;

    public LifeCycleTests()
    {
        // The list is static and outlives the test instance, so entries from an earlier row have
        // to go first.
        Hooks.Calls.Clear();
        _folder = new SceneFolder();
        // The scene names the recorder by its full type name as text; moving or renaming Hooks
        // means changing this string too.
        _folder.Scene("Next", """{ "objects": [ { "name": "N", "components": [ { "type": "Ledgecat.Engine.Tests.Core.Hooks" } ] } ] }""");
    }

    public void Dispose() => _folder.Dispose();

    private sealed record World(GameObject P, GameObject C, Hooks Pr, Hooks Cr);

    /// <summary>
    /// Only the keys go to xUnit, as the row's action is looked up later. This has to stay a
    /// property: a static field initialised here would run before s_table is filled and find null.
    /// </summary>
    public static TheoryData<string> Rows => new(s_table.Keys);

    /// <summary>
    /// Expected lists what is logged after the pair's first frame, so start-up hooks of P and C do
    /// not appear in it.
    /// </summary>
    private static readonly Dictionary<string, (Action<World> Act, string[] Expected)> s_table = new()
    {
        ["a frame runs Update then LateUpdate, parents first"] = (_ => Frame(),
            ["P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate"]),
        ["a disabled script gets OnDisable and no more updates"] = (w => { w.Pr.enabled = false; Frame(); },
            ["P.OnDisable", "C.Update", "C.LateUpdate"]),
        ["enable and disable pair up, repeated switches included"] = (w => { w.Pr.enabled = false; w.Pr.enabled = false; w.Pr.enabled = true; w.Pr.enabled = true; },
            ["P.OnDisable", "P.OnEnable"]),
        ["deactivating a parent disables its children and stops their updates"] = (w => { w.P.SetActive(false); Frame(); },
            ["P.OnDisable", "C.OnDisable"]),
        ["a child switched on under an inactive parent stays asleep"] = (w => { w.P.SetActive(false); w.C.SetActive(false); w.C.SetActive(true); Frame(); },
            ["P.OnDisable", "C.OnDisable"]),
        ["reactivating wakes both again without a second Start"] = (w => { w.P.SetActive(false); w.P.SetActive(true); Frame(); },
            ["P.OnDisable", "C.OnDisable", "P.OnEnable", "C.OnEnable", "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate"]),
        // A destroyed object stops taking part at once (disabled, no more updates); OnDestroy
        // waits for the end of the frame, children before their parent.
        ["destroy disables at once and destroys at the end of the frame"] = (w => { EngineObject.Destroy(w.P); Hooks.Mark("asked"); Frame(); },
            ["P.OnDisable", "C.OnDisable", "asked", "C.OnDestroy", "P.OnDestroy"]),
        ["destroying a script alone leaves its object running"] = (w => { EngineObject.Destroy(w.Cr); Frame(); },
            ["C.OnDisable", "P.Update", "P.LateUpdate", "C.OnDestroy"]),
        ["a scene load tears the old scene down before the new one wakes"] = (_ => { SceneManager.LoadScene("Next"); Frame(); },
            ["C.OnDisable", "C.OnDestroy", "P.OnDisable", "P.OnDestroy", "N.Awake", "N.OnEnable", "N.Start", "N.Update", "N.LateUpdate"]),
        ["a persistent object sees nothing of a scene load"] = (w => { EngineObject.DontDestroyOnLoad(w.P); SceneManager.LoadScene("Next"); Frame(); },
            ["N.Awake", "N.OnEnable", "N.Start", "P.Update", "C.Update", "N.Update", "P.LateUpdate", "C.LateUpdate", "N.LateUpdate"]),
        ["the application pausing and resuming reaches every active script"] = (w => { w.Pr.enabled = false; GameLoop.RaiseApplicationPause(true); GameLoop.RaiseApplicationPause(false); },
            ["P.OnDisable", "C.OnApplicationPause(True)", "C.OnApplicationPause(False)"]),
        ["physics steps run every 0.02 s of scaled time and stand still at time scale 0"] = (w =>
            {
                // Swaps what is recorded: physics steps on, frame updates off, so the log holds
                // nothing but the steps.
                w.Pr.recordFixed = w.Cr.recordFixed = true;
                w.Pr.recordFrames = w.Cr.recordFrames = false;
                for (var i = 0; i < 3; i++) Frame(); // time 1/60 → 4/60: steps at 0.02, 0.04, 0.06
                // The next 30 frames are half a second, worth 25 steps at normal speed; not one
                // may be logged.
                Time.timeScale = 0f;
                for (var i = 0; i < 30; i++) Frame();
            },
            ["P.FixedUpdate", "C.FixedUpdate", "P.FixedUpdate", "C.FixedUpdate", "P.FixedUpdate", "C.FixedUpdate"]),
        ["a script added disabled wakes but starts only when first enabled"] = (w =>
            {
                // Adding the component wakes and enables it at once, so P.Awake and P.OnEnable are
                // logged before the next line can disable it. Start waits for a frame in which the
                // script is enabled.
                var late = w.P.AddComponent<Hooks>();
                late.enabled = false;
                Frame();
                // Splits the log: what follows is caused by enabling the script, not by the frame
                // before.
                Hooks.Mark("enable");
                // Logs OnEnable immediately, then Start in the coming frame ahead of its first
                // Update. Both scripts on P log as "P", so the P.Update after C.Update is the late
                // one: it joined last and runs last.
                late.enabled = true;
                Frame();
            },
            ["P.Awake", "P.OnEnable", "P.OnDisable", "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate",
             "enable", "P.OnEnable", "P.Start", "P.Update", "C.Update", "P.Update", "P.LateUpdate", "C.LateUpdate", "P.LateUpdate"]),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Hooks_follow_the_engine_order(string row)
    {
        var p = new GameObject("P");
        var c = new GameObject("C");
        c.transform.SetParent(p.transform);
        // Arguments are evaluated left to right, so P's recorder is added and woken before C's.
        var world = new World(p, c, p.AddComponent<Hooks>(), c.AddComponent<Hooks>());
        Frame();
        // Awake and OnEnable come per object as its recorder is added, while Start waits for the
        // frame. Checking this first means a faulty start cannot be mistaken for a failure of the
        // row.
        Assert.Equal(["P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable", "P.Start", "C.Start", "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate"], Hooks.Calls);
        Hooks.Calls.Clear();

        var (act, expected) = s_table[row];
        act(world);
        Assert.Equal(expected, Hooks.Calls);
    }

    private static void Frame() => GameLoop.Step(GameLoop.StepLength);
}

/// <summary>Writes every hook it receives to one shared list.</summary>
public sealed class Hooks : MonoBehaviour
{
    public static readonly List<string> Calls = new();

    public static void Mark(string text) => Calls.Add(text);

    /// <summary>
    /// The name is that of the object, so two recorders on one object write the same prefix.
    /// </summary>
    protected override void Awake() => Calls.Add($"{name}.Awake");
    protected override void OnEnable() => Calls.Add($"{name}.OnEnable");
    protected override void Start() => Calls.Add($"{name}.Start");
    public bool recordFrames = true;
    /// <summary>
    /// Off by default, because the number of physics steps in a frame depends on elapsed time and
    /// would clutter the other rows.
    /// </summary>
    public bool recordFixed;

    /// <summary>
    /// The switches silence only the log; the engine still calls the hook.
    /// </summary>
    protected override void Update() { if (recordFrames) Calls.Add($"{name}.Update"); }
    protected override void LateUpdate() { if (recordFrames) Calls.Add($"{name}.LateUpdate"); }
    protected override void FixedUpdate() { if (recordFixed) Calls.Add($"{name}.FixedUpdate"); }
    protected override void OnApplicationPause(bool paused) => Calls.Add($"{name}.OnApplicationPause({paused})");
    protected override void OnDisable() => Calls.Add($"{name}.OnDisable");
    protected override void OnDestroy() => Calls.Add($"{name}.OnDestroy");
}
