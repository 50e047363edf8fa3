/*
 * Writes a small ladder template to a temporary folder, loads it through SceneLoader and checks
 * the material surface of the meshes it built. The folder belongs to the test instance and is
 * removed in Dispose, after the runtime has been reset.
 */
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>A ladder built from scene data draws its rails and rungs in the surface the data names.</summary>
public sealed class LadderSurfaceTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ledgecat-ladder-surface-").FullName;

    public void Dispose()
    {
        Runtime.Reset();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Rails_and_rungs_take_the_ladders_surface()
    {
        // Constructed for its setup alone; the instance is not needed.
        _ = new KitWorld();
        // The file name without its extension is the template name used below, and "#" values
        // refer to object ids. The height of 2 matches the distance between the Top and Bottom
        // markers.
        File.WriteAllText(Path.Combine(_root, "Metal Ladder.json"), """
            { "objects": [
              { "id": "Ladder", "name": "Ladder", "layer": "Ladder", "components": [
                { "type": "Kelvaro.Climbing.Ladder", "fields": { "climbDirection": "#Line", "topLimit": "#Top", "bottomLimit": "#Bottom" } },
                { "type": "Kelvaro.Climbing.LadderRungs", "fields": { "height": 2, "surface": "metal" } } ] },
              { "id": "Line", "name": "Line", "parent": "#Ladder", "position": [0, 1, 0] },
              { "id": "Top", "name": "Top", "parent": "#Ladder", "position": [0, 2, 0] },
              { "id": "Bottom", "name": "Bottom", "parent": "#Ladder" } ] }
            """);
        // Must be set before instantiating, as the template is looked up by name.
        SceneLoader.TemplatesFolder = _root;

        GameObject ladder = SceneLoader.InstantiateTemplate("Metal Ladder");

        Assert.NotEmpty(ladder.GetComponent<LadderRungs>()!.Rungs);
        MeshRenderer[] parts = ladder.GetComponentsInChildren<MeshRenderer>();
        // Assert.All passes on an empty array, so the count is checked first.
        Assert.True(parts.Length > 2, $"the ladder built {parts.Length} drawn parts");
        Assert.All(parts, r => Assert.Equal(SurfaceKind.Metal, r.sharedMaterial!.surface));
    }
}
