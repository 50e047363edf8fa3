using System.Numerics;

namespace Ledgecat.Engine.Animation;

internal sealed partial class PoseEvaluator
{
    /// <summary>Root travel of an instance from normalised time <paramref name="from"/> to <paramref name="to"/> at its current blend weights.</summary>
    public void PredictRoot(LayerPlayback layer, StatePlayback inst, float from, float to, out Vector3 position, out float yaw)
    {
        position = Vector3.Zero;
        yaw = 0f;
        var leaves = layer.def.states[inst.state].leaves;
        for (int i = 0; i < leaves.Length; i++)
        {
            float w = inst.weights[i];
            if (w <= 0f) continue;
            RootMotionMath.Delta(leaves[i].clip, from, to, out var dp, out float dy);
            if (inst.mirror) { dp.X = -dp.X; dy = -dy; }
            position += dp * w;
            yaw += dy * w;
        }
    }

    /// <summary>Where bone <paramref name="bone"/> sits in the root's frame when the instance plays alone at normalised time <paramref name="time"/>.</summary>
    public Vector3 BoneInRootAt(LayerPlayback layer, StatePlayback inst, float time, int bone)
    {
        BeginAccumulate();
        var leaves = layer.def.states[inst.state].leaves;
        for (int i = 0; i < leaves.Length; i++)
        {
            float w = inst.weights[i];
            if (w > 0f) AccumulateClip(_bindings[leaves[i].clipIndex], StatePlayback.ClipTime(leaves[i], time), w, inst.mirror);
        }
        Resolve(_layerRot, _layerPos);
        return BoneInRoot(_avatar, _layerRot, _layerPos, bone);
    }

    /// <summary>Forward kinematics of one bone from local rotations and positions, in the root's frame.</summary>
    public static Vector3 BoneInRoot(Avatar avatar, Quaternion[] rot, Vector3[] pos, int bone)
    {
        var result = Vector3.Zero;
        var bones = avatar.bones;
        // Walk up the chain: p_root = R_parent·p_child + p_parent, repeated.
        for (int b = bone; b >= 0; b = bones[b].parent)
        {
            result = Vector3.Transform(result, rot[b]) + pos[b];
        }
        return result;
    }
}
