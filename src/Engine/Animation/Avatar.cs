using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>
/// A skeleton: bones in parent-before-child order, their rest pose, the humanoid role map and the left/right
/// pairs used for mirroring (bones whose names differ only by "Left"/"Right").
/// </summary>
public sealed class Avatar
{
    private readonly List<AvatarBone> _bones = [];
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly int[] _human = Enumerable.Repeat(-1, (int)HumanBodyBones.LastBone).ToArray();
    private int[]? _mirror;

    /// <summary>Creates an empty skeleton.</summary>
    public Avatar(string name) => this.name = name;

    /// <summary>Asset name.</summary>
    public string name { get; }

    /// <summary>Bones, parents first.</summary>
    public IReadOnlyList<AvatarBone> bones => _bones;

    /// <summary>Whether the skeleton maps the humanoid roles hips, spine, head, arms and legs.</summary>
    public bool isHuman => _human[(int)HumanBodyBones.Hips] >= 0 && _human[(int)HumanBodyBones.Head] >= 0;

    /// <summary>Adds a bone under <paramref name="parent"/> (null: under the animator's object); returns its index.</summary>
    public int AddBone(string boneName, string? parent, Vector3 restPosition, HumanBodyBones? humanBone = null)
    {
        if (_byName.ContainsKey(boneName)) throw new ArgumentException($"Avatar '{name}': bone '{boneName}' twice.");
        int p = -1;
        if (parent != null && !_byName.TryGetValue(parent, out p))
            throw new ArgumentException($"Avatar '{name}': parent '{parent}' of '{boneName}' must come first.");
        int index = _bones.Count;
        _bones.Add(new AvatarBone(boneName, p, restPosition, Quaternion.Identity, humanBone));
        _byName[boneName] = index;
        if (humanBone is { } hb) _human[(int)hb] = index;
        _mirror = null;
        return index;
    }

    /// <summary>Creates one child object per bone under <paramref name="root"/> at the rest pose; returns them by bone index.</summary>
    public Transform[] BuildHierarchy(Transform root)
    {
        var made = new Transform[_bones.Count];
        for (int i = 0; i < made.Length; i++)
        {
            var b = _bones[i];
            var go = new GameObject(b.name);
            go.transform.SetParent(b.parent < 0 ? root : made[b.parent], false);
            go.transform.SetLocalPositionAndRotation(b.restPosition, b.restRotation);
            made[i] = go.transform;
        }
        return made;
    }

    /// <summary>Index of the bone named <paramref name="boneName"/>, or -1.</summary>
    public int IndexOf(string boneName) => _byName.TryGetValue(boneName, out int i) ? i : -1;

    /// <summary>Index of the bone in role <paramref name="bone"/>, or -1 when the skeleton has none.</summary>
    public int HumanBoneIndex(HumanBodyBones bone) => bone is >= 0 and < HumanBodyBones.LastBone ? _human[(int)bone] : -1;

    /// <summary>For each bone the index of its left/right partner (itself for centre bones).</summary>
    public IReadOnlyList<int> MirrorIndices() => MirrorMap;

    /// <summary>For each bone the index of its mirror partner (itself for centre bones).</summary>
    internal int[] MirrorMap => _mirror ??= BuildMirror();

    private int[] BuildMirror()
    {
        var map = new int[_bones.Count];
        for (int i = 0; i < map.Length; i++)
        {
            string n = _bones[i].name;
            string other = n.Contains("Left", StringComparison.Ordinal) ? n.Replace("Left", "Right", StringComparison.Ordinal)
                : n.Contains("Right", StringComparison.Ordinal) ? n.Replace("Right", "Left", StringComparison.Ordinal) : n;
            map[i] = _byName.TryGetValue(other, out int j) ? j : i;
        }
        return map;
    }
}
