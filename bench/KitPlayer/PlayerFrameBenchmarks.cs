using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kelvaro.Components;
using Kelvaro.Controller;
using Kelvaro.Debugging;
using Ledgecat.Bench.Kit;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Bench.KitPlayer;

/// <summary>
/// The player's side of a gameplay frame: the shipped cat template (model, body, abilities,
/// controller, health, ragdoll, sounds, camera target) with a blob shadow and the wall-probing
/// camera rig, running in circles next to a wall, plus the player components on their own.
/// </summary>
[MemoryDiagnoser]
public class PlayerFrameBenchmarks
{
    const float Frame = 1f / 60f;
    FollowCameraRig _rig = null!;
    CastDebug _debug = null!;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        var ground = new GameObject("Ground") { layer = LayerMask.NameToLayer("Ground") };
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
        var wall = new GameObject("Wall") { layer = LayerMask.NameToLayer("Ground") };
        wall.transform.position = new Vector3(0, 2, -3);
        wall.AddComponent<BoxCollider>().size = new Vector3(20, 4, 0.5f);

        ContentData.Use();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        GameObject cat = SceneLoader.InstantiateTemplate("cat");
        _debug = cat.AddComponent<CastDebug>();
        _rig = camera.AddComponent<FollowCameraRig>();
        _rig.target = cat.GetComponent<TPSPlayerController>()!.CameraTarget!.transform;
        var blob = new GameObject("Blob Shadow").AddComponent<SimpleBlobShadow>();
        blob.FollowBone = cat.GetComponent<Animator>()!.GetBoneTransform(HumanBodyBones.Hips);
        blob.GroundLayerMask = LayerMask.GetMask("Ground");
        // Run forward while the camera orbits: the cat runs in circles by the wall.
        CrossPlatformInput.SetAxis("Vertical", 1f);
        CrossPlatformInput.SetAxis("Mouse X", 0.2f);
        for (int i = 0; i < 600; i++) GameLoop.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>One whole gameplay frame with the cat running.</summary>
    [Benchmark]
    public void RunningFrame() => GameLoop.Step(Frame);

    /// <summary>The camera rig's placement with its wall probe.</summary>
    [Benchmark]
    public float CameraRig()
    {
        _rig.UpdateRig(Frame);
        return _rig.CurrentDistance;
    }

    /// <summary>A draw pass of 16 probe spheres, 8 capsules and 4 labels (the queue side; drawing is the host's).</summary>
    [Benchmark]
    public int CastDebugPass()
    {
        for (int i = 0; i < 16; i++) _debug.DrawSphere(new Vector3(i, 1, 0), 0.2f, Color.yellow, 0f);
        for (int i = 0; i < 8; i++) _debug.DrawCapsule(new Vector3(i, 0, 0), new Vector3(i, 1, 0), 0.2f, Color.red, 0f);
        for (int i = 0; i < 4; i++) _debug.DrawLabel("probe", new Vector3(i, 2, 0), Color.white, 0f);
        _debug.DrawPass(NullSink.Instance, Frame);
        return _debug.SphereCount;
    }

    sealed class NullSink : ICastDebugSink
    {
        public static readonly NullSink Instance = new();
        public void WireSphere(Vector3 center, float radius, Color color) { }
        public void Line(Vector3 a, Vector3 b, Color color) { }
        public void Label(Vector3 position, string text, Color color) { }
    }
}
