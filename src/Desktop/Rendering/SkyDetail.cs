/*
 * Draws stars, the sun or moon and clouds over a background that is already painted. The
 * constructor only fills tables of directions and sizes from hashes, without touching the GPU.
 * Paint projects each direction as a point far from the camera and draws stars, then sun, then
 * clouds, so the later cover the earlier. The cloud texture is made by the first call that paints
 * clouds and kept until Dispose, so both need a live graphics context. Cloud positions come from
 * the time passed in, so no motion is stored between frames.
 */
using System.Numerics;
using Ledgecat.Desktop.Rendering.Surfaces;
using Ledgecat.Engine.Presentation;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// What the sky holds over its gradient: the sun's glow and disc (the moon at night), stars on a dark sky and
/// soft clouds drifting slowly, all placed by a fixed seed and drawn as a few flat sprites.
/// </summary>
internal sealed unsafe class SkyDetail : IDisposable
{
    /// <summary>
    /// CloudW and CloudH size one shape in pixels; the texture holds four in a 2 by 2 grid, 256 by
    /// 128.
    /// </summary>
    const int CloudCount = 16, StarCount = 140, CloudW = 128, CloudH = 64;
    const float Drift = 0.003f; // radians of azimuth a second

    readonly Vector4[] _clouds = new Vector4[CloudCount]; // azimuth, elevation, angular width, variant + flip
    readonly Vector3[] _stars = new Vector3[StarCount];
    /// <summary>
    /// Id 0 means not made yet; Bytes, PaintClouds and Dispose all test it.
    /// </summary>
    Texture2D _cloudTexture;

    /// <summary>Bytes of the cloud texture once uploaded.</summary>
    public long Bytes => _cloudTexture.Id != 0 ? CloudW * 2 * CloudH * 2 * 4 : 0;

    public SkyDetail()
    {
        for (int i = 0; i < CloudCount; i++)
        {
            // Squaring h gathers clouds near the horizon: 0.5 gives an elevation of 0.05 + 0.32 *
            // 0.25 = 0.13 radians.
            float h = TileNoise.Hash(i, 1, 77);
            _clouds[i] = new Vector4(TileNoise.Hash(i, 0, 77) * MathF.Tau, 0.05f + 0.32f * h * h, 0.28f + 0.3f * TileNoise.Hash(i, 2, 77), i % 4 + (TileNoise.Hash(i, 3, 77) > 0.5f ? 4 : 0));
        }
        for (int i = 0; i < StarCount; i++)
        {
            // Spreading the sine of the elevation evenly, not the angle, keeps stars from crowding
            // at the zenith; 0.08 is about 4.6 degrees up.
            float a = TileNoise.Hash(i, 0, 91) * MathF.Tau, e = MathF.Asin(0.08f + 0.92f * TileNoise.Hash(i, 1, 91));
            _stars[i] = new Vector3(MathF.Cos(e) * MathF.Sin(a), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(a));
        }
    }

    /// <summary>Paints the sun, stars and clouds seen from <paramref name="pose"/> at <paramref name="time"/> seconds.</summary>
    public void Paint(in ViewPose pose, in WorldLighting light, int width, int height, float time)
    {
        // Turns the angular sizes of the sun and clouds into pixels.
        float f = Engine.Camera.FocalLength(pose.FieldOfView, height);
        bool low = PresentationSettings.Quality == PresentationQuality.Low;
        if (Luma(light.Zenith) < 0.08f) PaintStars(pose, width, height);
        if (light.SunDisc > 0f) PaintSun(pose, light, width, height, f, low);
        if (light.Clouds > 0f) PaintClouds(pose, light, width, height, f, time);
    }

    void PaintStars(in ViewPose pose, int width, int height)
    {
        for (int i = 0; i < StarCount; i++)
        {
            // Starting from the camera's position cancels its movement, so stars shift only when
            // the view turns.
            if (!pose.WorldToScreen(pose.Position + _stars[i] * 1000f, width, height, out Vector2 s)) continue;
            if (s.X < 0 || s.Y < 0 || s.X >= width || s.Y >= height) continue;
            byte a = (byte)(90 + 140 * TileNoise.Hash(i, 2, 91));
            int size = TileNoise.Hash(i, 3, 91) > 0.85f ? 2 : 1;
            Raylib.DrawRectangle((int)s.X, (int)s.Y, size, size, new Color((byte)220, (byte)228, (byte)255, a));
        }
    }

    static void PaintSun(in ViewPose pose, in WorldLighting light, int width, int height, float f, bool low)
    {
        if (light.TowardsSun.Y < -0.1f || !pose.WorldToScreen(pose.Position + light.TowardsSun * 1000f, width, height, out Vector2 s)) return;
        float r = light.SunDisc * f;
        // The margin of 8 radii exceeds the widest glow of 7, so the glow stays while the disc is
        // off screen.
        if (s.X < -r * 8f || s.Y < -r * 8f || s.X > width + r * 8f || s.Y > height + r * 8f) return;
        Color disc = ColorBytes.From(light.DiscColor);
        if (!low)
        {
            Raylib.DrawCircleGradient((int)s.X, (int)s.Y, r * 7f, ColorBytes.From(light.DiscColor, 0.22f), ColorBytes.From(light.DiscColor, 0f));
            Raylib.DrawCircleGradient((int)s.X, (int)s.Y, r * 2.2f, ColorBytes.From(light.DiscColor, 0.45f), ColorBytes.From(light.DiscColor, 0f));
        }
        Raylib.DrawCircleV(s, r, disc);
    }

    void PaintClouds(in ViewPose pose, in WorldLighting light, int width, int height, float f, float time)
    {
        if (_cloudTexture.Id == 0) _cloudTexture = MakeCloudTexture();
        // Cover of 0.5 shows the first 8 of 16, so a change in cover adds or drops clouds without
        // moving the rest.
        int shown = Math.Clamp((int)MathF.Round(light.Clouds * CloudCount), 0, CloudCount);
        for (int i = 0; i < shown; i++)
        {
            Vector4 c = _clouds[i];
            float az = c.X + time * Drift, el = c.Y;
            var dir = new Vector3(MathF.Cos(el) * MathF.Sin(az), MathF.Sin(el), MathF.Cos(el) * MathF.Cos(az));
            if (!pose.WorldToScreen(pose.Position + dir * 1000f, width, height, out Vector2 s)) continue;
            float w = c.Z * f * (1f + light.Clouds * 0.6f);
            // a cloud layer seen edge-on near the horizon: flatter the lower it lies
            float h = w * 0.5f * Math.Clamp(0.35f + MathF.Sin(el) * 2.2f, 0.35f, 1f);
            if (s.X + w < 0 || s.X - w > width || s.Y + h < 0 || s.Y - h > height) continue;
            int variant = (int)c.W & 3;
            bool flip = c.W >= 4f;
            // A negative source width mirrors the sprite. For example, W = 6 is variant 2, the
            // lower left cell, mirrored.
            var src = new Rectangle((variant & 1) * CloudW, (variant >> 1) * CloudH, flip ? -CloudW : CloudW, CloudH);
            // Low clouds take up to 55% of the fog colour, fading to none at 0.25 radians.
            float lowness = 1f - Math.Clamp(el / 0.25f, 0f, 1f);
            Vector3 tint = Vector3.Lerp(light.CloudLit, light.FogColor, lowness * 0.55f);
            float alpha = Math.Clamp(el / 0.06f, 0f, 1f) * 0.92f;
            Raylib.DrawTexturePro(_cloudTexture, src, new Rectangle(s.X - w * 0.5f, s.Y - h * 0.5f, w, h), Vector2.Zero, 0f, ColorBytes.From(tint, alpha));
        }
    }

    // Four cloud shapes of soft puffs over a flat base, brighter on top; seeded, so every run has the same sky.
    static Texture2D MakeCloudTexture()
    {
        const int W = CloudW * 2, H = CloudH * 2;
        var px = new byte[W * H * 4];
        for (int v = 0; v < 4; v++)
        {
            int ox = (v & 1) * CloudW, oy = (v >> 1) * CloudH;
            for (int y = 0; y < CloudH; y++)
                for (int x = 0; x < CloudW; x++)
                {
                    float u = (x + 0.5f) / CloudW, t = (y + 0.5f) / CloudH;
                    float d = 0f;
                    for (int p = 0; p < 6; p++)
                    {
                        float cx = 0.2f + 0.6f * TileNoise.Hash(p, v, 5), cy = 0.45f + 0.2f * TileNoise.Hash(p, v + 9, 5);
                        float r = 0.14f + 0.14f * TileNoise.Hash(p, v + 17, 5);
                        // A cell is twice as wide as high, so doubling the vertical radius makes
                        // puffs round in pixels.
                        float dx = (u - cx) / r, dy = (t - cy) / (r * 2f);
                        d = MathF.Max(d, 1f - (dx * dx + dy * dy));
                    }
                    float noise = TileNoise.Fbm(u, t, 4, 4, 31 + v);
                    float underside = Math.Clamp((0.8f - t) / 0.12f, 0f, 1f); // flat underside
                    // Fades the sides and top so shapes do not end in a hard cell edge; the
                    // underside already clears the bottom.
                    float border = Math.Clamp(MathF.Min(MathF.Min(u, 1f - u), t) / 0.12f, 0f, 1f);
                    float density = (d + (noise - 0.5f) * 0.7f) * underside * border;
                    float a = Math.Clamp((density - 0.05f) / 0.45f, 0f, 1f);
                    float shade = 0.72f + 0.28f * Math.Clamp(1.1f - t * 1.3f + noise * 0.3f, 0f, 1f);
                    int i = ((oy + y) * W + ox + x) * 4;
                    // Grey only, since the tint given at draw time supplies the colour.
                    px[i] = px[i + 1] = px[i + 2] = (byte)(shade * 255f);
                    // Smoothstep softens both ends of the fade: 0.25 becomes about 0.16 and 0.5
                    // stays 0.5.
                    px[i + 3] = (byte)(a * a * (3f - 2f * a) * 255f);
                }
        }
        uint id;
        fixed (byte* p = px) id = Rlgl.LoadTexture(p, W, H, PixelFormat.UncompressedR8G8B8A8, 1);
        var tex = new Texture2D { Id = id, Width = W, Height = H, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    static float Luma(Vector3 c) => c.X * 0.3f + c.Y * 0.59f + c.Z * 0.11f;

    public void Dispose()
    {
        if (_cloudTexture.Id != 0) Raylib.UnloadTexture(_cloudTexture);
        // Clearing the handle makes a second Dispose harmless.
        _cloudTexture = default;
    }
}
