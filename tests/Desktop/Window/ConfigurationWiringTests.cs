/*
 * Runs the real host as a separate process and checks from its log where the remote configuration
 * comes from. Each test writes a small scene whose only object carries the configuration manager,
 * starts the host on it for a fixed number of frames, and looks for messages in standard output.
 * Without an address the host serves and downloads its own sample; with --config-url it uses that
 * address and starts no server. The scene file is deleted even when an assertion fails.
 */
using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Window;

/// <summary>A first run downloads the remote configuration from the sample server the host starts in-process.</summary>
public class ConfigurationWiringTests
{
    [WindowFact]
    public void Without_an_address_the_configuration_manager_downloads_the_bundled_sample_over_http()
    {
        // A fresh GUID keeps the scene from clashing with a real one or with another test's file.
        string name = $"ConfigProbe{Guid.NewGuid():N}";
        string file = Path.Combine(AppContext.BaseDirectory, "data", "scenes", name + ".json");
        File.WriteAllText(file, """{ "objects": [ { "name": "Configuration", "components": [ { "type": "CPManager_Script" } ] } ] }""");
        try
        {
            // The run ends by itself after 120 frames, about two seconds at 60 fps, which the
            // download must fit into; the 90 seconds only stop a host that hangs.
            var run = HostProcess.Run(["--scene", name, "--frames", "120", "--fps", "60"], null, TimeSpan.FromSeconds(90), underXvfb: true);
            // The host's error output becomes the failure message, so a crash can be read from the
            // test report.
            Assert.True(run.ExitCode == ExitCodes.Success, run.StandardError);
            string log = run.StandardOutput;
            Assert.Contains("Serving the sample remote configuration at http://127.0.0.1:", log);
            Assert.Contains("Downloading_JsonFile", log);
            Assert.Contains("Download Complete", log);
            Assert.DoesNotContain("Remote configuration rejected", log);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [WindowFact]
    public void An_address_given_on_the_command_line_is_used_instead()
    {
        string name = $"ConfigProbe{Guid.NewGuid():N}";
        string file = Path.Combine(AppContext.BaseDirectory, "data", "scenes", name + ".json");
        File.WriteAllText(file, """{ "objects": [ { "name": "Configuration", "components": [ { "type": "CPManager_Script" } ] } ] }""");
        try
        {
            // nothing listens on port 9 of the loopback: the download fails and nothing is stored
            var run = HostProcess.Run(["--scene", name, "--frames", "60", "--fps", "60", "--config-url", "http://127.0.0.1:9/config.json"], null, TimeSpan.FromSeconds(90), underXvfb: true);
            // A download that fails must not bring the host down, so success is expected here too.
            Assert.True(run.ExitCode == ExitCodes.Success, run.StandardError);
            Assert.DoesNotContain("Serving the sample remote configuration", run.StandardOutput);
            // Shows that the download was tried, so the missing completion message below means it
            // failed and not that it never began.
            Assert.Contains("Downloading_JsonFile", run.StandardOutput);
            Assert.DoesNotContain("Download Complete", run.StandardOutput);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
