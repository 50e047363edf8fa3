using System.Numerics;

namespace Kelvaro.Abilities;

/// <summary>
/// The per-character input record: written by the player controller every frame, read by the
/// abilities. One instance per character, shared by reference.
/// </summary>
public class CharacterActions
{
    /// <summary>Movement stick: x = right, y = forward, each in -1..1.</summary>
    public Vector2 move;
    /// <summary>Jump requested this frame (one-shot).</summary>
    public bool jump;
    /// <summary>Walk modifier held.</summary>
    public bool walk;
    /// <summary>Roll requested (one-shot).</summary>
    public bool roll;
    /// <summary>Crouch held.</summary>
    public bool crouch;
    /// <summary>Let go of a ledge or ladder (one-shot).</summary>
    public bool drop;
    /// <summary>Crawl toggle requested (one-shot).</summary>
    public bool crawl;
    /// <summary>Interact requested (one-shot; grabs pushable objects).</summary>
    public bool interact;
    /// <summary>Zoom / strafe aim requested.</summary>
    public bool zoom;
    /// <summary>Combat input; unused by this game.</summary>
    public bool fire;
    /// <summary>Combat input; unused by this game.</summary>
    public bool reload;
    /// <summary>Combat input; unused by this game.</summary>
    public bool toggle;
    /// <summary>Combat input; unused by this game.</summary>
    public float switchWeapon;
}
