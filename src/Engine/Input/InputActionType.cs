namespace Ledgecat.Engine.Input;

/// <summary>What an input action delivers.</summary>
public enum InputActionType
{
    /// <summary>A pressed state: delivered on press and on release.</summary>
    Button = 0,

    /// <summary>A 2D vector: delivered whenever it changes, zero included.</summary>
    Vector2 = 1,
}
