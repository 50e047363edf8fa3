/*
 * Loads TestScene inside the test process and finds its objects by name or tag, so renaming one of
 * them in the scene breaks this test.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;
using Ledgecat.Engine.UI;

namespace Ledgecat.Desktop.Tests.Hosting;

public class ShippedSceneTests : FreshEngine
{
    [Fact]
    public void The_screenshot_scene_loads_with_its_camera_sun_climbables_and_hud()
    {
        SceneLoader.Check("TestScene");
        SceneManager.LoadScene("TestScene");
        Assert.Equal("TestScene", SceneManager.GetActiveScene().name);
        Assert.NotNull(Camera.main);
        Assert.NotNull(Light.sun);
        Assert.Equal(Layers.Ledge, GameObject.Find("Ledge")!.layer);
        Assert.Equal(Layers.Ladder, GameObject.Find("Rail L")!.layer);
        Assert.NotNull(GameObject.FindWithTag("Player"));
        Image fill = GameObject.Find("Fill")!.GetComponent<Image>()!;
        Assert.Equal((ImageType.Filled, 0.62f), (fill.type, fill.fillAmount));
        Assert.NotNull(GameObject.Find("Play Button")!.GetComponent<Button>());
        // Same compares references: the shadow must use the library's own texture object, and an
        // equal copy would fail.
        Assert.Same(TextureLibrary.BlobShadow, GameObject.Find("Shadow")!.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
    }
}
