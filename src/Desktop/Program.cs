using Ledgecat.Desktop.Hosting;

CrashHandler.Install();
if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(HostOptions.Usage);
    return ExitCodes.Success;
}
var options = HostOptions.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine($"Ledgecat: {error}");
    Console.Error.WriteLine(HostOptions.Usage);
    return ExitCodes.Usage;
}
// A test may ask for a crash here, before the display check, to watch the report from outside.
if (CrashHandler.TestCrash(Environment.GetEnvironmentVariable) is { } crash) return CrashHandler.Run(crash);
// The window library ends the process when it finds no display, so check first and say what is missing.
string? problem = options.Headless ? null : DisplayCheck.Problem(Environment.GetEnvironmentVariable);
if (problem is not null)
{
    Console.Error.WriteLine(problem);
    return ExitCodes.NoDisplay;
}
using var host = new DesktopHost(options);
return CrashHandler.Run(host.Run); // inside the using: the log file is still open while the error is written
