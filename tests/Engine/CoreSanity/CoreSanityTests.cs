/*
 * Exercises the engine's basic behaviour end to end: transforms, rotations, life cycle, waits,
 * delayed calls, copying of objects, messages and wired events. Small private scripts record what
 * the engine calls on them, and the tests compare those records with the expected order or count.
 * Nothing advances on its own: life cycle and timing tests step GameLoop themselves between
 * actions. Recorder writes to a static list shared by its instances, so a test that reads the list
 * clears it first.
 */
using System.Collections;
using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Engine.Tests.CoreSanity;

public sealed class CoreSanityTests : FreshEngine
{
    private sealed class Recorder : MonoBehaviour
    {
        /// <summary>
        /// Static so that calls from several objects land in one ordered list. It outlives a test,
        /// and entries are told apart only by the object's name.
        /// </summary>
        public static readonly List<string> Calls = new();
        public Recorder? other;
        protected override void Awake() => Calls.Add($"{name}.Awake");
        protected override void OnEnable() => Calls.Add($"{name}.OnEnable");
        protected override void Start() => Calls.Add($"{name}.Start");
        protected override void Update() => Calls.Add($"{name}.Update");
        protected override void OnDisable() => Calls.Add($"{name}.OnDisable");
        protected override void OnDestroy() => Calls.Add($"{name}.OnDestroy");
    }

    private sealed class Waiter : MonoBehaviour
    {
        /// <summary>
        /// Holds a finishing time per routine, in the order they finish, so the index shows which
        /// wait ended first.
        /// </summary>
        public readonly List<float> Times = new();
        public IEnumerator Scaled(float s) { yield return new WaitForSeconds(s); Times.Add(Time.unscaledTime); }
        public IEnumerator Real(float s) { yield return new WaitForSecondsRealtime(s); Times.Add(Time.unscaledTime); }
        public int Pings;
        public void Ping() => Pings++;
    }

    [Fact]
    public void Child_world_pose_follows_a_rotated_scaled_parent()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        parent.transform.position = new Vector3(1, 0, 0);
        parent.transform.rotation = Quaternion.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        child.transform.localPosition = new Vector3(0, 0, 1);
        // Scale 2 turns local (0, 0, 1) into (0, 0, 2), the 90 degree yaw turns +Z into +X giving
        // (2, 0, 0), and the parent's position adds 1: (3, 0, 0).
        AssertNear(new Vector3(3, 0, 0), child.transform.position);
        AssertNear(Vector3.UnitX, child.transform.forward);
        AssertNear(new Vector3(0, 0, 1), parent.transform.InverseTransformPoint(child.transform.position));
        // The same steps backwards: (1, 0, 4) less the parent's position is (0, 0, 4), turned back
        // it is (-4, 0, 0), and halved it is (-2, 0, 0).
        child.transform.position = new Vector3(1, 0, 4);
        AssertNear(new Vector3(-2, 0, 0), child.transform.localPosition);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 170, 0)]
    [InlineData(0, 270, 80)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        // Different angle triples can describe one rotation, so the rotations are compared and not
        // the three numbers.
        Quaternion back = Quaternion.Euler(q.eulerAngles);
        Assert.True(Quaternion.Angle(q, back) < 0.05f, $"{q.eulerAngles}");
    }

    [Fact]
    public void Look_rotation_points_forward_and_keeps_up()
    {
        Quaternion q = Quaternion.LookRotation(new Vector3(1, 0, 1));
        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)), q * Vector3.forward);
        AssertNear(Vector3.up, q * Vector3.up);
        // Equal parts of +X and +Z lie halfway between yaw 0 and yaw 90.
        Assert.Equal(45f, q.eulerAngles.Y, 2);
    }

    [Fact]
    public void Life_cycle_runs_in_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        Recorder.Calls.Clear();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        GameLoop.Step(1 / 60f);
        // Switching off and on again gives OnDisable and OnEnable at once, without a step, and
        // Start does not run a second time.
        go.SetActive(false);
        go.SetActive(true);
        EngineObject.Destroy(go);
        // Destroy leaves the object in place until the next step. That step brings OnDisable and
        // OnDestroy but no second Update, as the list below shows.
        Assert.True(EngineObject.Exists(go));
        GameLoop.Step(1 / 60f);
        Assert.False(EngineObject.Exists(go));
        Assert.False(EngineObject.Exists(r));
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.OnDisable", "a.OnEnable", "a.OnDisable", "a.OnDestroy"],
            Recorder.Calls);
    }

    [Fact]
    public void Routines_wait_scaled_time_which_stands_still_at_time_scale_zero()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Scaled(0.5f));
        w.StartCoroutine(w.Real(0.5f));
        Time.timeScale = 0f;
        GameLoop.Run(60);
        // 60 frames are about 1 s of real time, so the real wait is over, while the scaled one has
        // not counted anything yet.
        Assert.Single(w.Times);
        Time.timeScale = 1f;
        GameLoop.Run(31);
        Assert.Equal(2, w.Times.Count);
        // The scaled wait needs about 30 frames after the first 60, so it ends near 1.5 s of
        // unscaled time; the range leaves room for one frame more.
        Assert.InRange(w.Times[1], 1.49f, 1.52f);
    }

    [Fact]
    public void Invoke_by_name_counts_scaled_time_and_can_be_cancelled()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        w.InvokeRepeating("Ping", 0.1f, 0.1f);
        // 0.55 s lies midway between the fifth call at 0.5 s and the sixth at 0.6 s, so float
        // error in the frame sum cannot change the count.
        GameLoop.RunFor(0.55f);
        Assert.Equal(5, w.Pings);
        Assert.True(w.IsInvoking("Ping"));
        w.CancelInvoke("Ping");
        GameLoop.RunFor(0.5f);
        Assert.Equal(5, w.Pings);
        Assert.False(w.IsInvoking());
    }

    [Fact]
    public void Instantiate_copies_level_data_and_points_inner_references_at_the_copy()
    {
        var template = GameObject.CreateTemplate("t");
        var child = GameObject.CreateTemplate("c");
        child.transform.SetParent(template.transform);
        Recorder.Calls.Clear();
        var a = template.AddComponent<Recorder>();
        var b = child.AddComponent<Recorder>();
        a.other = b;
        // Adding a component to a template does not run Awake or OnEnable; only the copy made
        // below wakes up.
        Assert.Empty(Recorder.Calls);
        GameObject copy = EngineObject.Instantiate(template);
        var ca = copy.GetComponent<Recorder>()!;
        // The copied reference must lead to the copy's own child. If it still led to the
        // template's child, a change through one copy would reach the template.
        Assert.Same(copy.transform.GetChild(0).GetComponent<Recorder>(), ca.other);
        Assert.Contains("t(Clone).Awake", Recorder.Calls);
    }

    [Fact]
    public void Instantiate_copies_the_switch_of_behaviours_colliders_and_renderers()
    {
        var template = GameObject.CreateTemplate("t");
        SwitchableComponent[] parts =
            [template.AddComponent<Recorder>(), template.AddComponent<Ledgecat.Engine.Physics.BoxCollider>(), template.AddComponent<MeshRenderer>()];
        foreach (var part in parts) part.enabled = false;
        GameObject copy = EngineObject.Instantiate(template);
        Assert.All(copy.GetComponents<SwitchableComponent>(), c => Assert.False(c.enabled, c.GetType().Name));
        // Assert.All passes on an empty array, so the count proves that the three components were
        // copied at all.
        Assert.Equal(3, copy.GetComponents<SwitchableComponent>().Length);
    }

    private sealed class Receiver : MonoBehaviour
    {
        /// <summary>
        /// The prefix of each entry tells which overload ran, since both OnJump methods could take
        /// a bool once it is boxed.
        /// </summary>
        public readonly List<string> Got = new();
        public void OnJump(bool pressed) => Got.Add($"bool {pressed}");
        public void OnJump(object value) => Got.Add($"object {value}");
        public void OnMove(Vector2 v) => Got.Add($"move {v.X}");
    }

    [Fact]
    public void Typed_and_untyped_messages_pick_the_matching_overload()
    {
        var r = new GameObject("r").AddComponent<Receiver>();
        r.gameObject.SendMessage("OnJump", true);
        r.gameObject.SendMessage("OnJump", (object)"x");
        r.gameObject.SendMessage("OnMove", new Vector2(0.5f, 0));
        // A message without a receiver is ignored: it neither throws nor adds an entry.
        r.gameObject.SendMessage("Nobody", 3);
        Assert.Equal(["bool True", "object x", "move 0.5"], r.Got);
    }

    [Fact]
    public void A_wired_call_can_switch_an_object_off()
    {
        var door = new GameObject("door");
        var e = new GameEvent();
        // The method is found by name and gets the stored argument; hasArgument tells a call with
        // a value from one without.
        e.calls.Add(new PersistentCall { target = door, method = "SetActive", argument = false, hasArgument = true });
        e.Invoke();
        Assert.False(door.activeSelf);
    }

    /// <summary>
    /// Compares by distance, because rotations leave small float errors that exact equality would
    /// reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
