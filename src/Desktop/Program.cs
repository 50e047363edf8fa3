using Ledgecat.Desktop.Hosting;

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
var options = HostOptions.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine($"Ledgecat: {error}");
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
// The window library ends the process when it finds no display, so check first and say what is missing.
string? problem = options.Headless ? null : DisplayCheck.Problem(Environment.GetEnvironmentVariable);
if (problem is not null)
{
    Console.Error.WriteLine(problem);
    return 3;
}
using var host = new DesktopHost(options);
return host.Run();
