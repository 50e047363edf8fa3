/*
 * Loads a scene with one Image whose sprite is given by name, and checks the sprite that results
 * or the error that a bad value raises. Each test builds its JSON with the same helper, then
 * either loads the scene or only checks it.
 */
using Ledgecat.Engine.Scenes;
using Ledgecat.Engine.UI;

namespace Ledgecat.Engine.Tests.Scenes;

/// <summary>An image's sprite named in scene data: the whole of a named texture, or the load's clear error.</summary>
public sealed class SpriteDataTests : IDisposable
{
    private readonly SceneFolder _folder;

    public SpriteDataTests()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        _folder = new SceneFolder();
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The argument goes in as raw JSON, so a caller brings its own quotes: "\"disc\"" is a string,
    /// while "3" is a number.
    /// </summary>
    private static string Scene(string sprite) =>
        $$"""{ "objects": [ { "name": "Knob", "components": [ { "type": "Ledgecat.Engine.UI.Image", "fields": { "sprite": {{sprite}} } } ] } ] }""";

    [Fact]
    public void A_named_texture_becomes_a_sprite_of_all_of_it()
    {
        _folder.Scene("Round", Scene("\"disc\""));
        SceneManager.LoadScene("Round");
        Sprite sprite = GameObject.Find("Knob")!.GetComponent<Image>()!.sprite!;
        Assert.Same(TextureLibrary.Disc, sprite.texture);
        Assert.Equal(new Rect(0, 0, 128, 128), sprite.rect);
        // The centre of the 128 by 128 texture is opaque and its corner clear.
        Assert.Equal(1f, TextureLibrary.Disc.GetPixel(64, 64).a);
        Assert.Equal(0f, TextureLibrary.Disc.GetPixel(0, 0).a);
    }

    [Theory]
    [InlineData("\"nowhere\"", "field \"sprite\": no texture is named \"nowhere\"")]
    [InlineData("3", "field \"sprite\": expected the name of a texture")]
    public void A_bad_sprite_name_is_the_loaders_error(string value, string error)
    {
        _folder.Scene("Bad", Scene(value));
        var e = Assert.Throws<SceneLoadException>(() => SceneLoader.Check("Bad"));
        Assert.Contains(error, e.Message);
    }
}
