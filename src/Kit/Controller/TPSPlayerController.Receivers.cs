using System.Numerics;
using Ledgecat.Engine.Input;

namespace Kelvaro.Controller;

public partial class TPSPlayerController
{
    /// <summary>Movement stick (on-screen stick message).</summary>
    public void OnMove(Vector2 value) => Move = value;
    /// <summary>Movement stick (input action).</summary>
    public void OnMove(InputValue value) => Move = value.vector;

    /// <summary>Look input (on-screen look pad message).</summary>
    public void OnLook(Vector2 value) => Look = value;
    /// <summary>Look input (input action).</summary>
    public void OnLook(InputValue value) => Look = value.vector;

    /// <summary>Jump button.</summary>
    public void OnJump(bool pressed) => Jump = pressed;
    /// <summary>Jump button (input action).</summary>
    public void OnJump(InputValue value) => Jump = value.isPressed;

    /// <summary>Walk modifier.</summary>
    public void OnWalk(bool pressed) => Walk = pressed;
    /// <summary>Walk modifier (input action).</summary>
    public void OnWalk(InputValue value) => Walk = value.isPressed;

    /// <summary>Roll button.</summary>
    public void OnRoll(bool pressed) => Roll = pressed;
    /// <summary>Roll button (input action).</summary>
    public void OnRoll(InputValue value) => Roll = value.isPressed;

    /// <summary>Crouch button.</summary>
    public void OnCrouch(bool pressed) => Crouch = pressed;
    /// <summary>Crouch button (input action).</summary>
    public void OnCrouch(InputValue value) => Crouch = value.isPressed;

    /// <summary>Crawl toggle.</summary>
    public void OnCrawl(bool pressed) => Crawl = pressed;
    /// <summary>Crawl toggle (input action).</summary>
    public void OnCrawl(InputValue value) => Crawl = value.isPressed;

    /// <summary>Zoom / strafe.</summary>
    public void OnZoom(bool pressed) => Zoom = pressed;
    /// <summary>Zoom / strafe (input action).</summary>
    public void OnZoom(InputValue value) => Zoom = value.isPressed;

    /// <summary>Interact button.</summary>
    public void OnInteract(bool pressed) => Interact = pressed;
    /// <summary>Interact button (input action).</summary>
    public void OnInteract(InputValue value) => Interact = value.isPressed;
}
