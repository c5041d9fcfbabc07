/*
 * Serves files from an index of a folder, made by one scan at first use. The index maps each path
 * relative to the root, with forward slashes, to its file, and both the sending and the manifest
 * read from it. A file added after the scan is therefore not found until the process restarts.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Orvane.Server;

/// <summary>
/// One folder of served files. A requested path is only ever looked up among them, so it cannot lead outside.
/// </summary>
sealed class ContentFolder(string root)
{
    readonly Lazy<Dictionary<string, FileInfo>> _files = new(() => Scan(root));

    public Task SendAsync(HttpContext http, string path)
    {
        // The match is exact, case included.
        var file = _files.Value.GetValueOrDefault(path) ?? throw Refusal.NotFound("There is no such file.");
        http.Response.ContentType = ContentTypeOf(file);
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file.FullName, http.RequestAborted);
    }

    /// <summary>Each sub-folder is a downloadable label.</summary>
    public ContentManifest BuildManifest() =>
        new(
            _files
                .Value.Where(file => file.Key.Contains('/'))
                .OrderBy(file => file.Key, StringComparer.Ordinal)
                .GroupBy(file => file.Key.Split('/')[0], file => Describe(file.Key, file.Value))
                .ToDictionary(label => label.Key, label => label.ToList())
        );

    /// <summary>
    /// The hash is of the whole content, in lower-case hex, and the path is the same key that a
    /// download is requested by.
    /// </summary>
    static ContentFile Describe(string path, FileInfo file) =>
        new(path, file.Length, Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file.FullName))));

    /// <summary>
    /// A missing folder counts as an empty one, so its requests end in "not found".
    /// </summary>
    static Dictionary<string, FileInfo> Scan(string root) =>
        Directory.Exists(root)
            ? new DirectoryInfo(root)
                .EnumerateFiles("*", SearchOption.AllDirectories)
                .ToDictionary(file => Path.GetRelativePath(root, file.FullName).Replace('\\', '/'))
            : [];

    static string ContentTypeOf(FileInfo file) =>
        file.Extension switch
        {
            ".html" => "text/html; charset=utf-8",
            ".css" => "text/css",
            ".json" => "application/json",
            ".svg" => "image/svg+xml",
            _ => "application/octet-stream",
        };
}
