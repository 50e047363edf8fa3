/*
 * Spreads one weight over the leaf clips of a motion tree by walking it recursively, each blend
 * node dividing its share among its children by the current parameter values. Compute picks the 1D
 * or 2D rule for a node, and both rules call Compute again for the children that get a share.
 * Results are added to the leaves span, so it has to hold zeros before the outermost call.
 */
using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>Turns blend parameters into leaf weights (summing to the node's weight).</summary>
internal static class BlendWeights
{
    public static void Compute(MotionNode node, float weight, ReadOnlySpan<float> parameters, Span<float> leaves)
    {
        if (node.leaf >= 0) { leaves[node.leaf] += weight; return; }
        int n = node.children.Length;
        if (n == 1) { Compute(node.children[0], weight, parameters, leaves); return; }
        if (node.blendType == BlendTreeType.Simple1D) OneD(node, weight, parameters, leaves);
        else TwoD(node, weight, parameters, leaves);
    }

    private static void OneD(MotionNode node, float weight, ReadOnlySpan<float> parameters, Span<float> leaves)
    {
        // Thresholds must ascend. With 0, 2, 6 and p = 3 the loop stops at i = 1, u is 0.25, and
        // children 1 and 2 get 0.75 and 0.25 of the weight.
        float[] t = node.thresholds;
        float p = parameters[node.paramX];
        int n = t.Length;
        // Written as a negation so that NaN also ends here, at the first child.
        if (!(p > t[0])) { Compute(node.children[0], weight, parameters, leaves); return; }
        if (p >= t[n - 1]) { Compute(node.children[n - 1], weight, parameters, leaves); return; }
        int i = 0;
        while (p > t[i + 1]) i++;
        float u = (p - t[i]) / (t[i + 1] - t[i]);
        if (u < 1f) Compute(node.children[i], weight * (1f - u), parameters, leaves);
        if (u > 0f) Compute(node.children[i + 1], weight * u, parameters, leaves);
    }

    // Gradient band interpolation: each child's influence falls off linearly towards every other child.
    private static void TwoD(MotionNode node, float weight, ReadOnlySpan<float> parameters, Span<float> leaves)
    {
        var pts = node.positions;
        int n = pts.Length;
        var p = new Vector2(parameters[node.paramX], parameters[node.paramY]);
        Span<float> h = stackalloc float[n];
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            float hi = 1f;
            Vector2 pi = pts[i], ip = p - pi;
            for (int j = 0; j < n && hi > 0f; j++)
            {
                if (j == i) continue;
                Vector2 ij = pts[j] - pi;
                float len2 = ij.LengthSquared();
                // Coincident points would divide by zero.
                if (len2 <= 1e-12f) continue;
                // For points (0,0) and (2,0) and p = (0.5,0) this yields 0.75 and 0.25.
                hi = MathF.Min(hi, 1f - (Vector2.Dot(ip, ij) / len2));
            }
            h[i] = MathF.Max(0f, hi);
            sum += h[i];
        }
        if (sum <= 1e-9f)
        {
            int best = 0;
            for (int i = 1; i < n; i++) if (Vector2.DistanceSquared(p, pts[i]) < Vector2.DistanceSquared(p, pts[best])) best = i;
            Compute(node.children[best], weight, parameters, leaves);
            return;
        }
        // Influences need not add up to one; dividing by sum keeps the total at weight.
        for (int i = 0; i < n; i++)
            if (h[i] > 0f) Compute(node.children[i], weight * h[i] / sum, parameters, leaves);
    }
}
