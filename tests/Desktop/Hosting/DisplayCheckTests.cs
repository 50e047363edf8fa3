/*
 * Checks DisplayCheck with a made-up variable lookup, so the tests' own environment plays no part,
 * and then through the real host started without DISPLAY.
 */
using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Hosting;

public class DisplayCheckTests
{
    [Fact]
    public void Without_a_display_it_says_what_is_missing_and_how_to_run()
    {
        string? problem = DisplayCheck.Problem(_ => null);
        // Elsewhere than on Linux the test ends here, with nothing asserted about the result.
        if (!OperatingSystem.IsLinux()) return;
        Assert.NotNull(problem);
        Assert.Contains("DISPLAY", problem);
        Assert.Contains("xvfb-run", problem);
    }

    [Fact]
    public void With_a_display_it_has_no_complaint() =>
        Assert.Null(DisplayCheck.Problem(name => name == "DISPLAY" ? ":99" : null));

    [Fact]
    public void The_real_program_exits_with_the_message_instead_of_crashing()
    {
        if (!OperatingSystem.IsLinux()) return;
        var run = HostProcess.Run([], display: null, TimeSpan.FromSeconds(30));
        Assert.Equal(ExitCodes.NoDisplay, run.ExitCode);
        Assert.Contains("DISPLAY is not set", run.StandardError);
    }
}
