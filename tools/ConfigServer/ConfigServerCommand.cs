/*
 * Parses the command line, then either writes the sample record or runs the server until it is
 * told to stop. RunAsync hands a leading "generate-sample" to GenerateSample; otherwise it reads
 * the options, checks the folder, starts ConfigServerApp and waits. Bad options and a missing
 * folder end in ExitCodes.Usage before anything listens.
 */
namespace Ledgecat.ConfigServer;

/// <summary>The command line of the standalone server.</summary>
internal static class ConfigServerCommand
{
    /// <summary>
    /// The defaults named here are repeated as values in RunAsync and DefaultRoot; change them
    /// together.
    /// </summary>
    const string Usage = """
        usage: Ledgecat.ConfigServer [--root DIR] [--urls URL] [--delay-ms N] [--quiet]
               Ledgecat.ConfigServer generate-sample [--out DIR]
          --root DIR     folder to serve (default: src/Content/data/remote, else data/remote beside the program)
          --urls URL     address to listen on (default: http://127.0.0.1:8080)
          --delay-ms N   wait N ms before each file answer, to try a slow network
          --quiet        no request log
        """;

    public static async Task<int> RunAsync(string[] args)
    {
        if (args.Length > 0 && args[0] == "generate-sample") return GenerateSample(args[1..]);

        string? root = null;
        string url = "http://127.0.0.1:8080";
        int delayMs = 0;
        bool quiet = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a following value, so a trailing "--root" falls through to the
                // default case and is reported as incomplete.
                case "--root" when i + 1 < args.Length: root = args[++i]; break;
                // Only the first address of a semicolon-separated list is used.
                case "--urls" when i + 1 < args.Length: url = args[++i].Split(';')[0]; break;
                // TryParse reads the value in the guard, so the body only steps over it.
                // "--delay-ms -5" parses but fails the range test and ends in the usage error.
                case "--delay-ms" when i + 1 < args.Length && int.TryParse(args[i + 1], out delayMs) && delayMs >= 0: i++; break;
                case "--quiet": quiet = true; break;
                case "--help" or "-h": Console.WriteLine(Usage); return ExitCodes.Success;
                default: Console.Error.WriteLine("unknown or incomplete option: " + args[i]); Console.Error.WriteLine(Usage); return ExitCodes.Usage;
            }
        }
        root ??= DefaultRoot();
        // Checked here to give a message and an exit code, where StartAsync would throw.
        if (!Directory.Exists(root))
        {
            Console.Error.WriteLine("folder to serve not found: " + Path.GetFullPath(root));
            return ExitCodes.Usage;
        }

        // Declared before the server, so it is disposed after it.
        using var signals = new StopSignals();
        await using var server = await ConfigServerApp.StartAsync(root, url,
            new ConfigServerOptions { LogRequests = !quiet, ResponseDelay = TimeSpan.FromMilliseconds(delayMs) });
        Console.WriteLine("serving " + server.Root);
        Console.WriteLine("record:  " + server.RecordUrl);
        Console.WriteLine("health:  " + server.UrlOf("healthz"));
        Console.WriteLine("Ctrl+C or SIGTERM stops.");
        // Ends on a signal or when the host shuts down by itself.
        await Task.WhenAny(signals.Requested, server.WaitForShutdownAsync());
        // The disposal at the end of the method calls StopAsync again, which then returns at once.
        await server.StopAsync();
        // Result is read only once the task has completed, so it cannot block.
        Console.WriteLine(signals.Requested.IsCompleted ? "stopped on " + signals.Requested.Result : "stopped");
        return ExitCodes.Success;
    }

    static string DefaultRoot()
    {
        // Relative to the current directory, so it is found only when run from the repository's
        // root.
        var inRepository = Path.Combine("src", "Content", "data", "remote");
        return Directory.Exists(inRepository) ? inRepository : ConfigServerApp.BundledSampleRoot;
    }

    static int GenerateSample(string[] args)
    {
        string output = Path.Combine("src", "Content", "data", "remote");
        // The command word is already stripped; anything but "--out" with a value prints the
        // usage.
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length) output = args[++i];
            else
            {
                Console.Error.WriteLine(Usage);
                return ExitCodes.Usage;
            }
        }
        foreach (var written in Sample.SampleRecordGenerator.Write(output)) Console.WriteLine("wrote " + written);
        return ExitCodes.Success;
    }
}
