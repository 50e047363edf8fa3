using System.Globalization;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Ledgecat.ConfigServer;

/// <summary>Answers a request for one file of the served folder.</summary>
internal sealed class ConfigFileResponder(string root, ConfigServerOptions options)
{
    // Links inside the folder are judged by where they really lead, so the root is compared
    // by its own real path too (it may itself sit behind a link, as /tmp does on some systems).
    readonly string _realRoot = RealPath.Of(root) ?? root;
    int _requests;

    /// <summary>File requests answered or in progress so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public async Task RespondAsync(HttpContext context, string relativePath)
    {
        Interlocked.Increment(ref _requests);
        var request = context.Request;
        var response = context.Response;
        if (options.ResponseDelay > TimeSpan.Zero)
        {
            try
            {
                await Task.Delay(options.ResponseDelay, context.RequestAborted).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }

        var path = Resolve(relativePath);
        byte[]? content = null;
        if (path is not null)
        {
            try
            {
                content = await File.ReadAllBytesAsync(path, context.RequestAborted).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                content = null;
            }
        }
        if (content is null)
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            response.ContentType = "text/plain; charset=utf-8";
            if (!HttpMethods.IsHead(request.Method)) await response.WriteAsync("not found").ConfigureAwait(false);
            Trace(context, 0);
            return;
        }

        var etag = "\"" + Convert.ToHexStringLower(SHA256.HashData(content), 0, 16) + "\"";
        response.Headers.ETag = etag;
        response.Headers.CacheControl = "no-cache";
        response.Headers.LastModified = File.GetLastWriteTimeUtc(path!).ToString("R", CultureInfo.InvariantCulture);
        if (Matches(request.Headers.IfNoneMatch, etag))
        {
            response.StatusCode = StatusCodes.Status304NotModified;
            Trace(context, 0);
            return;
        }
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = ContentTypeOf(path!);
        response.ContentLength = content.Length;
        if (!HttpMethods.IsHead(request.Method)) await response.Body.WriteAsync(content, context.RequestAborted).ConfigureAwait(false);
        Trace(context, content.Length);
    }

    /// <summary>The real path of a served file, or null when the request names nothing that
    /// may be served: no climbing out of the folder (through links to files or to folders
    /// either), no hidden files, no folders.</summary>
    string? Resolve(string relativePath)
    {
        if (relativePath.Length == 0 || relativePath.Contains('\\') || relativePath.Contains('\0')) return null;
        if (HasHiddenOrEmptySegment(relativePath)) return null;
        var real = RealPath.Of(Path.Combine(_realRoot, relativePath));
        if (real is null || !RealPath.IsWithin(real, _realRoot) || real.Length == _realRoot.Length) return null;
        if (HasHiddenOrEmptySegment(Path.GetRelativePath(_realRoot, real).Replace(Path.DirectorySeparatorChar, '/'))) return null;
        return File.Exists(real) ? real : null;
    }

    static bool HasHiddenOrEmptySegment(string relativePath)
    {
        foreach (var segment in relativePath.Split('/'))
        {
            if (segment.Length == 0 || segment.StartsWith('.')) return true;
        }
        return false;
    }

    /// <summary>If-None-Match compares weakly: a listed tag matches with or without "W/".</summary>
    static bool Matches(Microsoft.Extensions.Primitives.StringValues header, string etag)
    {
        if (header.Count == 0) return false;
        if (!EntityTagHeaderValue.TryParseList(header, out var tags)) return false;
        var ours = new EntityTagHeaderValue(etag);
        foreach (var tag in tags)
        {
            if (tag.Equals(EntityTagHeaderValue.Any) || tag.Compare(ours, useStrongComparison: false)) return true;
        }
        return false;
    }

    internal static string ContentTypeOf(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".json" => "application/json; charset=utf-8",
        ".png" => "image/png",
        ".jpg" or ".jpeg" => "image/jpeg",
        ".txt" => "text/plain; charset=utf-8",
        _ => "application/octet-stream",
    };

    void Trace(HttpContext context, long bytes)
    {
        if (!options.LogRequests) return;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{context.Request.Method} {context.Request.Path} {context.Response.StatusCode} {bytes} B"));
    }
}
