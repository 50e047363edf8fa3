/*
 * Writes a small scene file, loads it by name and checks that its text turned into live
 * references, masks, enums and numbers. The constructor points the shared scenes folder at a
 * temporary one and loads the scene; Dispose puts the setting back and removes the folder. The
 * single test first reads references, then damages, pauses and finally kills the cat, so its later
 * steps depend on the state left by the earlier ones.
 */
using Kelvaro.Components;
using Kelvaro.Controller;
using Kelvaro.UI;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Kit.Tests.Controller;

/// <summary>The player components as level data writes them: references, masks and enums from a scene file.</summary>
public sealed class PlayerSceneDataTests : FreshEngine, IDisposable
{
    /// <summary>
    /// The scenes folder is a static setting, so the old value is kept for Dispose to restore.
    /// </summary>
    private readonly string _oldFolder;
    private readonly string _folder;

    public PlayerSceneDataTests()
    {
        _oldFolder = SceneLoader.ScenesFolder;
        // The random part gives each test instance its own folder, so runs at the same time do not
        // share or delete each other's files.
        _folder = Path.Combine(Path.GetTempPath(), "ledgecat-player-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        // A value such as "#Cat" refers to an object by name. The cat's pause menu and the health
        // bar's own image show that a name may point to an object further down the list or to the
        // same object, so the order of objects must not matter. Masks are lists of layer names and
        // enums are written by name.
        File.WriteAllText(Path.Combine(_folder, "player.json"), """
            { "objects": [
              { "name": "Ground", "layer": "Ground", "position": [0, -0.5, 0], "scale": [20, 1, 20],
                "components": [ { "type": "Ledgecat.Engine.Physics.BoxCollider" } ] },
              { "name": "Cat", "tag": "Player", "layer": "Player", "position": [0, 1, 0], "components": [
                { "type": "Kelvaro.Components.Health", "fields": { "MaxHealthPoints": 80 } },
                { "type": "Kelvaro.Components.PauseComponent", "fields": { "pauseMenu": "#Pause Menu" } } ] },
              { "name": "Camera Target", "parent": "#Cat", "position": [0, 1.6, 0], "components": [
                { "type": "Kelvaro.Components.CameraTargetFollow", "fields": { "updateMode": "AfterFrame" } } ] },
              { "name": "Main Camera", "tag": "MainCamera", "components": [
                { "type": "Ledgecat.Engine.Camera" },
                { "type": "Kelvaro.Controller.FollowCameraRig", "fields": { "target": "#Camera Target", "distance": 3.5 } } ] },
              { "name": "Blob Shadow", "components": [
                { "type": "Kelvaro.Components.SimpleBlobShadow", "fields": { "FollowBone": "#Cat", "GroundLayerMask": ["Ground"] } } ] },
              { "name": "HUD", "components": [ { "type": "Ledgecat.Engine.UI.Canvas" } ] },
              { "name": "Health Bar", "parent": "#HUD", "components": [
                { "type": "Ledgecat.Engine.UI.Image", "fields": { "type": "Filled" } },
                { "type": "Kelvaro.UI.HealthBarUI", "fields": { "healthBar": "#Health Bar", "characterHealth": "#Cat" } } ] },
              { "name": "Pause Menu", "parent": "#HUD", "active": false },
              { "name": "Level", "components": [ { "type": "Kelvaro.Controller.DeathRestart", "fields": { "delayToRestartLevel": 2 } } ] }
            ] }
            """);
        // Has to come before the load, which looks up "player" in this folder.
        SceneLoader.ScenesFolder = _folder;
        SceneManager.LoadScene("player");
        GameLoop.Step(1f / 60f);
    }

    public void Dispose()
    {
        // The setting is restored before the folder goes, so it does not name a deleted folder
        // even if the delete throws.
        SceneLoader.ScenesFolder = _oldFolder;
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void Every_reference_and_setting_arrives()
    {
        GameObject cat = GameObject.Find("Cat")!;
        var rig = GameObject.Find("Main Camera")!.GetComponent<FollowCameraRig>()!;
        Assert.Equal("Camera Target", rig.target!.name);
        Assert.Equal(3.5f, rig.CurrentDistance, 3);
        // The scene file sets no Follow for this component; the cat is expected because it is the
        // object's parent.
        Assert.Same(cat.transform, GameObject.Find("Camera Target")!.GetComponent<CameraTargetFollow>()!.Follow);
        var shadow = GameObject.Find("Blob Shadow")!.GetComponent<SimpleBlobShadow>()!;
        Assert.Same(cat.transform, shadow.FollowBone);
        Assert.Equal(LayerMask.GetMask("Ground"), shadow.GroundLayerMask.value);
        Assert.True(shadow.ShadowRenderer!.enabled);

        var bar = GameObject.Find("Health Bar")!.GetComponent<Ledgecat.Engine.UI.Image>()!;
        cat.GetComponent<Health>()!.Damage(20);
        // The file sets 80 points: 80 − 20 = 60, and 60 / 80 = 0.75. A maximum of 100 would give
        // 0.8, so this also proves that the field arrived.
        Assert.Equal(0.75f, bar.fillAmount, 3);

        cat.GetComponent<PauseComponent>()!.MobilePause(true);
        // The menu is inactive in the file, so only the pause can have switched it on.
        Assert.True(GameObject.Find("Pause Menu")!.activeSelf);
        cat.GetComponent<PauseComponent>()!.MobilePause(true);

        // Takes more than the 60 points left. The restart must be under way at once, although the
        // level waits out its two-second delay before it reloads.
        cat.GetComponent<Health>()!.Damage(100);
        Assert.True(GameObject.Find("Level")!.GetComponent<DeathRestart>()!.IsRestartingLevel);
    }
}
