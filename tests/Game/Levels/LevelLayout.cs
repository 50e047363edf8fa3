using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Engine.Scenes;
using Ledgecat.Game.Tests.Menus;

namespace Ledgecat.Game.Tests.Levels;

/// <summary>
/// What every level's layout tests share: the shipped scene checked, loaded headless on a fresh
/// device and stepped once, and the measures each level is held to (its collider budget, the cat's
/// health a kill volume must take).
/// </summary>
public abstract class LevelLayout : IDisposable
{
    readonly MenuDevice _device = new();

    protected LevelLayout(string scene)
    {
        SceneLoader.Check(scene);
        MenuDevice.Load(scene);
        GameLoop.Step(GameLoop.StepLength);
    }

    public void Dispose() => _device.Dispose();

    protected static Collider[] Colliders() => EngineObject.FindObjectsOfType<Collider>(includeInactive: true);

    // A few hundred: enough for a whole route, few enough for a phone.
    protected static void AssertColliderCountInRange() => Assert.InRange(Colliders().Length, 300, 800);

    protected static Vector3 At(string name) => MenuDevice.Object(name).transform.position;

    protected static Bounds BoundsOf(string name) =>
        (MenuDevice.Object(name).GetComponent<Collider>() ?? throw new Xunit.Sdk.XunitException($"\"{name}\" has no collider")).bounds;

    protected static int CatMaxHealth => LevelController.instance!.player!.GetComponent<Health>()!.MaxHP;

    /// <summary>Whether touching <paramref name="trigger"/> takes all of the cat's health.</summary>
    protected static bool Kills(DamageTrigger trigger) => trigger.DamagePoints >= CatMaxHealth;
}
