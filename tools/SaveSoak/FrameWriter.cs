using Ledgecat.Engine;

namespace Ledgecat.SaveSoak;

/// <summary>Stores frame <see cref="Next"/>'s changes in its Update, as a game script would.</summary>
public sealed class FrameWriter : MonoBehaviour
{
    /// <summary>The number of the frame to store next.</summary>
    public int Next { get; set; } = 1;

    protected override void Update() => SoakFrame.Store(Next++);
}
