using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Climbing;

// Throwaway stand-in until the real component arrives from main; deleted at the merge.
public class ClimbIK : MonoBehaviour
{
    public enum TargetHandIK { OnLedge = 0, OnJump = 1 }

    public void UpdateIKReferences(LayerMask climbMask, LayerMask footMask, RaycastHit horizontalHit) { }
    public void RunIK() { }
    public void StopIK() { }
    public void SetRightHandIKTarget(TargetHandIK hand) { }
    public void SetLeftHandIKTarget(TargetHandIK hand) { }
    public void SetRightHandJumpEffector(Vector3 position) { }
    public void SetLeftHandJumpEffector(Vector3 position) { }
}
