/*
 * Runs the fixture's copy of the host as a child process without a display, then reads its
 * standard output to check that the ad's four log lines come in order.
 */
using Ledgecat.Desktop.Tests.Hosting;

namespace Ledgecat.Desktop.Tests.Ads;

/// <summary>A headless run has nobody to close an ad: the simulated ad closes itself and the game resumes.</summary>
public sealed class HeadlessAdTests(HostWithoutWindowLibrary host) : IClassFixture<HostWithoutWindowLibrary>
{
    [Fact]
    public void A_full_screen_ad_in_a_headless_run_closes_itself_when_watched_and_the_game_resumes()
    {
        var run = HostProcess.Run(["--headless", "--scene", "Handedness", "--frames", "600", "--ad-showcase", "interstitial"], display: null, TimeSpan.FromSeconds(60), hostDll: host.HostDll);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}\n{run.StandardOutput}");
        string log = run.StandardOutput;
        string[] order = ["Ad showcase: application paused", "Ad showcase: interstitial opened", "Ad showcase: interstitial closed", "Ad showcase: application resumed"];
        int at = -1;
        foreach (string line in order)
        {
            // IndexOf gives -1 for a missing line and at starts at -1, so the strict comparison
            // rejects a missing line, even the first, as well as one out of order.
            int next = log.IndexOf(line, StringComparison.Ordinal);
            Assert.True(next > at, $"\"{line}\" missing or out of order:\n{log}");
            at = next;
        }
    }
}
