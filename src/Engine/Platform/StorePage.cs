using System.Web;

namespace Ledgecat.Engine.Platform;

/// <summary>A store address opened on the simulated phone.</summary>
/// <param name="address">The full address ("market://details?id=com.example.game").</param>
/// <param name="applicationId">The application's identifier ("id" query value), or "".</param>
/// <param name="title">What the simulated store page shows.</param>
public readonly record struct StorePage(string address, string applicationId, string title)
{
    internal static StorePage From(Uri uri)
    {
        var query = HttpUtility.ParseQueryString(uri.Query);
        var id = query["id"] ?? "";
        var what = uri.Host switch
        {
            "details" => id.Length > 0 ? $"Store page: {id}" : "Store page",
            "dev" or "developer" => id.Length > 0 ? $"Store: developer {id}" : "Store: developer",
            "search" => $"Store search: {query["q"] ?? ""}",
            _ => $"Store: {uri.Host}",
        };
        return new StorePage(uri.OriginalString, id, what);
    }
}
