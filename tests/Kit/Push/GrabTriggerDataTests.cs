/*
 * Checks how grab volumes and draggable blocks behave when level data wires them wrongly, and how
 * a block treats velocity while frozen and while grabbed. Block and Volume build the objects in
 * code, with the faulty wiring passed in as arguments. Setup errors are then looked for in the
 * static in-memory log, which the constructor clears before each test.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Push;

/// <summary>Blocks and grab volumes put together wrongly in the level data: a clear error, nothing dragged.</summary>
public sealed class GrabTriggerDataTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so whatever building the world logs is
    /// gone before a test starts.
    /// </summary>
    private readonly KitWorld _world = new KitWorld().WithFloor();

    public GrabTriggerDataTests() => Log.Memory.Clear();

    private static GameObject Block(string layer = "Draggable")
    {
        var block = KitWorld.Box("Block", new Vector3(0, 0.5f, 3), Vector3.One, layer: layer);
        block.AddComponent<Rigidbody>().isKinematic = true;
        block.AddComponent<DraggableObject>();
        return block;
    }

    // Built inactive so the fields are in place when it wakes, as the scene loader does.
    private static GrabTrigger Volume(Transform? parent, Collider? standIn)
    {
        var go = new GameObject("Grab");
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        go.AddComponent<BoxCollider>().isTrigger = true;
        var grab = go.AddComponent<GrabTrigger>();
        grab.characterRefCollider = standIn;
        go.SetActive(true);
        return grab;
    }

    private static bool Logged(string part) => Log.Memory.Entries.Any(e => e.Message.Contains(part));

    [Fact]
    public void A_grab_volume_without_a_block_logs_an_error_and_drags_nothing()
    {
        var grab = Volume(null, null);
        Assert.True(Logged("needs a DraggableObject among its parents"));
        // With no block to act on, starting and stopping a drag must do nothing without throwing,
        // and Move must report false.
        grab.StartDrag();
        Assert.False(grab.Move(Vector3.UnitZ));
        grab.StopDrag();
    }

    [Fact]
    public void A_stand_in_on_the_blocks_own_layer_is_refused_so_the_player_still_meets_the_blocks()
    {
        var block = Block();
        var standIn = KitWorld.Box("Stand-in", new Vector3(0, 1, 2), new Vector3(0.7f, 1.6f, 0.7f), layer: "Draggable");
        standIn.transform.SetParent(block.transform, true);
        Volume(block.transform, standIn.GetComponent<Collider>());
        Assert.True(Logged("shares the block's layer"));
        Assert.False(Physics.GetIgnoreLayerCollision(Layers.Player, Layers.Draggable));
        Assert.False(standIn.GetComponent<Collider>()!.enabled);
    }

    [Fact]
    public void A_frozen_block_takes_no_velocity_and_a_grabbed_one_keeps_its_own_fall()
    {
        var block = Block().GetComponent<DraggableObject>()!;
        _world.Step();
        Assert.False(block.Move(new Vector3(2, 0, 0)));
        Assert.Equal(Vector3.Zero, block.Body!.velocity);
        // Ten more steps would carry the block away from x 0, z 3 if the refused velocity had been
        // kept anywhere.
        _world.Step(10);
        Assert.Equal(3f, block.transform.position.Z, 1e-4f);
        Assert.Equal(0f, block.transform.position.X, 1e-4f);

        block.EnablePhysics();
        block.Body.velocity = new Vector3(0, -1, 0);
        // The request is (2, 5, 1) and the body falls at -1, so the result is (2, -1, 1): x and z
        // come from the request, y stays the body's own.
        Assert.True(block.Move(new Vector3(2, 5, 1)));
        Assert.Equal(new Vector3(2, -1, 1), block.Body.velocity);
        block.DisablePhysics();
        Assert.True(block.Body.isKinematic);
        Assert.Equal(Vector3.Zero, block.Body.velocity);
    }
}
