using System.Numerics;
using Kelvaro;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>A headless world for kit scenarios: fixed 1/60 s frames and scripted actions.</summary>
public sealed class KitWorld
{
    public const float Frame = 1f / 60f;

    public GameObject Cat { get; private set; } = null!;
    public AbilityScheduler Scheduler { get; private set; } = null!;
    /// <summary>The controller body; null on a cat of another body (see <see cref="Body"/>).</summary>
    public Mover Mover { get; private set; } = null!;
    /// <summary>The cat's body, whichever it is.</summary>
    public IMover Body { get; private set; } = null!;
    /// <summary>The body's actual velocity: the capsule's last move, or the rigid body's.</summary>
    public Vector3 BodyVelocity => Mover is { } m ? m.Controller.velocity : Cat.GetComponent<Rigidbody>()!.velocity;
    public GameObject Camera { get; }
    public CharacterActions Actions => Scheduler.characterActions;
    public Vector3 Position => Cat.transform.position;

    /// <summary>Before each scheduler update, the script writes this frame's actions.</summary>
    public Action<CharacterActions>? Script;

    // The cat template names components of the content assembly: have it loaded before any load.
    static KitWorld() => _ = typeof(Ledgecat.Content.Characters.CatAppearance).Assembly;

    public KitWorld(float cameraYaw = 0f)
    {
        FreshEngine.Start();
        Camera = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera.AddComponent<Ledgecat.Engine.Camera>();
        Camera.transform.rotation = Quaternion.Euler(15f, cameraYaw, 0f);
    }

    public static GameObject Box(string name, Vector3 centre, Vector3 size, Quaternion? rotation = null, string layer = "Ground")
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.SetPositionAndRotation(centre, rotation ?? Quaternion.Identity);
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A flat ground slab <paramref name="width"/> metres square whose top is at y = 0.</summary>
    public static GameObject Ground(float width, string name = "Ground") =>
        Box(name, new Vector3(0, -0.5f, 0), new Vector3(width, 1, width));

    public KitWorld WithFloor()
    {
        Ground(200, "Floor");
        return this;
    }

    /// <summary>The cat templates, one per body: the capsule controller's and the rigid body's.</summary>
    public const string ControllerCat = "cat", RigidCat = "cat-rigid";

    public KitWorld SpawnCat(Vector3 at, float yaw = 0f, string template = ControllerCat)
    {
        Cat = SceneLoader.InstantiateTemplate(template);
        Cat.transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathf.Deg2Rad));
        return Attach();
    }

    /// <summary>The follow camera rig on the main camera, on the cat's camera target (as the playground wires it).</summary>
    public KitWorld WithFollowCamera()
    {
        Camera.AddComponent<Kelvaro.Controller.FollowCameraRig>().target =
            Cat.GetComponent<Kelvaro.Controller.TPSPlayerController>()!.CameraTarget!.transform;
        return this;
    }

    /// <summary>Loads the real playground scene (the cat from its template) and waits one frame.</summary>
    public static KitWorld Playground(string template = ControllerCat) => Level("playground", template);

    /// <summary>Loads the real climbing course and waits one frame.</summary>
    public static KitWorld ClimbingCourse() => Level("climbing-course");

    /// <summary>Loads a shipped level with a player cat in it and waits one frame.</summary>
    public static KitWorld Level(string scene, string template = ControllerCat)
    {
        var w = new KitWorld();
        EngineObject.Destroy(w.Camera);
        if (template != ControllerCat) SceneLoader.SubstituteTemplate(ControllerCat, template);
        SceneManager.LoadScene(scene);
        GameLoop.Step(Frame);
        w.Cat = GameObject.FindWithTag("Player") ?? throw new InvalidOperationException(
            $"the scene {scene} did not load: " + string.Join(" | ", Log.Memory.Entries.Select(e => e.Message)));
        return w.Attach();
    }

    /// <summary>Teleports the cat onto a marker of the level, at rest, facing the marker's way.</summary>
    public void PlaceAt(string marker)
    {
        Transform t = GameObject.Find(marker)!.transform;
        Body.SetPosition(t.position);
        Cat.transform.rotation = t.rotation;
        Body.StopMovement();
        // Stick input is camera-relative: turn the orbit (and with it the camera) the marker's way.
        if (Cat.GetComponent<Kelvaro.Controller.TPSPlayerController>() is { } controller)
            typeof(Kelvaro.Controller.TPSPlayerController)
                .GetField("_cameraTargetYaw", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
                .SetValue(controller, t.eulerAngles.Y);
    }

    /// <summary>The stick that walks towards <paramref name="worldDirection"/> under the current camera.</summary>
    public static Vector2 StickToward(Vector3 worldDirection)
    {
        float cameraYaw = Ledgecat.Engine.Camera.main?.transform.eulerAngles.Y ?? 0f;
        float yaw = MathF.Atan2(worldDirection.X, worldDirection.Z) - cameraYaw * Mathf.Deg2Rad;
        return new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
    }

    /// <summary>The stick that walks the way the cat faces.</summary>
    public Vector2 StickAhead() => StickToward(Cat.transform.forward);

    private KitWorld Attach()
    {
        Scheduler = Cat.GetComponent<AbilityScheduler>()!;
        Mover = Cat.GetComponent<Mover>()!;
        Body = Cat.GetComponent<IMover>()!;
        // After the player controller has copied its own input, before the scheduler reads the record.
        ExecutionOrder.Set(typeof(ActionScript), (Kelvaro.KitExecutionOrder.Controller + Kelvaro.KitExecutionOrder.Scheduler) / 2);
        Cat.AddComponent<ActionScript>().world = this;
        return this;
    }

    /// <summary>Runs after every frame this world steps (a trace writer, a per-frame check).</summary>
    public Action? AfterStep;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            GameLoop.Step(Frame);
            AfterStep?.Invoke();
        }
    }

    public void Seconds(float s) => Step((int)MathF.Round(s / Frame));

    /// <summary>
    /// Steps until <paramref name="done"/> holds; fails, naming <paramref name="what"/> and the frame,
    /// when <paramref name="maxSeconds"/> pass first.
    /// </summary>
    public void StepUntil(string what, Func<bool> done, float maxSeconds = 5f)
    {
        if (!StepWithin((int)MathF.Round(maxSeconds / Frame), done))
            throw new Xunit.Sdk.XunitException($"waited {maxSeconds} s for {what}: not so by frame {Time.frameCount}");
    }

    /// <summary>Steps at most <paramref name="frames"/> frames, stopping once <paramref name="done"/> holds; whether it does. The waits of the scenario worlds build on it.</summary>
    public bool StepWithin(int frames, Func<bool> done)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Writes the scripted actions before the scheduler runs (it plays the controller's part).</summary>
    public sealed class ActionScript : MonoBehaviour
    {
        public KitWorld? world;

        protected override void Update()
        {
            if (world?.Script is { } s) s(world.Actions);
        }
    }
}
