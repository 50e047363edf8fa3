using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>One simple mesh of the cat model, placed on a bone.</summary>
/// <param name="bone">Bone index (<see cref="CatBones"/>).</param>
/// <param name="name">Object name.</param>
/// <param name="mesh">Primitive.</param>
/// <param name="position">Local position on the bone, metres.</param>
/// <param name="scale">Local scale (the cat's own meshes, sphere, cube and cone fill 1 m; capsule and cylinder 1 × 2 m).</param>
/// <param name="euler">Local rotation, degrees.</param>
/// <param name="role">Colour role.</param>
public sealed record CatPart(int bone, string name, Mesh mesh, Vector3 position, Vector3 scale, Vector3 euler, CoatRole role);
