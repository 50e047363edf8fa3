/*
 * Guards the sample record and images bundled with the server. One test parses the record into
 * Games, as typed fields, and checks its switches, numbers and lists. The other has the generator
 * write a fresh sample to a temporary folder and compares the two, the record as text and the
 * images as decoded pixels, so a different PNG compression alone does not fail it.
 */
using Ledgecat.ConfigServer;
using Ledgecat.ConfigServer.Sample;
using Ledgecat.Engine;
using Ledgecat.Engine.Platform;

namespace Ledgecat.Game.Tests.RemoteConfig;

public class SampleRecordTests
{
    [Fact]
    public void The_bundled_sample_turns_every_feature_on_and_lists_five_of_everything()
    {
        var text = File.ReadAllText(Path.Combine(ConfigServerApp.BundledSampleRoot, ConfigServerApp.RecordFileName));
        var record = JsonUtility.FromJson<Games>(text);
        Assert.True(record.Start_Showing_Ads && record.showCP && record.doubleBanner && record.showAppOpen && record.canShowBanner && record.zuzedazUrorova);
        Assert.False(record.hideInterstitials); // "hide" off means interstitials on
        Assert.Equal((0, 60), (record.Ad_Priority, record.AdsFrequency));
        foreach (var list in new[] { record.Custom_Ad_Icons_URL, record.Custom_Ad_ScreenShots_URL, record.Custom_Ad_Download_link, record.Custom_Icon_Ad_Download_link })
            Assert.Equal(5, list.Length);
        // Requires a lower-case dotted id of at least two parts: com.ledgecat.rooftoprun passes,
        // while com alone or a web address does not.
        Assert.All(record.Custom_Ad_Download_link, id => Assert.Matches("^[a-z][a-z0-9_]*(\\.[a-z0-9_]+)+$", id));
    }

    [Fact]
    public void The_bundled_images_are_what_the_generator_paints_now()
    {
        var fresh = Directory.CreateTempSubdirectory("ledgecat-sample-");
        try
        {
            SampleRecordGenerator.Write(fresh.FullName);
            var bundled = ConfigServerApp.BundledSampleRoot;
            Assert.Equal(File.ReadAllText(Path.Combine(bundled, "config.json")), File.ReadAllText(Path.Combine(fresh.FullName, "config.json")));
            for (int i = 0; i < 5; i++)
            {
                // Two images per turn, so ten pairs in all; icons are square, and screenshots have
                // their own width and height.
                foreach (var (name, w, h) in new[] { ("Icon" + i, SampleRecordGenerator.IconSize, SampleRecordGenerator.IconSize), ("SS" + i, SampleRecordGenerator.ShotWidth, SampleRecordGenerator.ShotHeight) })
                {
                    Assert.True(ImageDecoder.TryDecodeRgba32(File.ReadAllBytes(Path.Combine(bundled, "images", name + ".png")), out int bw, out int bh, out var shipped));
                    Assert.True(ImageDecoder.TryDecodeRgba32(File.ReadAllBytes(Path.Combine(fresh.FullName, "images", name + ".png")), out _, out _, out var painted));
                    Assert.Equal((w, h), (bw, bh));
                    // Compares length and every RGBA byte, so a single changed pixel fails and the
                    // message names the image.
                    Assert.True(shipped.AsSpan().SequenceEqual(painted), name + " differs from what the generator paints: run generate-sample");
                }
            }
        }
        finally
        {
            fresh.Delete(true);
        }
    }
}
