namespace Ledgecat.Game.Options;

/// <summary>What a HUD colour tells the player, so the colour-blind-safe palette can pick its own colour for it.</summary>
public enum HudRole
{
    /// <summary>The health bar's fill.</summary>
    Health,

    /// <summary>Something on, done or good (a green).</summary>
    Good,

    /// <summary>Something off, missing or bad (a red).</summary>
    Bad,

    /// <summary>A highlight (the menus' orange).</summary>
    Accent,
}
