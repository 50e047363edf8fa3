using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>A compiled motion: a clip leaf or a blend tree over child nodes; leaves are numbered per state.</summary>
internal sealed class MotionNode
{
    public int leaf = -1;
    public BlendTreeType blendType;
    public int paramX = -1, paramY = -1;
    public MotionNode[] children = [];
    public float[] thresholds = [];
    public Vector2[] positions = [];
    public float[] timeScales = [];
}
