/*
 * Runs the scene loader over JSON written by each test and checks what gets built: field values,
 * references between objects, template instances and engine components. A test registers scenes or
 * templates with the folder helper, loads one, then finds the objects by name and reads their
 * Probe components. Probe also writes its life-cycle calls to one static log, which shows when
 * values arrived relative to Awake and OnEnable. The folder must exist before a scene is loaded,
 * and the log must be emptied before a test compares it.
 */
using System.Numerics;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine.Tests.Scenes;

public sealed class SceneLoaderTests : FreshEngine, IDisposable
{
    private readonly SceneFolder _folder;

    public SceneLoaderTests()
    {
        // The log is static and so outlives a single test; entries left by an earlier one would
        // break the exact comparisons below.
        Probe.Log.Clear();
        _folder = new SceneFolder();
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// One scene covering the accepted value forms. Two objects are named Child, but the second has
    /// the id Sleeper, and the tests expect "#Child" to mean the first. Root refers to Child before
    /// Child is declared, so references have to be resolved after the objects exist. The bare
    /// "Probe" and the full type name both have to work.
    /// </summary>
    private const string Everything = """
    {
      // designers may comment
      "objects": [
        { "name": "Root", "tag": "Player", "layer": "Player", "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": 2,
          "components": [ { "type": "Ledgecat.Engine.Tests.Scenes.Probe", "fields": {
            "count": 7, "speed": 0.5, "flag": true, "label": "hi", "stance": "Hanging",
            "stick": [0.5, -1], "offset": [1, 2, 3], "turn": [0, 0, 90], "tint": "#FF000080",
            "mask": ["Ground", "Ledge"], "curve": [[0, 0], [1, 2]],
            "limits": { "min": -3, "notes": ["a", "b"] },
            "other": "#Child", "otherTransform": "#Child", "otherProbe": "#Child", "target": "#Child",
            "list": ["#Child", "#Root", null], "weights": [0.25, 0.75],
            "onFired": [ { "target": "#Child", "method": "Hit" } ],
            "onValue": [ { "target": "#Child", "method": "HitBy" }, { "target": "#Child", "method": "HitBy", "arg": 10 } ],
            "_secret": 42
          } } ] },
        { "name": "Child", "parent": "#Root", "active": true, "position": [0, 1, 0],
          "components": [ { "type": "Probe", "fields": { "count": 1 } } ] },
        { "id": "Sleeper", "name": "Child", "parent": "#Root", "active": false,
          "components": [ { "type": "Probe", "enabled": false } ] }
      ]
    }
    """;

    [Fact]
    public void Every_kind_of_value_reaches_its_field_before_awake()
    {
        _folder.Scene("Everything", Everything);
        SceneManager.LoadScene("Everything");

        var root = GameObject.Find("Root")!;
        var p = root.GetComponent<Probe>()!;
        var child = root.transform.GetChild(0).gameObject;
        Assert.Equal((7, 0.5f, true, "hi", Stance.Hanging), (p.count, p.speed, p.flag, p.label, p.stance));
        Assert.Equal(new Vector2(0.5f, -1), p.stick);
        Assert.Equal(new Vector3(1, 2, 3), p.offset);
        // Compared to three decimals because the angle is read back from a rotation and can carry
        // rounding error.
        Assert.Equal(90f, p.turn.eulerAngles.Z, 3);
        // The last two hex digits are alpha: 80 is 128 in decimal, hence 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), p.tint);
        Assert.Equal(LayerMask.GetMask("Ground", "Ledge"), p.mask.value);
        // Halfway between the keys (0, 0) and (1, 2) the curve gives 1.
        Assert.Equal(1f, p.curve!.Evaluate(0.5f), 3);
        Assert.Equal((-3f, 1f), (p.limits.min, p.limits.max)); // absent keys keep their defaults
        Assert.Equal(["a", "b"], p.limits.notes);
        Assert.Same(child, p.other);
        Assert.Same(child.transform, p.otherTransform);
        Assert.Same(child.GetComponent<Probe>(), p.otherProbe);
        Assert.Same(child.GetComponent<Probe>(), p.target);
        Assert.Equal([child, root, null], p.list);
        Assert.Equal([0.25f, 0.75f], p.weights);
        Assert.Equal(42, p.Secret);

        Assert.Equal("Player", root.tag);
        Assert.Equal(Layers.Player, root.layer);
        Assert.Equal(new Vector3(2, 2, 2), root.transform.localScale);
        Assert.Equal(new Vector3(1, 2, 3), root.transform.position);
        // Child's local (0, 1, 0) is doubled by Root's scale to (0, 2, 0). Root's 90 degree turn
        // is about Y, so it leaves that offset alone, and the world position is (1, 4, 3).
        Assert.Equal(new Vector3(1, 2, 3) + new Vector3(0, 2, 0), child.transform.position); // parent's scale applies

        var sleeper = root.transform.GetChild(1).gameObject;
        Assert.False(sleeper.activeSelf);
        Assert.False(sleeper.GetComponent<Probe>()!.enabled);

        // Awake ran once everything was set: the root saw its reference; the inactive one never woke.
        Assert.Equal(["Root.Awake count=7 other=Child", "Root.OnEnable", "Child.Awake count=1 other=-", "Child.OnEnable"], Probe.Log);

        p.onFired.Invoke();
        p.onValue.Invoke(3f);
        // Hit adds 1, HitBy without an "arg" adds the invoked 3, and HitBy with "arg" adds its
        // fixed 10 and ignores the 3, so the total is 14.
        Assert.Equal(1 + 3 + 10, child.GetComponent<Probe>()!.Hits);
    }

    [Fact]
    public void A_template_instance_takes_its_overrides_and_each_instance_is_its_own()
    {
        _folder.Template("Crate", """
        { "objects": [
          { "id": "Crate", "scale": [1, 1, 1], "components": [ { "type": "Probe", "fields": { "count": 1, "other": "#Lid" } } ] },
          { "id": "Lid", "parent": "#Crate", "position": [0, 1, 0], "components": [ { "type": "Probe" } ] }
        ] }
        """);
        // A changes its root's count and switches off its own Lid; B changes nothing but its name,
        // so it shows whether A's changes leak into the template or a sibling.
        _folder.Scene("Yard", """
        { "objects": [
          { "id": "A", "template": "Crate", "position": [5, 0, 0],
            "components": [ { "type": "Probe", "fields": { "count": 2 } } ],
            "overrides": [ { "object": "Lid", "active": false } ] },
          { "id": "B", "name": "Second", "template": "Crate" },
          { "name": "Watcher", "components": [ { "type": "Probe", "fields": { "other": "#A/Lid", "prefab": "@Crate" } } ] }
        ] }
        """);
        SceneManager.LoadScene("Yard");

        // A gives no name, so it is found under the one from its template, where the id Crate also
        // serves as the name.
        var a = GameObject.Find("Crate")!;
        var b = GameObject.Find("Second")!;
        var pa = a.GetComponent<Probe>()!;
        Assert.Equal(2, pa.count);
        Assert.Equal(1, b.GetComponent<Probe>()!.count);
        Assert.Equal(new Vector3(5, 0, 0), a.transform.position);
        Assert.False(pa.other!.activeSelf);
        Assert.Same(a.transform.GetChild(0).gameObject, pa.other); // "#Lid" resolved inside its own instance
        Assert.True(b.transform.GetChild(0).gameObject.activeSelf);

        var watcher = GameObject.Find("Watcher")!.GetComponent<Probe>()!;
        // From outside the instance the part is reached by a path, instance id first and then part
        // id: "#A/Lid".
        Assert.Same(pa.other, watcher.other);
        Assert.True(watcher.prefab!.IsTemplate);
        var copy = EngineObject.Instantiate(watcher.prefab);
        Assert.False(copy.IsTemplate);
        Assert.Equal(1, copy.GetComponent<Probe>()!.count);
    }

    [Fact]
    public void A_template_can_be_built_on_its_own_live_or_dormant()
    {
        _folder.Template("ui/Panel", """{ "objects": [ { "name": "Panel", "components": [ { "type": "Probe", "fields": { "label": "p" } } ] } ] }""");
        var live = SceneLoader.InstantiateTemplate("ui/Panel");
        Assert.Contains("Panel.OnEnable", Probe.Log);
        Assert.Same(SceneManager.GetActiveScene(), live.scene);

        // The live instance has already logged its waking, so the log is emptied to prove that the
        // dormant one logs nothing.
        Probe.Log.Clear();
        var dormant = SceneLoader.LoadTemplate("ui/Panel");
        Assert.True(dormant.IsTemplate);
        Assert.Empty(Probe.Log);
    }

    [Fact]
    public void Engine_components_take_their_settable_properties()
    {
        _folder.Scene("Look", """
        { "objects": [ { "name": "Crate", "components": [
            { "type": "MeshRenderer", "enabled": false, "fields": { "mesh": "Cube", "castShadows": false, "sharedMaterial": { "color": "#336699", "glossiness": 0.5 } } } ] } ] }
        """);
        SceneManager.LoadScene("Look");
        var r = GameObject.Find("Crate")!.GetComponent<MeshRenderer>()!;
        // Same, not Equal: the name "Cube" must give the shared built-in mesh itself and not a
        // copy of it.
        Assert.Same(Mesh.Cube, r.mesh);
        Assert.False(r.castShadows);
        Assert.False(r.enabled);
        Assert.Equal(Color.TryParseHex("#336699", out var c) ? c : default, r.sharedMaterial!.color);
        Assert.Equal(0.5f, r.sharedMaterial.glossiness);
    }
}
