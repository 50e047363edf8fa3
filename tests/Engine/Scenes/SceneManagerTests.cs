/*
 * Checks how the scene manager switches scenes: at once, at the end of a frame, or in the
 * background behind an activation flag. The constructor writes three small scenes and a build
 * order, and each test then loads scenes and steps the game loop by a known number of frames.
 * Results are read from the active scene's name, from which objects still exist, from the Probe
 * log and from the logged errors. The small behaviours at the end ask for loads from inside Awake,
 * Start, Update or a coroutine, because the timing depends on where the request is made.
 */
namespace Ledgecat.Engine.Tests.Scenes;

public sealed class SceneManagerTests : FreshEngine, IDisposable
{
    private readonly SceneFolder _folder;

    public SceneManagerTests()
    {
        Probe.Log.Clear();
        _folder = new SceneFolder();
        // Each scene holds one object named after it, such as MenuThing, so finding that object
        // tells which scene is loaded. In the string with two dollar signs, single braces are
        // plain JSON and double braces insert the name.
        foreach (var name in new[] { "Startup", "Menu", "Level" })
            _folder.Scene(name, $$"""{ "objects": [ { "name": "{{name}}Thing", "components": [ { "type": "Probe" } ] } ] }""");
        // The position in this list is the build index: Startup is 0, Menu 1 and Level 2.
        File.WriteAllText(Path.Combine(_folder.Root, "scenes", "build.json"), """{ "scenes": ["Startup", "Menu", "Level"] }""");
    }

    public void Dispose() => _folder.Dispose();

    private static string Active => SceneManager.GetActiveScene().name;

    [Fact]
    public void Scenes_load_by_name_and_build_index_and_know_their_index()
    {
        Assert.Equal(["Startup", "Menu", "Level"], SceneManager.BuildOrder);
        SceneManager.LoadScene(0);
        Assert.Equal(("Startup", 0), (Active, SceneManager.GetActiveScene().buildIndex));
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex + 1);
        Assert.Equal("Menu", Active);
        Assert.Null(GameObject.Find("StartupThing"));
        Assert.Equal(1, SceneManager.sceneCount);

        SceneManager.LoadScene(7);
        // An index out of range is logged and not thrown, and the scene that was active stays.
        // Assert.Single also proves that nothing else was logged before it.
        Assert.Equal("LoadScene: there is no scene at build index 7 (the build order has 3)", Assert.Single(Log.Memory.Errors));
        Assert.Equal("Menu", Active);
    }

    [Fact]
    public void A_load_asked_during_a_frame_happens_at_its_end_and_persistent_objects_survive()
    {
        SceneManager.LoadScene("Startup");
        var keeper = GameObject.Find("StartupThing")!;
        EngineObject.DontDestroyOnLoad(keeper);
        GameLoop.Run(1);
        // Emptied after Startup has woken and run a frame, so that what follows comes from the
        // switch alone.
        Probe.Log.Clear();

        var asker = new GameObject("Asker").AddComponent<LoadOnUpdate>();
        asker.scene = "Menu";
        GameLoop.Run(1);

        Assert.Equal("Startup", asker.activeDuringUpdate); // the rest of the frame still ran in the old scene
        Assert.Equal("Menu", Active);
        Assert.False(EngineObject.Exists(asker));
        Assert.True(EngineObject.Exists(keeper));
        // The kept object must pass through the switch untouched, without being disabled and
        // enabled again.
        Assert.DoesNotContain("StartupThing.OnDisable", Probe.Log);
        Assert.Equal(["MenuThing.Awake count=0 other=-", "MenuThing.OnEnable"], Probe.Log);
    }

    [Fact]
    public void A_background_load_holds_at_point_nine_until_activation_is_allowed()
    {
        SceneManager.LoadScene("Menu");
        var op = SceneManager.LoadSceneAsync("Level");
        // Set before any frame runs, since the loop is what carries out the switch once activation
        // is allowed.
        op.allowSceneActivation = false;
        Assert.Equal(0.9f, op.progress); // asked outside a frame: read and checked at once

        GameLoop.Run(30);
        Assert.Equal((0.9f, false, "Menu"), (op.progress, op.isDone, Active));
        Assert.Null(GameObject.Find("LevelThing"));

        // Starts at -1, a value no frame has, so a callback that was not raised cannot pass for
        // one. The check below needs it raised in the very frame that made the switch.
        var completedAt = -1;
        op.completed += _ => completedAt = Time.frameCount;
        op.allowSceneActivation = true;
        GameLoop.Run(1);
        Assert.Equal((1f, true, "Level", Time.frameCount), (op.progress, op.isDone, Active, completedAt));
        Assert.NotNull(GameObject.Find("LevelThing"));
    }

    [Fact]
    public void A_routine_can_wait_for_a_background_load_started_inside_a_frame()
    {
        SceneManager.LoadScene("Menu");
        var loader = new GameObject("Loader").AddComponent<LoadingRoutine>();
        // The routine has to outlive the switch: without this its object would go with Menu and
        // done would stay false.
        EngineObject.DontDestroyOnLoad(loader);
        loader.scene = "Level"; // started from Start, inside the first frame

        GameLoop.Run(2);
        // Frame 1 runs Start, which asks for the load and notes 0. Frame 2 resumes the routine
        // after its yield and notes 0.9. The routine then waits on the operation itself until
        // activation is allowed.
        Assert.Equal([0f, 0.9f], loader.seen); // 0 in the frame it was asked, 0.9 the next
        GameLoop.Run(3);
        Assert.Equal("Menu", Active);
        loader.op!.allowSceneActivation = true;
        GameLoop.Run(2);
        Assert.Equal("Level", Active);
        Assert.True(loader.done);
    }

    [Fact]
    public void Two_loads_of_one_scene_switch_once_the_first_is_allowed()
    {
        SceneManager.LoadScene("Menu");
        var first = SceneManager.LoadSceneAsync("Level");
        var second = SceneManager.LoadSceneAsync("Level");
        // Both are held back, so the two frames that follow leave Menu active; only then is the
        // later request let through.
        first.allowSceneActivation = second.allowSceneActivation = false;
        GameLoop.Run(2);
        second.allowSceneActivation = true;
        GameLoop.Run(1);
        Assert.Equal("Level", Active);
        Assert.True(second.isDone);
        // The request left behind is finished too, and marked superseded, so that code waiting on
        // it does not hang.
        Assert.True(first.isDone && first.superseded);
        Probe.Log.Clear();
        first.allowSceneActivation = true;
        GameLoop.Run(2);
        Assert.Empty(Probe.Log); // the level was not loaded a second time
    }

    [Fact]
    public void A_background_load_of_a_bad_scene_ends_with_its_error()
    {
        _folder.Scene("Broken", """{ "objects": [ { "name": "X", "components": [ { "type": "Nope" } ] } ] }""");
        SceneManager.LoadScene("Menu");
        var op = SceneManager.LoadSceneAsync("Broken");
        // Asked outside a frame, the scene is checked during the call, so the failure is known
        // before any frame runs. The operation counts as done, carries the error and leaves Menu
        // active.
        Assert.True(op.isDone);
        Assert.Equal("scenes/Broken.json: object \"X\", component \"Nope\": unknown component type \"Nope\"", op.error);
        Assert.Equal(op.error, Assert.Single(Log.Memory.Errors));
        Assert.Equal("Menu", Active);
    }

    [Fact]
    public void A_scene_that_loads_the_next_one_as_it_wakes_hands_over_cleanly()
    {
        // The type is nested in this test class, so its full name joins the two with a plus sign,
        // as .NET reflection does.
        _folder.Scene("Boot", """{ "objects": [ { "name": "BootThing", "components": [ { "type": "Ledgecat.Engine.Tests.Scenes.SceneManagerTests+LoadOnAwake", "fields": { "next": "Menu" } } ] } ] }""");
        SceneManager.LoadScene("Boot");
        // Boot's object asks for Menu in its Awake, while the call that loads Boot is still
        // running. By the time that call returns, Menu must have replaced Boot and be the one
        // scene left.
        Assert.Equal("Menu", Active);
        Assert.Null(GameObject.Find("BootThing"));
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Empty(Log.Memory.Errors);
    }

    [Fact]
    public void Two_components_of_one_type_on_a_plain_object_are_both_added()
    {
        _folder.Scene("Pair", """{ "objects": [ { "name": "Two", "components": [ { "type": "Probe", "fields": { "count": 1 } }, { "type": "Probe", "fields": { "count": 2 } } ] } ] }""");
        SceneManager.LoadScene("Pair");
        // Both must be there, in the order the data lists them; an entry of a type the object
        // already has must not be merged into the first.
        Assert.Equal([1, 2], GameObject.Find("Two")!.GetComponents<Probe>().Select(p => p.count));
    }

    [Fact]
    public void A_menu_loading_behind_a_progress_bar_switches_only_when_it_allows()
    {
        SceneManager.LoadScene("Menu");
        var menu = GameObject.Find("MenuThing")!.AddComponent<ProgressBarLoader>();
        menu.scene = "Level";
        var frames = 0;
        // The frame limit ends the loop after about 10 s of game time, so a load that never
        // switches fails the assertion and does not hang the run.
        while (Active == "Menu" && frames < 600)
        {
            GameLoop.Step(GameLoop.StepLength);
            frames++;
        }
        Assert.Equal("Level", Active);
        // Each 0.02 s wait takes two 1/60 s frames: 100 of them fill the bar in 3.33 s, then 2 s
        // more; the level was held back, loaded and checked, the whole time.
        Assert.InRange(frames * GameLoop.StepLength, 5.3f, 5.4f);
        Assert.Equal(0.99f, menu.bar, 3); // never showed 1
    }

    // The loading routine of a menu: a fake bar over 2 s, then 2 s more once the load is ready.
    private sealed class ProgressBarLoader : MonoBehaviour
    {
        public string scene = "";
        public float bar;

        protected override void Start() => StartCoroutine(Load());

        private System.Collections.IEnumerator Load()
        {
            var op = SceneManager.LoadSceneAsync(scene);
            op.allowSceneActivation = false;
            bar = 0;
            for (var i = 1; i <= 100; i++)
            {
                yield return new WaitForSeconds(0.02f);
                // The hundredth wait does not raise the bar, so it stops at 0.99 although the loop
                // waits 100 times.
                if (i <= 99) bar = i / 100f;
            }
            while (!op.isDone)
            {
                // Progress holds at 0.9 while activation is not allowed, so dividing by 0.9 turns
                // "loaded but held" into 1.
                if (Math.Clamp(op.progress / 0.9f, 0f, 1f) >= 1f)
                {
                    yield return new WaitForSeconds(2f);
                    op.allowSceneActivation = true;
                }
                // Gives the frame back on each round; without it the loop would spin inside one
                // frame and the load could not move on.
                yield return null;
            }
        }
    }

    public sealed class LoadOnAwake : MonoBehaviour
    {
        /// <summary>
        /// Filled from the scene data before Awake reads it.
        /// </summary>
        public string next = "";

        protected override void Awake() => SceneManager.LoadScene(next);
    }

    private sealed class LoadOnUpdate : MonoBehaviour
    {
        public string scene = "";
        public string activeDuringUpdate = "";

        protected override void Update()
        {
            if (scene.Length == 0) return;
            SceneManager.LoadScene(scene);
            // Emptied so that the request is made once, even if Update runs again.
            scene = "";
        }

        /// <summary>
        /// LateUpdate comes after Update in the same frame, so it records which scene is active
        /// once the load has been asked for.
        /// </summary>
        protected override void LateUpdate() => activeDuringUpdate = SceneManager.GetActiveScene().name;
    }

    private sealed class LoadingRoutine : MonoBehaviour
    {
        public readonly List<float> seen = new();
        public AsyncOperation? op;
        public bool done;

        public string scene = "";

        protected override void Start() => StartCoroutine(Run());

        private System.Collections.IEnumerator Run()
        {
            op = SceneManager.LoadSceneAsync(scene);
            op.allowSceneActivation = false;
            seen.Add(op.progress);
            yield return null;
            seen.Add(op.progress);
            // Yielding the operation suspends the routine until the load is done, so done turns
            // true only after the switch.
            yield return op;
            done = true;
        }
    }
}
