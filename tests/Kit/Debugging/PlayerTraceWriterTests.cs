/*
 * Checks the trace writer's output, one JSON object per line and frame, against the state of the
 * running game. Each test steps the engine, writes a frame to a memory stream and then parses the
 * text back, or reads it raw where it is not valid JSON. The tests cover a full recorded run, a
 * player who comes and goes, a player with few components, and awkward names and numbers. Fresh
 * prepares an empty scene for those that do not use the playground.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Kelvaro;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Scenes;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Debugging;

/// <summary>The per-frame player trace as replays, tests and bug reports read it.</summary>
public sealed class PlayerTraceWriterTests
{
    /// <summary>
    /// The order matters, because rows are compared with this list in sequence. The slice from
    /// index 3 to the one before last is used elsewhere as the fields that depend on a player, so a
    /// new field must go on the right side of those bounds.
    /// </summary>
    static readonly string[] s_fields =
        ["frame", "time", "scene", "pos", "yaw", "vel", "grounded", "abilities", "state", "climb", "hands", "health", "timeScale"];

    [Fact]
    public void Each_frame_of_the_shipped_run_is_one_line_of_what_the_cat_did()
    {
        var w = KitWorld.Playground();
        InputSystem.Play(InputTimeline.Load(Path.Combine(AppContext.BaseDirectory, "data", "input", "playground-run.json")));
        var output = new MemoryStream();
        using var trace = new PlayerTraceWriter(output);
        var expected = new List<(Vector3 pos, float yaw, Vector3 vel, bool grounded, string? ability, string state, Vector3 left, Vector3 right)>();
        Animator animator = w.Cat.GetComponent<Animator>()!;
        for (int frame = 0; frame < 300; frame++)
        {
            w.Step();
            // Written after the step and before the expected values are read, with no step in
            // between, so both describe the same moment.
            trace.WriteFrame();
            expected.Add((w.Position, w.Cat.transform.eulerAngles.Y, w.Mover.GetVelocity(), w.Mover.IsGrounded(),
                w.Scheduler.CurrentAbility?.GetType().Name,
                animator.IsInTransition(0) ? animator.GetNextStatePath(0) : animator.GetCurrentStatePath(0),
                animator.GetBoneTransform(HumanBodyBones.LeftHand)!.position, animator.GetBoneTransform(HumanBodyBones.RightHand)!.position));
        }
        trace.Flush();

        List<JsonElement> rows = Lines(output);
        Assert.Equal(300, rows.Count);
        Assert.Equal(s_fields, rows[0].EnumerateObject().Select(p => p.Name));
        for (int i = 0; i < rows.Count; i++)
        {
            JsonElement r = rows[i];
            var e = expected[i];
            Assert.Equal(i, r.GetProperty("frame").GetInt32());
            Assert.Equal("playground", r.GetProperty("scene").GetString());
            // Compared without a tolerance, so the writer must print floats with enough digits to
            // read back as the same value.
            Assert.Equal(e.pos, Vec(r.GetProperty("pos")));
            Assert.Equal(e.yaw, r.GetProperty("yaw").GetSingle());
            Assert.Equal(e.vel, Vec(r.GetProperty("vel")));
            Assert.Equal(e.grounded, r.GetProperty("grounded").GetBoolean());
            JsonElement abilities = r.GetProperty("abilities");
            // With no ability running the list is empty, which has to match a null name here.
            Assert.Equal(e.ability, abilities.GetArrayLength() > 0 ? abilities[0].GetString() : null);
            Assert.Equal(e.state, r.GetProperty("state").GetString());
            Assert.Equal(JsonValueKind.Null, r.GetProperty("climb").ValueKind);
            Assert.Equal(e.left, Vec(r.GetProperty("hands")[0]));
            Assert.Equal(e.right, Vec(r.GetProperty("hands")[1]));
            Assert.Equal(100, r.GetProperty("health").GetInt32());
            Assert.Equal(1f, r.GetProperty("timeScale").GetSingle());
        }
        // The run is seen as it played: a jump through the air and the strafe at its end.
        Assert.Contains(rows, r => r.GetProperty("state").GetString() == "Air.Jump");
        Assert.Contains(rows, r => r.GetProperty("abilities").EnumerateArray().Any(a => a.GetString() == nameof(AirControlAbility)));
        Assert.Contains(rows, r => r.GetProperty("abilities").EnumerateArray().Any(a => a.GetString() == nameof(Strafe)));
    }

    [Fact]
    public void Without_a_player_the_player_fields_are_null_and_a_player_arriving_later_is_followed()
    {
        Fresh("Empty");
        var output = new MemoryStream();
        // One writer serves all three frames, so it must notice a player appearing and
        // disappearing and not hold on to its first answer.
        using var trace = new PlayerTraceWriter(output);
        GameLoop.Step(KitWorld.Frame);
        trace.WriteFrame();
        var cat = SceneLoader.InstantiateTemplate("cat");
        GameLoop.Step(KitWorld.Frame);
        trace.WriteFrame();
        EngineObject.Destroy(cat);
        // A step runs after the destroy and before the write, so the last row describes a scene
        // without the cat.
        GameLoop.Step(KitWorld.Frame);
        trace.WriteFrame();

        List<JsonElement> rows = Lines(output);
        Assert.Equal(s_fields, rows[0].EnumerateObject().Select(p => p.Name));
        // Row 0 comes before the cat exists and row 2 after it is destroyed; both must keep all
        // the fields, with nulls for the player's.
        foreach (int i in new[] { 0, 2 })
        {
            Assert.Equal("Empty", rows[i].GetProperty("scene").GetString());
            Assert.All(s_fields[3..^1], f => Assert.Equal(JsonValueKind.Null, rows[i].GetProperty(f).ValueKind));
            Assert.Equal(1f, rows[i].GetProperty("timeScale").GetSingle());
        }
        Assert.Equal(JsonValueKind.Array, rows[1].GetProperty("pos").ValueKind);
        Assert.Equal(nameof(Locomotion), rows[1].GetProperty("abilities")[0].GetString());
    }

    [Fact]
    public void A_running_climb_names_its_state_and_missing_parts_read_null()
    {
        Fresh("Climb");
        var player = new GameObject("Climber") { tag = "Player" };
        // The player gets just this ability and a scheduler, so the fields fed by a mover, an
        // animator or health have no source.
        var climb = player.AddComponent<TracedClimb>();
        player.AddComponent<AbilityScheduler>();
        var output = new MemoryStream();
        using var trace = new PlayerTraceWriter(output);
        GameLoop.Step(KitWorld.Frame);
        trace.WriteFrame(); // not running yet
        climb.ready = true;
        GameLoop.Step(KitWorld.Frame);
        trace.WriteFrame();

        List<JsonElement> rows = Lines(output);
        // An idle scheduler gives an empty list, unlike a missing player, where the field is null.
        Assert.Equal("[]", rows[0].GetProperty("abilities").GetRawText());
        Assert.Equal(JsonValueKind.Null, rows[0].GetProperty("climb").ValueKind);
        Assert.Equal("[\"TracedClimb\"]", rows[1].GetProperty("abilities").GetRawText());
        Assert.Equal("ClimbIdleState", rows[1].GetProperty("climb").GetString());
        foreach (string f in new[] { "vel", "grounded", "state", "hands", "health" })
            Assert.Equal(JsonValueKind.Null, rows[1].GetProperty(f).ValueKind);
    }

    [Fact]
    public void Odd_numbers_and_names_are_written_not_thrown_on()
    {
        // A raw line break in the name would split the row in two, so it has to be escaped, as do
        // the quote, the backslash and the control character.
        Fresh("quote\" back\\slash\nline\u0001");
        var player = new GameObject("Lost") { tag = "Player" };
        player.transform.position = new Vector3(float.NaN, float.PositiveInfinity, float.NegativeInfinity);
        var output = new MemoryStream();
        using var trace = new PlayerTraceWriter(output);
        // Written without a step, so the odd position reaches the writer just as it was set.
        trace.WriteFrame();
        trace.Flush();
        // Read as plain text, because NaN and Infinity are not JSON numbers and the parser behind
        // Lines would reject them.
        string line = Encoding.UTF8.GetString(output.ToArray());
        Assert.Contains("\"pos\":[NaN,Infinity,-Infinity]", line);
        Assert.Contains("\"scene\":\"quote\\\" back\\\\slash\\nline\\u0001\"", line);
        Assert.EndsWith("}\n", line);
    }

    /// <summary>
    /// Gives a test an empty scene with a chosen name. Exceptions are rethrown so that an error
    /// inside a component fails the test instead of only being logged.
    /// </summary>
    static void Fresh(string scene)
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        GameLoop.RethrowExceptions = true;
        SceneManager.CreateScene(scene);
    }

    /// <summary>
    /// Needs an array of three numbers; a null field throws here and is not taken for a zero
    /// vector.
    /// </summary>
    static Vector3 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    static List<JsonElement> Lines(MemoryStream output)
    {
        string text = Encoding.UTF8.GetString(output.ToArray());
        Assert.EndsWith("\n", text);
        // The last line break is trimmed first, since splitting would otherwise leave an empty
        // string that does not parse: "a\nb\n" gives two rows, not three. Each root is cloned so
        // that it no longer depends on its document.
        return text.TrimEnd('\n').Split('\n').Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    /// <summary>Stands in for the climb ability: runs when told to and reports a climb state.</summary>
    public sealed class TracedClimb : AbstractAbility, IClimbTraceSource
    {
        /// <summary>
        /// Set by the test between frames to let the scheduler start the ability.
        /// </summary>
        public bool ready;

        /// <summary>
        /// Null until the ability runs, which is why the first row of the climb test has no climb
        /// state.
        /// </summary>
        public string? CurrentClimbStateName => IsAbilityRunning ? "ClimbIdleState" : null;

        public override bool ReadyToRun() => ready;

        public override void OnStartAbility() { }

        public override void UpdateAbility() { }
    }
}
