using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>
/// A rotation laid over a bone's animated pose after the animator has run. When nothing wrote the bone since
/// the last frame (animator off, ragdoll), the offset goes on the pose it had then, so offsets never pile up.
/// </summary>
internal struct BoneOffset
{
    private Quaternion _base, _written;
    private bool _started;

    public BoneOffset(Transform bone) => this.bone = bone;

    /// <summary>The bone.</summary>
    public readonly Transform bone;

    /// <summary>The pose the offset was laid on in the last <see cref="Apply"/>.</summary>
    public readonly Quaternion animated => _started ? _base : bone.localRotation;

    /// <summary>Sets the bone to its animated pose turned by <paramref name="offset"/> (in the bone's own frame).</summary>
    public void Apply(Quaternion offset)
    {
        Quaternion now = bone.localRotation;
        if (!_started || now != _written) _base = now;
        _started = true;
        bone.localRotation = _base * offset;
        _written = bone.localRotation;
    }
}
