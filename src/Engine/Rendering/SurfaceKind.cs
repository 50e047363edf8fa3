namespace Ledgecat.Engine;

/// <summary>
/// What a surface is made of, for the renderer's generated detail textures. Scene files name it in
/// lower case ("brick", "roof-tiles"); <see cref="None"/> is the plain painted look.
/// </summary>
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
