using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Ledgecat.ConfigServer;

/// <summary>A small HTTP server for the remote configuration record and its images: it serves
/// the files of one folder with strong ETags (answering If-None-Match with 304), the right
/// content types, and a "/healthz" check. Runs standalone or inside the game and tests.</summary>
public static class ConfigServerApp
{
    /// <summary>File name of the record inside the served folder.</summary>
    public const string RecordFileName = "config.json";

    /// <summary>Address used when none is given: loopback only, on a free port.</summary>
    public const string DefaultUrl = "http://127.0.0.1:0";

    /// <summary>The sample folder shipped beside the game's binaries ("data/remote"), when the
    /// running program carries the game's content.</summary>
    public static string BundledSampleRoot => Path.Combine(AppContext.BaseDirectory, "data", "remote");

    /// <summary>Serves the sample record bundled with the game on a free loopback port; the
    /// desktop host's default when no configuration address is set.</summary>
    /// <exception cref="DirectoryNotFoundException">The program carries no sample folder.</exception>
    public static ConfigServerHandle StartBundledSample() => Start(BundledSampleRoot);

    /// <summary>Starts serving <paramref name="root"/> at <paramref name="url"/> and returns once
    /// the server listens. Port 0 picks a free port; read it from
    /// <see cref="ConfigServerHandle.BaseAddress"/>.</summary>
    /// <exception cref="DirectoryNotFoundException">The folder does not exist.</exception>
    public static ConfigServerHandle Start(string root, string url = DefaultUrl, ConfigServerOptions? options = null) =>
        StartAsync(root, url, options).GetAwaiter().GetResult();

    /// <summary>As <see cref="Start"/>, without blocking the caller.</summary>
    public static async Task<ConfigServerHandle> StartAsync(string root, string url = DefaultUrl, ConfigServerOptions? options = null)
    {
        options ??= new ConfigServerOptions();
        var fullRoot = Path.GetFullPath(root);
        if (!Directory.Exists(fullRoot)) throw new DirectoryNotFoundException("No such folder to serve: " + fullRoot);

        // The empty builder reads no settings files and watches nothing, so many servers can
        // run in one process (tests) without file watchers or stray configuration.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ContentRootPath = fullRoot,
            Args = [],
            EnvironmentName = "Production",
        });
        builder.Services.AddLogging(logging => logging.SetMinimumLevel(LogLevel.Warning));
        builder.WebHost.UseKestrelCore();
        builder.WebHost.UseUrls(url);
        builder.Services.AddRoutingCore();

        var app = builder.Build();
        var files = new ConfigFileResponder(fullRoot, options);
        app.MapMethods("/healthz", ["GET", "HEAD"], static (HttpContext context) =>
        {
            context.Response.Headers.CacheControl = "no-store";
            return Results.Text("ok", "text/plain; charset=utf-8");
        });
        app.MapMethods("/{**path}", ["GET", "HEAD"], (HttpContext context, string? path) => files.RespondAsync(context, path ?? ""));

        await app.StartAsync().ConfigureAwait(false);
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        var bound = new Uri(addresses.First().TrimEnd('/') + "/");
        return new ConfigServerHandle(app, files, bound, fullRoot);
    }
}
