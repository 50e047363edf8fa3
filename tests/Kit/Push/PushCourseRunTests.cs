using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Push;

/// <summary>
/// One scripted run through the push stations of the ground course, written as the player trace and read
/// back: no snaps or sudden turns while walking onto a block, pushing, pulling and letting go, and the paws
/// never sink into a block while the cat holds it.
/// </summary>
public sealed class PushCourseRunTests : IDisposable
{

    private readonly PushCourse _c = new();
    private readonly TraceRun _run;

    public PushCourseRunTests() => _run = new TraceRun(_c.World,
        col => col.GetComponent<DraggableObject>() is not null && col.gameObject.layer == LayerMask.NameToLayer("Draggable"));

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_run_through_the_push_stations_moves_and_turns_smoothly_and_keeps_the_paws_out_of_the_blocks()
    {
        Assert.Equal(2, EngineObject.FindObjectsOfType<DraggableObject>().Length);
        var pushBlock = PushCourse.Block("Push Block");
        Walk("Push Block");
        float z0 = pushBlock.position.Z;
        _c.Grab();
        _c.SlideUntil(Vector3.UnitZ, "the block pushed 2 m", () => pushBlock.position.Z >= z0 + 2f);
        _c.SlideUntil(-Vector3.UnitZ, "the block pulled back 1 m", () => pushBlock.position.Z <= z0 + 1f);
        _c.LetGo();
        _c.World.Step(20);

        Walk("Push Block Pull");
        _c.Grab();
        _c.World.Script = a => a.move = Scenarios.KitWorld.StickToward(Vector3.UnitZ);
        _c.World.Seconds(2.5f);
        _c.LetGo();
        _c.World.Step(20);

        var ledgeBlock = PushCourse.Block("Ledge Block");
        Walk("Ledge Block");
        _c.Grab();
        _c.World.Script = a => a.move = Scenarios.KitWorld.StickToward(Vector3.UnitZ);
        _c.World.Seconds(3f);
        _c.LetGo();
        _c.World.Script = a => { a.move = new Vector2(0, -1); a.walk = true; };
        _c.World.StepUntil("the cat to back off the block", () => _c.World.Position.Z < ledgeBlock.position.Z - 2.5f, 4f);
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.Step(30);

        var rows = _run.Read();
        static bool Pushing(System.Text.Json.JsonElement row)
        {
            var abilities = row.GetProperty("abilities");
            return abilities.GetArrayLength() > 0 && abilities[0].GetString() == nameof(PushAbility);
        }
        _run.AssertPawsOutside(rows, Pushing);
        int pushingFrames = rows.Count(Pushing);
        Assert.True(pushingFrames > 300, $"only {pushingFrames} frames of pushing in the run");
    }

    private void Walk(string station)
    {
        _run.Teleported(); // the next frame written is the first at the start marker
        _c.WalkIntoGrabVolume(station);
    }
}
