/*
 * Builds one scene text with a box, a sun with a world look, and a lamp, and varies the JSON put
 * into each. Damaged variants go through the loader's check and must fail with a message that
 * names the field; a good variant is loaded and its values are read back from the components. A
 * last scene leaves surface and look out, to show what holds without them.
 */
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine.Tests.Scenes;

/// <summary>Surfaces, looks and lamps as scene data: good values build, a damaged one is the loader's clear error.</summary>
public sealed class WorldLookDataTests : FreshEngine, IDisposable
{
    private readonly SceneFolder _folder;

    public WorldLookDataTests() => _folder = new SceneFolder();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The arguments are not all of one shape: material and lamp are whole JSON objects, while
    /// sunFields is the inside of an object whose braces are already here. An empty sunFields
    /// therefore gives a look with no fields set.
    /// </summary>
    private static string Box(string material, string sunFields = "", string lamp = "{}") => $$"""
        { "objects": [
          { "name": "Box", "components": [ { "type": "Ledgecat.Engine.MeshRenderer", "fields": { "mesh": "Cube", "material": {{material}} } } ] },
          { "name": "Sun", "components": [ { "type": "Ledgecat.Engine.Light" }, { "type": "Ledgecat.Engine.WorldLook", "fields": { {{sunFields}} } } ] },
          { "name": "Bulb", "components": [ { "type": "Ledgecat.Engine.Lamp", "fields": {{lamp}} } ] } ] }
        """;

    /// <summary>
    /// Each row pairs a full scene with a part of the expected message. Surface names are matched
    /// by case, so "Brick" is refused although "brick" is listed, and a number is refused as well.
    /// The haze row is a rule between two fields: 20 is a fine distance alone, but not with a start
    /// of 50, and the error falls on hazeEnd.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { Box("""{ "color": "#B5835A", "surface": "bricks" }"""),
            "object \"Box\", component \"Ledgecat.Engine.MeshRenderer\", field \"material.surface\": unknown surface \"bricks\" (expected one of none, brick, concrete, wood, metal, roof-tiles, plaster, stone, grass)" },
        { Box("""{ "surface": "Brick" }"""), "field \"material.surface\": unknown surface \"Brick\"" },
        { Box("""{ "surface": 2 }"""), "field \"material.surface\": unknown surface number" },
        { Box("{}", "\"preset\": \"noon\""), "field \"preset\": unknown look \"noon\" (expected one of day, dusk, night, overcast)" },
        { Box("{}", "\"hazeStart\": 50, \"hazeEnd\": 20"), "field \"hazeEnd\": must be a finite distance beyond hazeStart (m), got 20" },
        { Box("{}", "\"clouds\": 1.5"), "field \"clouds\": must be from 0 to 1, got 1.5" },
        { Box("{}", "\"horizon\": \"orange\""), "field \"horizon\": expected a colour" },
        { Box("{}", "", """{ "range": 0 }"""), "object \"Bulb\", component \"Ledgecat.Engine.Lamp\", field \"range\": must be above 0 and at most 60 (m), got 0" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_value_fails_the_load_naming_it(string json, string message)
    {
        _folder.Scene("Bad", json);
        // Check is expected to throw, so the error can be read without making the scene active.
        var e = Assert.Throws<SceneLoadException>(() => SceneLoader.Check("Bad"));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Good_values_build_the_surface_the_look_and_the_lamp()
    {
        _folder.Scene("Good", Box("""{ "color": "#B5835A", "surface": "roof-tiles" }""", "\"preset\": \"dusk\", \"horizon\": \"#FF8040\", \"hazeEnd\": 90", """{ "range": 5, "color": "#FFD090" }"""));
        SceneManager.LoadScene("Good");

        Assert.Equal(SurfaceKind.RoofTiles, GameObject.Find("Box")!.GetComponent<MeshRenderer>()!.sharedMaterial!.surface);
        WorldLook look = Assert.IsType<WorldLook>(WorldLook.current);
        Assert.Equal(LookPreset.Dusk, look.preset);
        // The preset and single fields can be given together: horizon and hazeEnd hold the values
        // from the data while the preset is still dusk.
        Assert.Equal(Color.TryParseHex("#FF8040", out var orange) ? orange : default, look.horizon);
        Assert.Equal(90f, look.hazeEnd);
        // A colour that the data does not give stays null, even with a preset chosen.
        Assert.Null(look.zenith);
        // Assert.Single returns the one element, so this proves both that a single lamp is live
        // and that its range came through.
        Assert.Equal(5f, Assert.Single(Lamp.live).range);
    }

    [Fact]
    public void A_scene_without_surfaces_or_a_look_keeps_the_plain_paint()
    {
        _folder.Scene("Plain", """{ "objects": [ { "name": "Box", "components": [ { "type": "Ledgecat.Engine.MeshRenderer", "fields": { "mesh": "Cube", "material": { "color": "#808080" } } } ] } ] }""");
        SceneManager.LoadScene("Plain");
        Assert.Equal(SurfaceKind.None, GameObject.Find("Box")!.GetComponent<MeshRenderer>()!.sharedMaterial!.surface);
        Assert.Null(WorldLook.current);
    }
}
