/*
 * Builds small scenes out of real components, so that tests go through the same frame loop as a
 * game would. A test calls Fresh, places boxes and characters, then runs the game loop, during
 * which Walker moves its controller and TriggerLog collects events. The event list is static and
 * shared by the loggers, so a test that reads it must clear it first.
 */
using System.Numerics;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Engine.Tests.Physics;

/// <summary>Tiny scenes made of scene objects and physics components.</summary>
internal static class PhysicsScene
{
    public static void Fresh()
    {
        FreshEngine.Start();
    }

    /// <summary>
    /// Takes degrees in x, y, z order, but the library call wants yaw (y) first, then pitch (x) and
    /// roll (z).
    /// </summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180f, x * MathF.PI / 180f, z * MathF.PI / 180f);

    public static GameObject Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null,
        int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    /// <summary>A 1.8 m character capsule (radius 0.3) standing with its feet at <paramref name="feet"/>.</summary>
    public static Walker Character(Vector3 feet, float slopeLimit = 45f)
    {
        var go = new GameObject("Cat");
        go.transform.position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.radius = 0.3f;
        cc.height = 1.8f;
        // Half the height, which puts the bottom of the capsule at the object's own position, so
        // that position is the feet.
        cc.center = new Vector3(0, 0.9f, 0);
        cc.skinWidth = 0.02f;
        cc.slopeLimit = slopeLimit;
        var w = go.AddComponent<Walker>();
        // Must be set before the first frame, since Update uses the controller without a null
        // check.
        w.Controller = cc;
        return w;
    }
}

/// <summary>Walks a character controller the way the mover does: a horizontal velocity, gravity, ground pressing.</summary>
internal sealed class Walker : MonoBehaviour
{
    public CharacterController Controller = null!;
    public Vector3 Horizontal;
    public float Vertical;
    public bool Gravity = true;
    public readonly List<float> Heights = new();
    public readonly List<bool> Grounded = new();

    protected override void Update()
    {
        if (Gravity)
        {
            // On the ground the fall speed is reset to -5 instead of growing each frame, which
            // keeps the capsule pressed down. An upward speed of 2 or more is left alone, so a
            // jump can leave the ground.
            if (Controller.isGrounded && Vertical < 2f) Vertical = -5f;
            Vertical += -15f * Time.deltaTime;
        }
        // Vertical is a speed, so it is multiplied by the frame time again to give a distance.
        Controller.Move((Horizontal + new Vector3(0, Vertical, 0)) * Time.deltaTime);
        Heights.Add(transform.position.Y);
        Grounded.Add(Controller.isGrounded);
    }
}

/// <summary>Writes every trigger event it hears as "owner+other" / "owner-other".</summary>
internal sealed class TriggerLog : MonoBehaviour
{
    public static readonly List<string> Events = new();

    protected override void OnTriggerEnter(Collider other) => Events.Add($"{name}+{other.name}");

    protected override void OnTriggerExit(Collider other) => Events.Add($"{name}-{other.name}");
}
