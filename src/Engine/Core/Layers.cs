namespace Ledgecat.Engine;

/// <summary>The one table of the 32 collision layers. Level data and masks name layers from here.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Ground = 8;
    public const int Player = 9;
    public const int Climbable = 10;
    public const int Ledge = 11;
    public const int Ladder = 12;
    public const int Obstacle = 13;
    public const int Vault = 14;
    public const int WallRun = 15;
    public const int Draggable = 16;
    public const int Ragdoll = 17;
    public const int Trigger = 18;
    public const int ShortClimb = 19;
    public const int Camera = 20;

    private static readonly string[] s_names =
    [
        "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "",
        "Ground", "Player", "Climbable", "Ledge", "Ladder", "Obstacle", "Vault", "Wall Run",
        "Draggable", "Ragdoll", "Trigger", "Short Climb", "Camera", "", "", "",
        "", "", "", "", "", "", "", "",
    ];

    /// <summary>The name of layer <paramref name="layer"/>, or "" for an unnamed one.</summary>
    public static string NameOf(int layer) => (uint)layer < 32u ? s_names[layer] : "";

    /// <summary>The layer with this name, or -1.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < s_names.Length; i++)
            if (s_names[i].Length > 0 && string.Equals(s_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
