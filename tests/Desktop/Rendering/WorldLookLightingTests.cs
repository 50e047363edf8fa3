/*
 * Checks how SceneDrawer.Lighting turns the scene's Light, WorldLook and the quality setting into
 * one WorldLighting, and which lamps RenderList keeps. The lighting tests build scene objects
 * first and then call Lighting, which takes no arguments and finds them in the engine's current
 * scene. The lamp test needs no scene and fills a RenderList directly.
 */
using System.Numerics;
using Ledgecat.Desktop.Rendering;
using Ledgecat.Engine;
using Ledgecat.Engine.Presentation;
using Ledgecat.Tests;

namespace Ledgecat.Desktop.Tests.Rendering;

public sealed class WorldLookLightingTests : FreshEngine, IDisposable
{
    /// <summary>
    /// The quality setting is static and outlives the test, so Low would otherwise carry over into
    /// later tests.
    /// </summary>
    public void Dispose() => PresentationSettings.Reset();

    static WorldLook Sun(float pitch)
    {
        // The light and the look sit on one object, whose pitch sets how high the sun stands.
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quaternion.Euler(pitch, 0f, 0f);
        sun.AddComponent<Light>();
        return sun.AddComponent<WorldLook>();
    }

    [Fact]
    public void A_look_lights_the_frame_from_its_preset_with_its_own_colours_over_it_towards_the_scene_sun()
    {
        WorldLook look = Sun(10f);
        look.preset = LookPreset.Dusk;
        look.horizon = new Color(1f, 0.5f, 0.25f);
        look.hazeStart = 12f;

        WorldLighting l = SceneDrawer.Lighting();
        WorldLighting dusk = LookPresets.Of(LookPreset.Dusk);
        Assert.Equal(new Vector3(1f, 0.5f, 0.25f), l.FogColor);
        Assert.Equal(12f, l.FogStart);
        Assert.Equal(dusk.Zenith, l.Zenith);
        Assert.Equal(dusk.SunColor, l.SunColor);
        // TowardsSun has unit length, so the arcsine of its Y is the height above the horizon; a
        // pitch of 10° must give 10°.
        Assert.InRange(MathF.Asin(l.TowardsSun.Y) * 180f / MathF.PI, 9.9f, 10.1f); // low in the sky, as the light says
        Assert.True(l.Haze);
        Assert.True(l.Clouds > 0f);
    }

    [Fact]
    public void Low_quality_drops_the_haze_and_the_clouds()
    {
        Sun(50f).preset = LookPreset.Day;
        PresentationSettings.Quality = PresentationQuality.Low;
        WorldLighting l = SceneDrawer.Lighting();
        Assert.False(l.Haze);
        Assert.Equal(0f, l.Clouds);
    }

    [Fact]
    public void Without_a_look_the_sun_keeps_its_own_colours()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = new Color(1f, 0f, 0f);
        WorldLighting l = SceneDrawer.Lighting();
        Assert.Equal(new Vector3(1f, 0f, 0f), l.SunColor);
        Assert.Equal(WorldLighting.Default.Zenith, l.Zenith);
    }

    [Theory]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    [InlineData(2, new[] { 0, 3 })]  // the two that light most near the eye: close, or far with a long reach
    public void The_lamps_that_light_the_view_most_are_kept(int most, int[] kept)
    {
        var list = new RenderList();
        Vector3 eye = Vector3.Zero;
        (Vector3 at, float range)[] lamps = [(new(1, 0, 0), 5f), (new(20, 0, 0), 5f), (new(40, 0, 0), 8f), (new(12, 0, 0), 30f), (new(60, 0, 0), 5f)];
        // The lamp's index travels in its colour, so the kept lamps can be told apart afterwards.
        // With room for two, lamp 3 (12 m away, range 30) comes in fourth and must still win over
        // lamp 1 (20 m away, range 5).
        for (int i = 0; i < lamps.Length; i++) list.AddLamp(lamps[i].at, lamps[i].range, new Vector3(i), eye, most);
        // Sorted, because which lamps stay matters here and their order in the list does not.
        Assert.Equal(kept, list.LampColors.Select(c => (int)c.X).Order().ToArray());
    }
}
