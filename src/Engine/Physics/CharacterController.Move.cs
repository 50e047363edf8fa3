using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

public sealed partial class CharacterController
{
    const int SlideIterations = 4;
    const int DepenetrationPasses = 4;
    // A capsule this close to a face counts as inside it (placed exactly on a floor, say).
    const float TouchMargin = 0.002f;

    // Capsule of the move in flight (world, scale applied).
    float _blockHeight;
    float _r;
    float _half;
    int _mask;

    /// <summary>
    /// Moves by <paramref name="motion"/> (m, world): up, across with sliding, then down; when a wall
    /// or steep slope blocks a grounded walk, the move is tried again lifted by the step height.
    /// Returns where the capsule touched something.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (handle is null || !Live)
        {
            collisionFlags = CollisionFlags.None;
            velocity = Vector3.Zero;
            return CollisionFlags.None;
        }
        var world = PhysicsWorld.Current;
        var t = transform;
        Vector3 start = t.position;
        var g = handle.Geometry;
        _r = g.Radius;
        _half = MathF.Max(0f, g.Height * 0.5f - g.Radius);
        _mask = world.CollisionMask(gameObject.layer);
        Vector3 offset = Vector3.Transform(g.Center, t.rotation);
        Vector3 pos = start + offset;
        bool wasGrounded = isGrounded;

        var flags = CollisionFlags.None;
        if (motion.LengthSquared() >= minMoveDistance * minMoveDistance)
        {
            Depenetrate(world.Queries, ref pos);
            Vector3 before = pos;
            var horizontal = new Vector3(motion.X, 0f, motion.Z);
            _blockHeight = float.NegativeInfinity;
            flags = Passes(world.Queries, ref pos, horizontal, motion.Y, 0f, out bool blocked, out _);
            float step = MathF.Max(0f, stepOffset);
            float feet = before.Y - _half - _r;
            // Worth a lifted try only when what stopped us was touched no higher than a step.
            if (blocked && wasGrounded && step > 0f && _blockHeight - feet <= step + _skinWidth)
            {
                // Something steep stopped us: try again lifted by the step height, and keep that
                // only if it got further and landed on walkable ground.
                Vector3 lifted = before;
                var liftedFlags = Passes(world.Queries, ref lifted, horizontal, motion.Y, step, out _, out bool steep);
                if (!steep && Progress(lifted - before, horizontal) > Progress(pos - before, horizontal) + 1e-4f)
                {
                    pos = lifted;
                    flags = liftedFlags;
                }
            }
        }

        Vector3 end = pos - offset;
        collisionFlags = flags;
        float dt = Time.deltaTime;
        velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        if (end != start)
        {
            t.position = end;
            world.SetPose(handle, end, t.rotation);
        }
        return flags;
    }

    static float Progress(Vector3 moved, Vector3 wanted) => Vector3.Dot(new Vector3(moved.X, 0f, moved.Z), wanted);

    CollisionFlags Passes(QueryEngine q, ref Vector3 pos, Vector3 horizontal, float vertical, float step,
        out bool blocked, out bool steppedOntoSteep)
    {
        var flags = CollisionFlags.None;
        blocked = false;
        steppedOntoSteep = false;
        float startY = pos.Y;

        // Up: the rising part of the move plus the step height.
        float up = MathF.Max(vertical, 0f);
        float lifted = 0f;
        if (up + step > 0f)
        {
            lifted = Straight(q, ref pos, Vector3.UnitY, up + step, out bool hitUp, out var upHit);
            if (hitUp && lifted < up) flags |= Classify(upHit, pos);
        }
        float stepPart = MathF.Max(0f, lifted - up);

        // Across: collide and slide, staying horizontal against anything too steep to walk.
        if (horizontal.LengthSquared() > 1e-12f) flags |= Slide(q, ref pos, horizontal, out blocked);

        // Down: the falling part plus whatever the step lifted.
        float down = MathF.Max(-vertical, 0f) + stepPart;
        if (down > 0f)
        {
            Straight(q, ref pos, -Vector3.UnitY, down, out bool hitDown, out var downHit);
            if (hitDown)
            {
                flags |= Classify(downHit, pos);
                if (stepPart > 0f && pos.Y > startY + 1e-4f && !Walkable(q, downHit, pos)) steppedOntoSteep = true;
            }
        }
        return flags;
    }

    /// <summary>Sweeps along a unit direction, stopping a skin width short of the first hit; returns the distance moved.</summary>
    float Straight(QueryEngine q, ref Vector3 pos, Vector3 dir, float distance, out bool hit, out HitInfo info)
    {
        hit = Sweep(q, pos, dir, distance + _skinWidth, out info);
        float moved = hit ? Math.Clamp(info.Distance - _skinWidth, 0f, distance) : distance;
        pos += dir * moved;
        return moved;
    }

    CollisionFlags Slide(QueryEngine q, ref Vector3 pos, Vector3 motion, out bool blocked)
    {
        var flags = CollisionFlags.None;
        blocked = false;
        Vector3 remaining = motion;
        Vector3 firstPlane = Vector3.Zero;
        for (int i = 0; i < SlideIterations; i++)
        {
            float dist = remaining.Length();
            if (dist < 1e-6f) break;
            Vector3 dir = remaining / dist;
            if (!Sweep(q, pos, dir, dist + _skinWidth, out var hit))
            {
                pos += remaining;
                break;
            }
            float moved = Math.Clamp(hit.Distance - _skinWidth, 0f, dist);
            pos += dir * moved;
            flags |= Classify(hit, pos);
            remaining = dir * (dist - moved);

            Vector3 n = hit.Normal;
            if (n.Y < CosLimit || n.Y < 0f)
            {
                blocked = true;
                _blockHeight = MathF.Max(_blockHeight, hit.Point.Y);
                // Too steep (or overhanging): treat as a vertical wall so the slide never lifts us.
                n = new Vector3(n.X, 0f, n.Z);
                float l = n.Length();
                if (l < 1e-5f) break;
                n /= l;
                remaining -= n * Vector3.Dot(remaining, n);
            }
            else
            {
                remaining = AlongSlope(remaining, n);
            }
            if (i == 0) firstPlane = n;
            else if (Vector3.Dot(firstPlane, n) < 0.99f)
            {
                // Wedged between two planes: only the crease direction remains.
                Vector3 crease = Vector3.Cross(firstPlane, n);
                float cl = crease.Length();
                remaining = cl > 1e-5f ? crease / cl * Vector3.Dot(remaining, crease / cl) : Vector3.Zero;
            }
            if (Vector3.Dot(remaining, motion) <= 0f) break;
        }
        return flags;
    }

    /// <summary>
    /// Redirects a move that runs into walkable ground along its surface, keeping the horizontal part
    /// whole: walking up a ramp keeps the commanded ground speed instead of losing the part that
    /// pressed into the slope.
    /// </summary>
    static Vector3 AlongSlope(Vector3 move, Vector3 n)
    {
        var horizontal = new Vector3(move.X, 0f, move.Z);
        float into = horizontal.X * n.X + horizontal.Z * n.Z;
        if (into >= 0f || n.Y < 1e-3f) return move - n * Vector3.Dot(move, n);
        return new Vector3(horizontal.X, -into / n.Y, horizontal.Z);
    }

    float CosLimit => MathF.Cos(Math.Clamp(slopeLimit, 0f, 90f) * MathF.PI / 180f) - 1e-4f;

    /// <summary>Walkable ground; resting on an edge, the face just beyond the contact decides.</summary>
    bool Walkable(QueryEngine q, in HitInfo hit, Vector3 pos)
    {
        if (hit.Normal.Y >= CosLimit) return true;
        Vector3 outward = new(hit.Point.X - pos.X, 0f, hit.Point.Z - pos.Z);
        float l = outward.Length();
        outward = l > 1e-5f ? outward / l : Vector3.Zero;
        Vector3 probe = hit.Point + outward * 0.02f + new Vector3(0f, 0.05f, 0f);
        return q.Raycast(probe, -Vector3.UnitY, 0.1f, _mask, false, out var face) && face.Normal.Y >= CosLimit;
    }

    CollisionFlags Classify(in HitInfo hit, Vector3 pos)
    {
        float bottom = pos.Y - _half;
        float top = pos.Y + _half;
        if (hit.Point.Y <= bottom + 1e-3f) return CollisionFlags.Below;
        if (hit.Point.Y >= top - 1e-3f) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    bool Sweep(QueryEngine q, Vector3 pos, Vector3 dir, float distance, out HitInfo hit)
    {
        var shape = CastShape.Capsule(pos - new Vector3(0f, _half, 0f), pos + new Vector3(0f, _half, 0f), _r);
        return q.Sweep(shape, dir, distance, _mask, false, handle, out hit);
    }

    /// <summary>
    /// Pushes the capsule out of anything it was put inside (by a teleport or a moving wall), or
    /// touching it: a sweep that starts in contact with a face passes through it.
    /// </summary>
    void Depenetrate(QueryEngine q, ref Vector3 pos)
    {
        float r = _r + TouchMargin;
        for (int pass = 0; pass < DepenetrationPasses; pass++)
        {
            var shape = CastShape.Capsule(pos - new Vector3(0f, _half, 0f), pos + new Vector3(0f, _half, 0f), r);
            if (!q.Penetration(shape, _mask, handle, out Vector3 push)) return;
            pos += push;
        }
    }
}
