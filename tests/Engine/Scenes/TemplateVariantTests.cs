/*
 * Checks templates that build on other templates, and the swap of one template for another. The
 * constructor writes a base pawn, a round variant of it and an Arena scene that uses the base.
 * Tests load a scene and look at which collider the pawn has, and at whether a reference to its
 * Head part still resolves. Bad removals go through the loader's check instead, which throws.
 */
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine.Tests.Scenes;

/// <summary>A template built on another: parts keep their ids, components can be dropped, a host can swap one in.</summary>
public sealed class TemplateVariantTests : FreshEngine, IDisposable
{
    private readonly SceneFolder _folder;

    public TemplateVariantTests()
    {
        _folder = new SceneFolder();
        _folder.Template("pawn", """
            { "objects": [
              { "id": "Pawn", "components": [ { "type": "Ledgecat.Engine.Physics.BoxCollider" }, { "type": "Ledgecat.Engine.Tests.Scenes.Probe", "fields": { "count": 1 } } ] },
              { "id": "Head", "parent": "#Pawn" } ] }
            """);
        // The variant's root takes the base as its template and lists only the differences: the
        // box goes, a sphere comes, and the existing Probe gets a new count. Head is not mentioned
        // and is inherited.
        _folder.Template("pawn-round", """
            { "objects": [ { "id": "Pawn", "template": "pawn", "components": [
                { "type": "Ledgecat.Engine.Physics.BoxCollider", "remove": true },
                { "type": "Ledgecat.Engine.Physics.SphereCollider" },
                { "type": "Ledgecat.Engine.Tests.Scenes.Probe", "fields": { "count": 2 } } ] } ] }
            """);
        // The scene names the base alone, so a sphere on its pawn can come only from a
        // substitution.
        _folder.Scene("Arena", """
            { "objects": [
              { "id": "P", "template": "pawn" },
              { "name": "Watcher", "components": [ { "type": "Ledgecat.Engine.Tests.Scenes.Probe", "fields": { "other": "#P/Head" } } ] } ] }
            """);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_variant_drops_and_adds_components_and_keeps_the_base_parts_ids()
    {
        _folder.Scene("Round", """
            { "objects": [
              { "id": "P", "template": "pawn-round" },
              { "name": "Watcher", "components": [ { "type": "Ledgecat.Engine.Tests.Scenes.Probe", "fields": { "other": "#P/Head" } } ] } ] }
            """);
        SceneManager.LoadScene("Round");
        var pawn = GameObject.Find("Pawn")!;
        Assert.Null(pawn.GetComponent<BoxCollider>());
        Assert.NotNull(pawn.GetComponent<SphereCollider>());
        Assert.Equal(2, pawn.GetComponent<Probe>()!.count);
        // The variant's Probe entry must change the inherited Probe and not add a second one.
        Assert.Single(pawn.GetComponents<Probe>());
        // "#P/Head" crosses two levels of template, yet the part is still reached by the id it has
        // in the base.
        Assert.Same(pawn.transform.GetChild(0).gameObject, GameObject.Find("Watcher")!.GetComponent<Probe>()!.other);
    }

    [Fact]
    public void A_substituted_template_builds_every_scene_instance_until_the_engine_resets()
    {
        SceneLoader.SubstituteTemplate("pawn", "pawn-round");
        SceneManager.LoadScene("Arena");
        Assert.NotNull(GameObject.Find("Pawn")!.GetComponent<SphereCollider>());
        Assert.NotNull(GameObject.Find("Watcher")!.GetComponent<Probe>()!.other);

        FreshEngine.Start();
        // The fresh start also affects the loader's settings, so both folders are set again before
        // Arena is loaded a second time. With the substitution gone, the pawn has its box back.
        SceneLoader.ScenesFolder = Path.Combine(_folder.Root, "scenes");
        SceneLoader.TemplatesFolder = Path.Combine(_folder.Root, "templates");
        SceneManager.LoadScene("Arena");
        Assert.NotNull(GameObject.Find("Pawn")!.GetComponent<BoxCollider>());
    }

    /// <summary>
    /// Three ways to get a removal wrong: a component that the base does not have, a removal that
    /// also brings fields, and a "remove" that is a number and not true or false.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "Ledgecat.Engine.Physics.CapsuleCollider", "remove": true }""", "the template gives the object no")]
    [InlineData("""{ "type": "Ledgecat.Engine.Physics.BoxCollider", "remove": true, "fields": { "isTrigger": true } }""", "takes no")]
    [InlineData("""{ "type": "Ledgecat.Engine.Physics.BoxCollider", "remove": 1 }""", "remove")]
    public void A_bad_removal_is_a_load_error_naming_the_field(string entry, string says)
    {
        _folder.Scene("Bad", $$"""{ "objects": [ { "id": "P", "template": "pawn", "components": [ {{entry}} ] } ] }""");
        var e = Assert.Throws<SceneLoadException>(() => SceneLoader.Check("Bad"));
        Assert.Contains(says, e.Message);
    }
}
