namespace Ledgecat.Engine;

/// <summary>The script hooks the engine looks for when a type is first seen.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Start = 1 << 0,
    Update = 1 << 1,
    LateUpdate = 1 << 2,
    FixedUpdate = 1 << 3,
    ApplicationPause = 1 << 4,
    TriggerEnter = 1 << 5,
    TriggerExit = 1 << 6,
    AnimatorMove = 1 << 7,
    AnimatorIK = 1 << 8,
}
