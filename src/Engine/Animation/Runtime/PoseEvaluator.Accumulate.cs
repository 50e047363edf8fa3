/*
 * Blends sampled clips into one pose through weighted sums per bone. For each layer
 * BeginAccumulate clears the sums, AccumulateClip adds every contributing clip, and Resolve turns
 * the sums into rotations and positions; Override then lays an upper layer's result over the pose
 * so far. Curves follow the same clear, add and write pattern with sums per parameter. The sums
 * and the layer pose are shared buffers that BoneInRootAt uses too, so it must not run in the
 * middle of an evaluation.
 */
using System.Numerics;

namespace Ledgecat.Engine.Animation;

internal sealed partial class PoseEvaluator
{
    private void BeginAccumulate()
    {
        Array.Clear(_rotAcc);
        Array.Clear(_rotWeight);
        Array.Clear(_posAcc);
        Array.Clear(_posWeight);
    }

    private void AccumulateClip(ClipBinding b, float time, float w, bool mirror)
    {
        var rt = b.rotations;
        for (int k = 0; k < rt.Length; k++)
        {
            int bone = b.rotationBones[k];
            // The clip animates a bone this skeleton does not have.
            if (bone < 0) continue;
            var q = rt[k].Evaluate(time);
            if (mirror)
            {
                // Reflection through the character's mid plane (x → −x) swaps sides and turns yaw and roll the other way.
                bone = _mirror[bone];
                q = new Quaternion(q.X, -q.Y, -q.Z, q.W);
            }
            var v = new Vector4(q.X, q.Y, q.Z, q.W);
            ref var acc = ref _rotAcc[bone];
            // q and -q are the same rotation but cancel in a sum, so each sample is flipped to the
            // side of what is already there. The first sample has nothing to compare with.
            if (_rotWeight[bone] > 0f && Vector4.Dot(acc, v) < 0f) v = -v;
            acc += v * w;
            _rotWeight[bone] += w;
        }
        var pt = b.positions;
        for (int k = 0; k < pt.Length; k++)
        {
            int bone = b.positionBones[k];
            if (bone < 0) continue;
            var p = pt[k].Evaluate(time);
            if (mirror) { bone = _mirror[bone]; p.X = -p.X; }
            _posAcc[bone] += p * w;
            _posWeight[bone] += w;
        }
    }

    /// <summary>Normalises the sums; bones a clip leaves alone keep their rest placement for that clip's share.</summary>
    private void Resolve(Quaternion[] rot, Vector3[] pos)
    {
        var bones = _avatar.bones;
        for (int i = 0; i < rot.Length; i++)
        {
            var rest = bones[i].restRotation;
            float w = _rotWeight[i];
            if (w <= 0f) rot[i] = rest;
            else
            {
                var acc = _rotAcc[i];
                // With weights adding up to 0.6, the rest rotation joins in with 0.4. A sum above
                // one needs no filling, as the result is normalised anyway.
                float missing = 1f - w;
                if (missing > 1e-4f)
                {
                    var r = new Vector4(rest.X, rest.Y, rest.Z, rest.W);
                    if (Vector4.Dot(acc, r) < 0f) r = -r;
                    acc += r * missing;
                }
                float len = acc.Length();
                // Opposing rotations can cancel to almost nothing, which has no direction to
                // normalise.
                rot[i] = len > 1e-6f ? new Quaternion(acc.X / len, acc.Y / len, acc.Z / len, acc.W / len) : rest;
            }
            float pw = _posWeight[i];
            var restPos = bones[i].restPosition;
            // A weight of 0.25 is filled up with 0.75 of the rest position and divided by 1; a
            // weight above one is divided out instead.
            pos[i] = pw <= 0f ? restPos : (_posAcc[i] + (restPos * MathF.Max(0f, 1f - pw))) / MathF.Max(1f, pw);
        }
    }

    /// <summary>
    /// Blends on top of what the lower layers left, so layer order matters.
    /// </summary>
    private void Override(bool[] mask, float weight)
    {
        for (int i = 0; i < rotations.Length; i++)
        {
            if (!mask[i]) continue;
            rotations[i] = Quaternion.Slerp(rotations[i], _layerRot[i], weight);
            positions[i] = Vector3.Lerp(positions[i], _layerPos[i], weight);
        }
    }

    private void BeginCurves()
    {
        Array.Clear(_curveSum);
        Array.Clear(_curveWeight);
    }

    private void AccumulateCurves(ClipBinding b, float time, float w)
    {
        for (int k = 0; k < b.curves.Length; k++)
        {
            int p = b.curveParameters[k];
            _curveSum[p] += b.curves[k].Evaluate(time) * w;
            _curveWeight[p] += w;
        }
    }

    /// <summary>Clip-driven parameters: the weighted curve values, with the default filling in for clips without the curve.</summary>
    private void WriteCurves(ParameterSet parameters)
    {
        // With default 1 and a curve value of 3 at weight 0.25, the result is 0.75 + 0.75 = 1.5.
        // Each evaluation overwrites whatever else was set on a curve-driven parameter, and Set
        // also drops its damping velocity.
        for (int p = 0; p < _curveSum.Length; p++)
        {
            var d = parameters.Def(p);
            if (!d.curveDriven) continue;
            float w = Math.Clamp(_curveWeight[p], 0f, 1f);
            parameters.Set(p, _curveSum[p] + (d.defaultValue * (1f - w)));
        }
    }

    /// <summary>
    /// An empty list selects the whole skeleton. Otherwise only the named bones count, without
    /// their children, and unknown names are ignored.
    /// </summary>
    private static bool[] MaskOf(LayerDef layer, Avatar avatar)
    {
        var mask = new bool[avatar.bones.Count];
        if (layer.boneMask.Length == 0) { Array.Fill(mask, true); return mask; }
        foreach (var name in layer.boneMask)
        {
            int i = avatar.IndexOf(name);
            if (i >= 0) mask[i] = true;
        }
        return mask;
    }
}
