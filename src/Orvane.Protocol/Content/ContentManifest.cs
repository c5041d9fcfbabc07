namespace Orvane.Protocol;

/// <summary>The downloadable files of one application version, by label.</summary>
public sealed record ContentManifest(Dictionary<string, List<ContentFile>> Labels);

/// <summary>The path is relative to the manifest's folder, and the SHA-256 hash is in lower-case hexadecimal.</summary>
public sealed record ContentFile(string Path, long Size, string Sha256);
