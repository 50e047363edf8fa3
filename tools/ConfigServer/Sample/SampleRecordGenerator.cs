using System.IO.Compression;
using Ledgecat.Engine.Platform;
using Ledgecat.Engine.Storage;

namespace Ledgecat.ConfigServer.Sample;

/// <summary>Writes the game's sample remote record ("config.json", every switch on) and its
/// five icons and five screenshots, painted here, into one folder for the server.</summary>
public static class SampleRecordGenerator
{
    /// <summary>Icon size in pixels (square).</summary>
    public const int IconSize = 192;

    /// <summary>Screenshot size in pixels (landscape, 16:9).</summary>
    public const int ShotWidth = 640, ShotHeight = 360;

    /// <summary>Paints and writes everything; returns the paths written.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        var written = new List<string>();
        var images = Path.Combine(folder, "images");
        Directory.CreateDirectory(images);
        for (int i = 0; i < PromoScenes.All.Length; i++)
        {
            var icon = Path.Combine(images, "Icon" + i + ".png");
            PngEncoder.WriteRgba32(icon, PaintIcon(i), IconSize, IconSize, level: CompressionLevel.SmallestSize);
            written.Add(icon);
            var shot = Path.Combine(images, "SS" + i + ".png");
            PngEncoder.WriteRgba32(shot, PaintScreenshot(i), ShotWidth, ShotHeight, level: CompressionLevel.SmallestSize);
            written.Add(shot);
        }
        var record = Path.Combine(folder, ConfigServerApp.RecordFileName);
        AtomicFile.WriteAllText(record, RecordJson());
        written.Add(record);
        return written;
    }

    /// <summary>The pixels of icon <paramref name="index"/> (RGBA, rows top first).</summary>
    public static byte[] PaintIcon(int index)
    {
        var p = PromoScenes.All[index];
        var r = new Raster(IconSize, IconSize);
        r.FillRoundedRect(0, 0, IconSize, IconSize, 36, p.IconTop);
        for (int y = 0; y < IconSize; y += 2)
            r.FillRect(0, y, IconSize, y + 2, p.IconBottom.WithAlpha((byte)(y * 200 / IconSize)));
        // Keep the rounded corners see-through after the gradient.
        var mask = new Raster(IconSize, IconSize);
        mask.FillRoundedRect(0, 0, IconSize, IconSize, 36, Rgba.Hex(0xFFFFFF));
        for (int i = 3; i < r.Pixels.Length; i += 4) r.Pixels[i] = Math.Min(r.Pixels[i], mask.Pixels[i]);
        CatPainter.Face(r, IconSize / 2f, IconSize / 2f + 14, 62, p.Cat);
        PixelFont.Draw(r, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), IconSize - 30, 14, 3, Rgba.Hex(0xFFFFFF, 230));
        return r.Pixels;
    }

    /// <summary>The pixels of screenshot <paramref name="index"/> (RGBA, rows top first).</summary>
    public static byte[] PaintScreenshot(int index)
    {
        var p = PromoScenes.All[index];
        var r = new Raster(ShotWidth, ShotHeight);
        r.Clear(Rgba.Hex(0x000000));
        p.PaintScreenshot(r, p);
        return r.Pixels;
    }

    /// <summary>The record text. Image addresses are relative, so the same folder works on
    /// whatever address it is served from.</summary>
    public static string RecordJson()
    {
        static string List(Func<int, string> item) =>
            "[" + string.Join(", ", Enumerable.Range(0, PromoScenes.All.Length).Select(i => "\"" + item(i) + "\"")) + "]";
        return $$"""
            {
              "Start_Showing_Ads": true,
              "Indetifier_ID": "ledgecat-sample-1",
              "Ad_Priority": 0,
              "Custom_Ad_ScreenShots_URL": {{List(i => "images/SS" + i + ".png")}},
              "Custom_Ad_Icons_URL": {{List(i => "images/Icon" + i + ".png")}},
              "Custom_Ad_Download_link": {{List(i => PromoScenes.All[i].StoreId)}},
              "Custom_Icon_Ad_Download_link": {{List(i => PromoScenes.All[i].StoreId)}},
              "showCP": true,
              "doubleBanner": true,
              "hideInterstitials": false,
              "showAppOpen": true,
              "AdsFrequency": 60,
              "canShowBanner": true,
              "zuzedazUrorova": true
            }

            """;
    }
}
