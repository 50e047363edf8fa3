using System.Numerics;

namespace Kelvaro.Controller;

public partial class TPSPlayerController
{
    /// <summary>Movement stick (on-screen stick message).</summary>
    public void OnMove(Vector2 value) => Move = value;

    /// <summary>Look input (on-screen look pad message).</summary>
    public void OnLook(Vector2 value) => Look = value;

    /// <summary>Jump button.</summary>
    public void OnJump(bool pressed) => Jump = pressed;

    /// <summary>Walk modifier.</summary>
    public void OnWalk(bool pressed) => Walk = pressed;

    /// <summary>Roll button.</summary>
    public void OnRoll(bool pressed) => Roll = pressed;

    /// <summary>Crouch button.</summary>
    public void OnCrouch(bool pressed) => Crouch = pressed;

    /// <summary>Crawl toggle.</summary>
    public void OnCrawl(bool pressed) => Crawl = pressed;

    /// <summary>Zoom / strafe.</summary>
    public void OnZoom(bool pressed) => Zoom = pressed;

    /// <summary>Interact button.</summary>
    public void OnInteract(bool pressed) => Interact = pressed;
}
