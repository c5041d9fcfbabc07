/*
 * Serves static content over three GET routes, each backed by its own sub-folder of one content
 * root, and adds the call that issues download queries. Pages are open to anyone. A public file
 * needs an address signed by the client, while a download needs the query that GetSignedUrl has
 * issued. Both checks run before the path is looked at.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Orvane.Server;

/// <summary>
/// The content network: public files, downloadable content (the same for every version) and web pages.
/// </summary>
static class ContentEndpoints
{
    const string HealthDocument = "healthcheck/healthcheck.json";

    public static void Map(IEndpointRouteBuilder routes, RpcTable rpc, Services services)
    {
        var options = services.Options;
        var signing = new ContentSigning(services.Keys, options.Time);
        var root = options.ContentFolder ?? Path.Combine(Catalog.ShippedData, "content");
        var publicFiles = new ContentFolder(Path.Combine(root, "public"));
        var downloads = new ContentFolder(Path.Combine(root, "downloads"));
        var pages = new ContentFolder(Path.Combine(root, "pages"));
        // Built on the first request for it, since that hashes every download, and then kept for
        // the life of the process.
        var manifest = new Lazy<ContentManifest>(downloads.BuildManifest);

        rpc.Add(RpcNames.GetSignedUrl, _ => signing.IssueQuery());
        MapFolder(Routes.Pages.Root, pages.SendAsync);
        MapFolder(Routes.Content.Public, SendPublicFile);
        MapFolder(Routes.Content.Addressables + "Android/v{version}/", SendDownload);

        // The catch-all keeps the slashes of nested paths; a bare prefix gives "", which matches
        // no file.
        void MapFolder(string prefix, Func<HttpContext, string, Task> send) =>
            routes.MapGet(prefix + "{**path}", http => send(http, http.Request.RouteValues["path"] as string ?? ""));

        Task SendPublicFile(HttpContext http, string path)
        {
            signing.RequireSignedAddress(http.Request);
            // A configured health document takes the place of the file of that name.
            return path == HealthDocument && options.HealthDocument is { } document
                ? Api.AnswerAsync(http, document)
                : publicFiles.SendAsync(http, path);
        }

        Task SendDownload(HttpContext http, string path)
        {
            signing.RequireIssuedQuery(http.Request);
            return path == Routes.Content.ManifestFile
                ? Api.AnswerAsync(http, manifest.Value)
                : downloads.SendAsync(http, path);
        }
    }
}
