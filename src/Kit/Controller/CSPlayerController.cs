using Kelvaro.Abilities;
using Ledgecat.Engine.Input;

namespace Kelvaro.Controller;

/// <summary>
/// The player controller with a drop button: lets go of a ledge or ladder. In every other
/// respect the same as <see cref="TPSPlayerController"/>.
/// </summary>
public partial class CSPlayerController : TPSPlayerController
{
    /// <summary>Let go of a ledge or ladder (one-shot).</summary>
    public bool Drop;

    /// <summary>Drop button.</summary>
    public void OnDrop(bool pressed) => Drop = pressed;

    /// <summary>Drop button (input action).</summary>
    public void OnDrop(InputValue value) => Drop = value.isPressed;

    /// <inheritdoc />
    protected override void CopyActions(CharacterActions actions)
    {
        base.CopyActions(actions);
        actions.drop = Drop;
    }

    /// <inheritdoc />
    protected override void PollTouchControls()
    {
        base.PollTouchControls();
        Drop = CrossPlatformInput.GetButtonDown("Drop");
    }

    /// <inheritdoc />
    public override void ResetActions()
    {
        base.ResetActions();
        Drop = false;
    }
}
