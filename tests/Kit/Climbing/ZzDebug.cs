/*
 * Prints what the climb jump search finds from one hanging pose on the hop course; it asserts
 * nothing, so it passes unless something throws. It refreshes the climb context, sets a sideways
 * input, runs the search and lists the points it left, then casts its own row of capsules to show
 * the raw hits next to them.
 */
using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Xunit.Abstractions;
namespace Ledgecat.Kit.Tests.Climbing;
public sealed class ZzDebug(ITestOutputHelper o)
{
    [Fact]
    public void Dbg()
    {
        var c = ClimbJumpCourseScenarios.HangingAt("Hop Row", "Hop Lip Start");
        var ctx = c.Climb.Context;
        c.Climb.UpdateContextVars();
        ctx.input = new Vector2(1, 0);
        var st = ctx.ClimbJump;
        o.WriteLine($"pos {c.World.Position} G {ctx.grabReference.position} hang {c.Climb.HangWeight} fwd {ctx.transform.forward} right {ctx.transform.right}");
        bool jb = st.Search(ctx);
        o.WriteLine($"jb {jb} n {st.AvailablePoints.Count}");
        foreach (var p in st.AvailablePoints) o.WriteLine($"{p.verticalHit.collider!.gameObject.name} {p.verticalHit.point} f {p.factor}");
        var hits = new RaycastHit[32];
        Vector3 g = ctx.grabReference.position;
        for (int i = 0; i < 10; i++) {
            // Ten origins run along X from 2.25 below the grab's X to 1.8 above it (0.45 * 9 -
            // 2.25), one unit back on Z so that the 2-unit cast passes through the grab's depth.
            Vector3 origin = g - Vector3.UnitX * 2.25f - Vector3.UnitZ + Vector3.UnitX * (0.45f * i);
            int n = Physics.CapsuleCastNonAlloc(origin + new Vector3(0, -0.75f, 0), origin + new Vector3(0, 0.75f, 0), 0.25f, Vector3.UnitZ, hits, 2f, c.Climb.ClimbMask, QueryTriggerInteraction.Collide);
            for (int k = 0; k < n; k++) o.WriteLine($"  o{i} {hits[k].collider!.gameObject.name} d {hits[k].distance} p {hits[k].point} n {hits[k].normal}");
        }
    }
}
