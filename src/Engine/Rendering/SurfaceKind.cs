namespace Ledgecat.Engine;

/// <summary>What a material is made of, for sounds and effects that depend on the ground.</summary>
public enum SurfaceKind
{
    None,
    Brick,
    Concrete,
    Wood,
    Metal,
    RoofTiles,
    Plaster,
    Stone,
    Grass,
}
