using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Effects;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// Draws the live particle systems after the world: paw prints as quads lying on their surface, then puffs as
/// quads facing the camera, each system in one batch with its texture, blended, tested against the world's
/// depth but not writing it. Lit roughly like the world (sky and sun), so dust at dusk is not a white glare.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    readonly ParticleTextures _textures = new();

    /// <summary>Particles drawn in the last frame.</summary>
    public int LastCount { get; private set; }

    /// <summary>Draws every system seen from <paramref name="view"/>, <paramref name="alpha"/> of a step behind the simulation's latest.</summary>
    public void Draw(in ViewPose view, in WorldLighting lighting, float alpha)
    {
        LastCount = 0;
        IReadOnlyList<ParticleSystem> systems = ParticleSystem.LiveSystems;
        if (!ParticleSystem.Enabled) return;
        int live = 0;
        for (int i = 0; i < systems.Count; i++) live += systems[i].particleCount;
        if (live == 0) return;
        Vector3 light = Vector3.Min(Vector3.One, lighting.SkyAmbient * 1.1f + lighting.SunColor * (lighting.SunIntensity * 0.6f));
        float behind = (1f - alpha) * GameLoop.StepLength; // the simulation is ahead of the interpolated bodies
        WorldView.Begin(view);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        for (int pass = 0; pass < 2; pass++) // prints under the dust
        {
            ParticleShape shape = pass == 0 ? ParticleShape.PawPrint : ParticleShape.Puff;
            for (int i = 0; i < systems.Count; i++)
                if (systems[i].shape == shape && systems[i].particleCount > 0) DrawSystem(systems[i], view, light, behind);
        }
        Rlgl.DrawRenderBatchActive(); // the batch draws with the state at its flush: flush before restoring it
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        WorldView.End();
    }

    void DrawSystem(ParticleSystem system, in ViewPose view, Vector3 light, float behind)
    {
        bool flat = system.shape == ParticleShape.PawPrint;
        Rlgl.SetTexture(flat ? _textures.PawPrint.Id : _textures.Puff.Id);
        Rlgl.Begin(DrawMode.Quads);
        Vector3 right = view.Right, up = view.Up;
        foreach (ref readonly Particle p in system.Particles)
        {
            system.Evaluate(p, out float size, out float a);
            if (a <= 0.004f || size <= 0f) continue;
            Vector3 c = new Vector3(p.color.r, p.color.g, p.color.b) * light;
            Rlgl.Color4ub(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(a));
            Vector3 at = p.position - p.velocity * behind;
            if (flat) Flat(at, p.normal, p.rotation, size);
            else Facing(at, right, up, p.rotation, size * 0.5f);
            LastCount++;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Facing(Vector3 at, Vector3 right, Vector3 up, float turn, float half)
    {
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        Vector3 r = (right * cos + up * sin) * half, u = (up * cos - right * sin) * half;
        Quad(at, r, u);
    }

    // A print lying on the surface, its toes ahead along the heading projected onto it.
    static void Flat(Vector3 at, Vector3 normal, float heading, float length)
    {
        Vector3 n = normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var h = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        Vector3 f = h - n * Vector3.Dot(h, n);
        f = f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
        Vector3 side = Vector3.Cross(n, f);
        Quad(at, side * (length * 0.42f), f * (length * 0.5f));
    }

    // Texture row 0 (the print's toes) along +u.
    static void Quad(Vector3 at, Vector3 r, Vector3 u)
    {
        Vertex(at - r + u, 0f, 0f);
        Vertex(at - r - u, 0f, 1f);
        Vertex(at + r - u, 1f, 1f);
        Vertex(at + r + u, 1f, 0f);
    }

    static void Vertex(Vector3 p, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    static byte Byte(float v) => (byte)Math.Clamp(v * 255f, 0f, 255f);

    public void Dispose() => _textures.Dispose();
}
