using Ledgecat.Desktop.Scenes;

namespace Ledgecat.Desktop.Hosting;

/// <summary>Scenes the host builds in code, by name: the 1,000-box frame-time scene, the handedness check and the camera inside the cat.</summary>
internal static class BuiltInScenes
{
    /// <summary>Name of the screenshot test scene (a scene file, data/scenes/TestScene.json).</summary>
    public const string Test = "TestScene";

    /// <summary>Name of the 1,000-box benchmark scene.</summary>
    public const string Boxes = "Boxes1000";

    /// <summary>Name of the handedness check scene.</summary>
    public const string Handedness = "Handedness";

    /// <summary>Name of the scene with the camera inside the cat.</summary>
    public const string CameraInCat = "CameraInCat";

    /// <summary>Every built-in scene name.</summary>
    public static readonly string[] Names = [Boxes, Handedness, CameraInCat];

    /// <summary>Builds the named scene; false when no built-in scene has that name.</summary>
    public static bool TryBuild(string name, int seed)
    {
        switch (name)
        {
            case Boxes: BoxFieldBuilder.Build(1000, seed); return true;
            case Handedness: HandednessSceneBuilder.Build(); return true;
            case CameraInCat: CameraInCatSceneBuilder.Build(); return true;
            default: return false;
        }
    }
}
