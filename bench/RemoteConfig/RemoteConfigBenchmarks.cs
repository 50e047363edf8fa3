/*
 * Times four steps on one sample record and one PNG, with the file reading done in setup. Setup
 * also decodes the PNG, and the encoder benchmark works on those pixels. A missing sample file
 * throws in Setup, before anything is timed.
 */
using BenchmarkDotNet.Attributes;
using Ledgecat.Engine;
using Ledgecat.Engine.Platform;

namespace Ledgecat.Bench.RemoteConfig;

/// <summary>The start-up costs of the remote configuration: reading the record, checking and
/// decoding a downloaded screenshot, and encoding one (screenshots, the sample generator).</summary>
[MemoryDiagnoser]
public class RemoteConfigBenchmarks
{
    string _record = "";
    byte[] _screenshot = [];
    byte[] _pixels = [];

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "data", "remote");
        _record = File.ReadAllText(Path.Combine(folder, "config.json"));
        _screenshot = File.ReadAllBytes(Path.Combine(folder, "images", "SS3.png"));
        ImageDecoder.TryDecodeRgba32(_screenshot, out _, out _, out _pixels);
    }

    [Benchmark]
    public Games ParseRecord() => JsonUtility.FromJson<Games>(_record);

    [Benchmark]
    public bool ValidateScreenshot() => ImageDecoder.IsValidPng(_screenshot);

    [Benchmark]
    public byte[] DecodeScreenshot()
    {
        ImageDecoder.TryDecodeRgba32(_screenshot, out _, out _, out var rgba);
        return rgba;
    }

    /// <summary>
    /// The size is fixed here and has to agree with the decoded image: 640 × 360 at four bytes a
    /// pixel is 921,600 bytes.
    /// </summary>
    [Benchmark]
    public byte[] EncodeScreenshot() => PngEncoder.EncodeRgba32(_pixels, 640, 360);
}
