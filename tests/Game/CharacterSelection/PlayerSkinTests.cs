/*
 * Checks that the character number stored by the selection screen decides how the player looks in
 * a level. Level loads a shipped scene and returns its player, on which the tests compare the
 * active skins, the coat and the fur colour. One test writes the number directly, the other buys a
 * cat on the screen first.
 */
using Ledgecat.Content.Cat;
using Ledgecat.Content.Characters;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Game.Tests.CharacterSelection;

/// <summary>The chosen character's coat on the player of a shipped level.</summary>
public sealed class PlayerSkinTests : IDisposable
{
    readonly SelectionRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Neighbouring characters share a skin object: 1 uses skins 2 and 3, and 2 uses 3 and 4. An
    /// unknown number such as 9 falls back to coat 0 with skin 0 alone.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, new[] { 0 })]  // never chosen: the starting cat
    [InlineData(0, 0, new[] { 0 })]
    [InlineData(1, 1, new[] { 2, 3 })]
    [InlineData(2, 2, new[] { 3, 4 })]
    [InlineData(3, 3, new[] { 4, 5 })]
    [InlineData(9, 0, new[] { 0 })]   // a number this build has no coat for
    public void The_player_wears_the_coat_of_the_stored_character(int stored, int coat, int[] skinsOn)
    {
        // For -1 the pref is left unwritten, so the game's default applies.
        if (stored >= 0) PrefKeys.CurrentCarNo.Set(stored);
        GameObject cat = Level("ground-course");

        var skins = cat.GetComponent<PlayerSkinChanger_Script>()!.Skins_;
        // Comparing the full list of active indexes also proves that the other skins are off.
        Assert.Equal(skinsOn, Enumerable.Range(0, skins.Length).Where(i => skins[i].activeSelf));
        Assert.Same(CatVariants.At(coat), cat.GetComponent<CatCoat>()!.variant);
        Assert.Equal(coat, cat.GetComponent<CatAppearance>()!.coat);
        // The message is required for 9 and must be absent for the other numbers.
        Assert.Equal(stored == 9, SelectionRun.Logged.Any(m => m.StartsWith("PlayerSkinChanger_Script: no appearance for character 9", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_cat_bought_on_the_screen_is_the_one_played_in_the_level()
    {
        PrefKeys.Coins.Set(500);
        _run.Open();
        // Two presses lead past character 1 to character 2, whose price is exactly the 500 coins
        // set above.
        _run.Press("Right");
        _run.Press("Right");
        _run.Press("Buy");
        _run.Press("Select");
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);

        GameObject cat = Level("climbing-course");
        Assert.Same(CatVariants.Tabby, cat.GetComponent<CatCoat>()!.variant);
        // Its fur is drawn in the tabby's colour.
        var pelvis = cat.GetComponentsInChildren<MeshRenderer>(true).First(r => r.name == "Pelvis");
        // The variant alone does not show what is drawn, so the colour of a rendered part is
        // compared as well.
        Assert.Equal(CatVariants.Tabby.fur, pelvis.sharedMaterial!.color);
    }

    static GameObject Level(string scene)
    {
        // The folder has to be set before the load, which looks for the scene there.
        SceneLoader.ScenesFolder = Path.Combine(AppContext.BaseDirectory, "data", "scenes");
        SceneManager.LoadScene(scene);
        GameLoop.Step(SelectionRun.Frame);
        // A scene that failed to load has no player; the exception then carries the log, which a
        // bare null would not.
        return GameObject.FindWithTag("Player") ?? throw new InvalidOperationException(
            $"the level {scene} did not load: " + string.Join(" | ", SelectionRun.Logged));
    }
}
