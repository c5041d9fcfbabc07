using System.Security.Cryptography;
using Orvane.Clients.Http;
using Orvane.Protocol;

namespace Orvane.Clients.Content;

/// <summary>Files that are not packaged with the game: fetched by label, checked, and cached under their hash.</summary>
public sealed class RemoteContent : WorldSystem
{
    public const string BaseUrlProperty = "CDN.BaseUrl";
    public const string VersionProperty = "CDN.ContentVersion";

    const string CacheFolder = "content_cache";
    const string Platform = "Android";

    ContentManifest? _manifest;

    public static string CacheDirectory => Path.Combine(Application.DataFolder, CacheFolder);

    public static RemoteContent Current => World.System<RemoteContent>();

    /// <summary>The content network's origin and this version's folder name.</summary>
    public Dictionary<string, string> Properties { get; } = [];

    /// <summary>Has the last word on every remote address.</summary>
    public Func<string, string>? AddressTransform { get; set; }

    /// <summary>Where a file of this version lies on the content network.</summary>
    public string UnsignedAddressOf(string platform, string path) =>
        $"{Properties[BaseUrlProperty].TrimEnd('/')}{Routes.Content.Addressables}{platform}/{Properties[VersionProperty]}/{path}";

    /// <summary>How much of the labels' content is not in the cache.</summary>
    public async Task<long> MissingBytesAsync(IEnumerable<string> labels)
    {
        _manifest = Wire.Read<ContentManifest>(await Web.GetTextAsync(AddressOf(Routes.Content.ManifestFile)));
        return Missing(labels).Sum(file => file.Size);
    }

    /// <summary>Fetches what the last <see cref="MissingBytesAsync"/> found missing.</summary>
    public ContentDownload Download(IEnumerable<string> labels) => new(Missing(labels), FetchAsync);

    /// <summary>The bytes of a file of the manifest, or none if it has not been downloaded.</summary>
    public async Task<byte[]?> ReadAsync(string path)
    {
        var file = _manifest?.Labels.Values.SelectMany(files => files).FirstOrDefault(each => each.Path == path);
        if (file is null || !IsCached(file))
            return null;
        var cached = CachePath(file);
        return await MainLoop.Offload(() => File.ReadAllBytesAsync(cached));
    }

    List<ContentFile> Missing(IEnumerable<string> labels) =>
        [
            .. labels
                .SelectMany(label => _manifest?.Labels.GetValueOrDefault(label) ?? [])
                .Distinct()
                .Where(file => !IsCached(file)),
        ];

    Task FetchAsync(ContentFile file, DownloadProgress progress) =>
        Web.DownloadFileAsync(AddressOf(file.Path), CachePath(file), progress, check: partial =>
        {
            if (!Matches(partial, file))
                throw new InvalidDataException($"{file.Path} arrived damaged.");
        });

    string AddressOf(string path)
    {
        var address = UnsignedAddressOf(Platform, path);
        return AddressTransform?.Invoke(address) ?? address;
    }

    static bool IsCached(ContentFile file) => Matches(CachePath(file), file);

    static bool Matches(string path, ContentFile file) =>
        File.Exists(path) && Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path))) == file.Sha256;

    /// <summary>The hash is decoded and encoded again, so a manifest cannot name a place outside the cache.</summary>
    static string CachePath(ContentFile file) =>
        Path.Combine(CacheDirectory, Convert.ToHexStringLower(Convert.FromHexString(file.Sha256)));
}
