using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// Opens and closes the 3D pass. The maths is right-handed with the game's right = cross(up, forward), which a
/// plain OpenGL view shows on the left; the view is mirrored in x here (and only here) and the face winding
/// flipped to match, so a step to the cat's right is a step to the screen's right.
/// </summary>
internal static class WorldView
{
    const int CullFront = 0, CullBack = 1;

    /// <summary>Starts drawing the world from <paramref name="pose"/>.</summary>
    public static void Begin(in ViewPose pose)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetClipPlanes(Math.Max(0.01f, pose.Near), Math.Max(pose.Near + 0.1f, pose.Far));
        var camera = new Camera3D(pose.Position, pose.Position + pose.Forward, pose.Up,
            Math.Clamp(pose.FieldOfView, 1f, 179f), CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Ends the world pass and restores the 2D state.</summary>
    public static void End()
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>A world matrix (System.Numerics, row vectors) in the layout the window library expects.</summary>
    public static Matrix4x4 ToLibrary(in Matrix4x4 world) => Matrix4x4.Transpose(world);
}
