using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>One bone of an <see cref="Avatar"/>: its parent and rest placement.</summary>
/// <param name="name">Bone (and scene object) name.</param>
/// <param name="parent">Index of the parent bone, or -1 for a bone directly under the animator's object.</param>
/// <param name="restPosition">Local position in the parent, metres.</param>
/// <param name="restRotation">Local rotation in the parent.</param>
/// <param name="humanBone">Humanoid role, or null.</param>
public sealed record AvatarBone(string name, int parent, Vector3 restPosition, Quaternion restRotation, HumanBodyBones? humanBone);
