using Ledgecat.Engine;
using Ledgecat.Engine.Animation;

namespace Kelvaro.Components;

/// <summary>
/// Lets abilities pull a hand or a foot to a target through the animator's IK pass and let it go
/// again; each request's weight fades in and out, and a request under 0.1 is not applied at all.
/// </summary>
public class IKScheduler : MonoBehaviour
{
    /// <summary>Weights below this are skipped, so a fading pass drops out before it reaches 0.</summary>
    public const float MinimumAppliedWeight = 0.1f;

    /// <summary>Smoothing time of every pass's weight, s.</summary>
    public float IKSmoothTime = 0.12f;

    /// <summary>Master switch; the weights keep easing while it is off.</summary>
    public bool _applyIK = true;

    private Animator? _animator;
    // At most one pass per goal in practice; stopped passes stay and fade out.
    private readonly List<IKPass> _ikPassList = new(4);

    /// <summary>The stored passes, in the order they were first requested.</summary>
    public IReadOnlyList<IKPass> Passes => _ikPassList;

    /// <summary>Fetches the character's animator.</summary>
    protected override void Awake() => _animator = GetComponent<Animator>();

    /// <summary>
    /// Requests <paramref name="ikPass"/>'s goal at its targets. The caller's object is not kept: a
    /// caller following a moving target calls this every frame with fresh values.
    /// </summary>
    public void ApplyIK(IKPass ikPass)
    {
        IKPass? stored = Find(ikPass.ikGoal);
        if (stored is null)
        {
            stored = new IKPass(ikPass);
            _ikPassList.Add(stored);
        }
        else
        {
            stored.CopyParameters(ikPass);
        }
        stored.targetWeight = 1f;
    }

    /// <summary>Lets <paramref name="goal"/> go; its pass fades out. Nothing when it was never requested.</summary>
    public void StopIK(AvatarIKGoal goal)
    {
        if (Find(goal) is { } stored) stored.targetWeight = 0f;
    }

    /// <summary>Eases every pass's weight.</summary>
    protected override void Update()
    {
        foreach (IKPass pass in _ikPassList) pass.UpdateWeight(IKSmoothTime);
    }

    /// <summary>Hands the passes of weight 0.1 or more to the base layer's goals.</summary>
    protected override void OnAnimatorIK(int layerIndex)
    {
        if (_ikPassList.Count == 0 || layerIndex != 0 || !_applyIK || _animator is null) return;
        foreach (IKPass pass in _ikPassList)
        {
            if (pass.weight < MinimumAppliedWeight) continue;
            _animator.SetIKPositionWeight(pass.ikGoal, pass.weight * pass.positionWeight);
            _animator.SetIKRotationWeight(pass.ikGoal, pass.rotationWeight * pass.weight);
            _animator.SetIKPosition(pass.ikGoal, pass.position);
            _animator.SetIKRotation(pass.ikGoal, pass.rotation);
        }
    }

    private IKPass? Find(AvatarIKGoal goal)
    {
        foreach (IKPass pass in _ikPassList)
            if (pass.ikGoal == goal) return pass;
        return null;
    }
}
