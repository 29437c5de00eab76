using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Torvanel.Server;

/// <summary>Serves the remote catalog and its files, the same for every application version.</summary>
internal sealed partial class AssetHost(string folder)
{
    public const string Root = "/Pellix2";

    public Task Serve(HttpContext http)
    {
        var match = AssetPath().Match(http.Request.Path.Value ?? "");
        var file = match.Success ? new FileInfo(Path.Combine(folder, match.Groups["file"].Value)) : null;
        if (file is not { Exists: true } || !HttpMethods.IsGet(http.Request.Method))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file.FullName, http.RequestAborted);
    }

    // Only the names that the Baker gives can match, so no path leads out of the folder.
    [GeneratedRegex(@"\A" + Root + @"/[^/]+/(?<file>catalog\.json|[0-9a-f]{64}\.[a-z]{3})\z")]
    private static partial Regex AssetPath();
}
