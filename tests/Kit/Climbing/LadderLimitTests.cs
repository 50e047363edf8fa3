using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// A ladder hanging above the ground (feet limit 1 m up, head limit 5 m up, line at z = 1 facing -z) and the
/// cat dropped next to it: which falls catch it, and how its limits hold the cat.
/// </summary>
public sealed class LadderLimitTests
{
    private const float Bottom = 1f, Top = 5f, LineZ = 1f;

    private readonly KitWorld _w = new KitWorld().WithFloor();
    private readonly Ladder _ladderData;
    private ClimbLadderAbility _ladder = null!;

    public LadderLimitTests()
    {
        var go = new GameObject("Hanging Ladder") { layer = Layers.Ladder };
        go.transform.SetPositionAndRotation(new Vector3(0, 0, LineZ), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        _ladderData = go.AddComponent<Ladder>();
        _ladderData.climbDirection = Marker(go, "Line", 2f);
        _ladderData.topLimit = Marker(go, "Top", Top);
        _ladderData.bottomLimit = Marker(go, "Bottom", Bottom);
        // Built on adding, from the markers above, with the default 4 m height (Top - Bottom).
        Assert.Equal(Top - Bottom, go.AddComponent<LadderRungs>().height);
    }

    private static Transform Marker(GameObject parent, string name, float y)
    {
        var m = new GameObject(name).transform;
        m.SetParent(parent.transform, false);
        m.localPosition = new Vector3(0, y, 0);
        return m;
    }

    private bool OnLadder => ReferenceEquals(_w.Scheduler.CurrentAbility, _ladder);

    private void DropCat(float y, float yaw = 0f, int frames = 20)
    {
        _w.SpawnCat(new Vector3(0, y, LineZ - 0.5f), yaw);
        _ladder = _w.Cat.GetComponent<ClimbLadderAbility>()!;
        _w.Step(frames);
    }

    [Theory]
    [InlineData(2f, 0f, true)]     // within the limits, facing it
    [InlineData(2f, 90f, true)]    // side on: not facing away
    [InlineData(2f, 180f, false)]  // facing away
    [InlineData(3.3f, 0f, false)]  // the head 0.3 m over the top limit
    [InlineData(0.8f, 0f, false)]  // the feet 0.2 m under the bottom limit
    public void A_falling_cat_catches_the_ladder_only_facing_it_within_its_limits(float y, float yaw, bool caught)
    {
        // The first frames of the fall, before it carries the cat far.
        DropCat(y, yaw, frames: 3);
        Assert.Equal(caught, _ladder.IsAbilityRunning);
        if (caught) Assert.Same(_ladderData, _ladder.CurrentLadder);
    }

    [Fact]
    public void The_bottom_limit_holds_the_cat_up_and_lets_go_of_the_stop_only_0_15_m_above_it()
    {
        DropCat(2f);
        Assert.True(OnLadder, "caught the ladder");
        _w.Script = a => a.move = new Vector2(0, -1);
        _w.Seconds(2f);
        float held = _w.Position.Y;
        Assert.True(_ladder.StopDown, "held at the bottom limit");
        Assert.InRange(held, Bottom - 0.05f, Bottom);
        Assert.True(OnLadder, "still on the ladder above the ground");

        // 0.1 m back up: still inside the hysteresis, so pushing down does not move the cat.
        _w.Script = a => a.move = new Vector2(0, 1);
        _w.Seconds(0.1f / 1.2f);
        float up = _w.Position.Y;
        Assert.InRange(up, Bottom + 0.05f, Bottom + 0.14f);
        Assert.True(_ladder.StopDown);
        _w.Script = a => a.move = new Vector2(0, -1);
        _w.Seconds(0.5f);
        Assert.Equal(up, _w.Position.Y, 0.001f);

        // Past 0.15 m above it the stop is released and the cat climbs down again.
        _w.Script = a => a.move = new Vector2(0, 1);
        _w.Seconds(0.3f);
        Assert.False(_ladder.StopDown);
        float released = _w.Position.Y;
        _w.Script = a => a.move = new Vector2(0, -1);
        _w.Seconds(0.1f);
        Assert.True(_w.Position.Y < released - 0.05f, $"climbed down from {released} to {_w.Position.Y}");
    }
}
