/*
 * Checks how the simulator's settings are read from a JSON file in the state folder. A test first
 * writes the file, or leaves it out, then reads Sim.Settings and looks at both the values and the
 * log. The tests do not call Use, because settings put in by hand would bypass the file.
 */
using Ledgecat.Engine.Ads.Simulation;

namespace Ledgecat.Engine.Tests.Ads;

public sealed class AdSimSettingsFileTests : AdSimFixture
{
    private string Write(string text)
    {
        string path = Path.Combine(Folder, AdSimSettingsFile.FileName);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// A fill rate of 1.5 becomes 1 and an initialisation time of -1 becomes 0. The comment and the
    /// trailing comma must parse too, and an unknown name is only logged.
    /// </summary>
    [Fact]
    public void The_file_sets_every_value_and_out_of_range_values_are_brought_inside()
    {
        Write("""
            {
              // comments are allowed
              "fillRate": 1.5, "fillPattern": "alternate", "loadFailure": "networkError",
              "loadLatencySeconds": 5, "initializationSeconds": -1, "displayFailureRate": 0.25,
              "adSeconds": 7, "autoCloseSeconds": 2.5, "seed": 42, "unknown": true,
            }
            """);
        AdSimSettings s = Sim.Settings;
        Assert.Equal((1.0, FillPattern.Alternate, LoadFailureKind.NetworkError, 5.0, 0.0, 0.25, 7.0, (double?)2.5, 42),
            (s.FillRate, s.FillPattern, s.LoadFailure, s.LoadLatencySeconds, s.InitializationSeconds, s.DisplayFailureRate, s.AdSeconds, s.AutoCloseSeconds, s.Seed));
        Assert.Contains(Log.Memory.Messages, m => m.Contains("unknown setting \"unknown\""));
    }

    [Fact]
    public void No_file_means_the_defaults_without_a_complaint()
    {
        AdSimSettings s = Sim.Settings;
        Assert.Equal((1.0, 0.5, 0.0, (double?)null), (s.FillRate, s.LoadLatencySeconds, s.DisplayFailureRate, s.AutoCloseSeconds));
        Assert.Empty(Log.Memory.Errors);
    }

    /// <summary>
    /// The cases are cut-off JSON, a wrong root, a wrong type, an unknown name, a number given as a
    /// name, a fraction for a whole number, and plain garbage.
    /// </summary>
    [Theory]
    [InlineData("{ \"fillRate\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"fillRate\": \"high\" }")]
    [InlineData("{ \"loadFailure\": \"sometimes\" }")]
    [InlineData("{ \"loadFailure\": \"1\" }")]
    [InlineData("{ \"seed\": 1.5 }")]
    [InlineData("\u0000\u00ff garbage")]
    public void A_damaged_file_is_reported_left_as_it_is_and_the_defaults_are_used(string text)
    {
        string path = Write(text);
        AdSimSettings s = Sim.Settings;
        Assert.Equal((1.0, FillPattern.Random, LoadFailureKind.NoFill), (s.FillRate, s.FillPattern, s.LoadFailure));
        Assert.Contains(Log.Memory.Errors, m => m.Contains(AdSimSettingsFile.FileName) && m.Contains("using the defaults"));
        // Loading must not write the defaults over a file the user may still want to repair.
        Assert.Equal(text, File.ReadAllText(path));
    }
}
