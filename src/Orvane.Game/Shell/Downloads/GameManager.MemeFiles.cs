/*
 * Looks for a memes file that can be applied, going from one source to the next, and passes its
 * content to the meme manager. The routes all end in ApplyMemesJsonFileAsync, whose false result
 * tells the caller to try elsewhere or give up. The version is part of the file name, and the one
 * applied last is remembered in DeviceSettings, so that ApplyLastDownloadedMemesJsonAsync can find
 * its file when the wanted version cannot be had.
 */
using Newtonsoft.Json;
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    const string DEFAULT_MEMES_CDN_VERSION = "0.1";
    const string LAST_MEMES_CDN_VERSION_KEY = "LastMemesCDNVersion";
    const string MemesFilePrefix = "memes-";

    public static string GetMemesJsonFileName(string version) => $"{MemesFilePrefix}{version}.json";

    public static string GetMemesJsonLocalPath(string version) =>
        Path.Combine(GetCdnLocalFilesDirectory(), GetMemesJsonFileName(version));

    /// <summary>
    /// Only the last extension is cut, so dots within the version survive: "memes-0.1.json" becomes
    /// "memes-0.1" and then "0.1".
    /// </summary>
    public static string GetMemesVersionFromFileName(string? fileName) =>
        fileName?.StartsWith(MemesFilePrefix, StringComparison.Ordinal) == true
            ? Path.GetFileNameWithoutExtension(fileName)[MemesFilePrefix.Length..]
            : "";

    /// <summary>
    /// Applies the memes of the version that live operations name. Failing that, the last applied file, then the
    /// newest stored one, and otherwise the built-in memes stay.
    /// </summary>
    public async Task DownloadAndApplyMemesJsonAsync(string platform, string? signedUrl, CancellationToken cancel)
    {
        var version = await _satoriManager.GetMemesCDNVersionFlagAsync();
        // The default version skips the check for a stored copy below and goes straight to the
        // download.
        if (string.IsNullOrEmpty(version) || !IsUsableVersion(version))
            version = DEFAULT_MEMES_CDN_VERSION;
        else if (File.Exists(GetMemesJsonLocalPath(version)))
        {
            if (await ApplyMemesVersionAsync(version, cancel))
                return;
            // An unparsable file has just been deleted and is fetched again. One that is empty is what was published,
            // and one that cannot be read just now may well be read at the next start.
            if (File.Exists(GetMemesJsonLocalPath(version)))
                return;
        }

        // False covers both a failed download and a fetched file that could not be applied; either
        // way an earlier file is tried.
        if (!await DownloadAndApplyMemesJsonFileAsync(platform, signedUrl, version, cancel))
            await ApplyLastDownloadedMemesJsonAsync(cancel);
    }

    public async Task<bool> ApplyLastDownloadedMemesJsonAsync(CancellationToken cancel)
    {
        var last = DeviceSettings.GetString(LAST_MEMES_CDN_VERSION_KEY);
        var path = GetMemesJsonLocalPath(last);
        if (last.Length > 0 && File.Exists(path) && await ApplyMemesJsonFileAsync(path, cancel))
            return true;
        // The newest file is tried only when no version is remembered or its file is gone. The
        // file is looked for again because a failed apply deletes one that cannot be parsed. One
        // that is still there, such as an empty file, ends the search with false.
        return (last.Length == 0 || !File.Exists(path)) && await ApplyNewestDownloadedMemesJsonAsync(cancel);
    }

    async Task<bool> DownloadAndApplyMemesJsonFileAsync(
        string platform,
        string? signedUrl,
        string version,
        CancellationToken cancel
    )
    {
        var fileName = GetMemesJsonFileName(version);
        // A failure becomes false so that the caller can fall back to a stored file, but after a
        // cancellation the exception goes on up and no fall-back starts.
        try
        {
            await DownloadContentFileAsync(platform, signedUrl, fileName, cancel);
            return await ApplyMemesVersionAsync(version, cancel);
        }
        catch (Exception failure) when (!cancel.IsCancellationRequested)
        {
            WarnMemesNotApplied(fileName, failure);
            return false;
        }
    }

    async Task<bool> ApplyNewestDownloadedMemesJsonAsync(CancellationToken cancel)
    {
        var folder = GetCdnLocalFilesDirectory();
        if (!Directory.Exists(folder))
        {
            GameLog
                .Warning(GameLogCategory.General)
                .Log(
                    $"[Memes CDN] CDN local files directory does not exist: {folder}. MemeData fallback will be used."
                );
            return false;
        }
        // Newest means last written, not highest version: memes-0.9.json written today wins over
        // memes-1.0.json written yesterday. MaxBy gives null for an empty list, which the pattern
        // treats as nothing found.
        if (Directory.GetFiles(folder, "memes*.json").MaxBy(File.GetLastWriteTimeUtc) is not { } newest)
        {
            GameLog
                .Warning(GameLogCategory.General)
                .Log($"[Memes CDN] No downloaded memes JSON was found in {folder}. MemeData fallback will be used.");
            return false;
        }

        if (!await ApplyMemesJsonFileAsync(newest, cancel))
            return false;
        // The search pattern is wider than the prefix, so a file named memes.json can be applied,
        // but it has no version to remember.
        if (GetMemesVersionFromFileName(Path.GetFileName(newest)) is { Length: > 0 } version)
            SaveLastAppliedMemesVersion(version);
        return true;
    }

    async Task<bool> ApplyMemesVersionAsync(string version, CancellationToken cancel)
    {
        var applied = await ApplyMemesJsonFileAsync(GetMemesJsonLocalPath(version), cancel);
        // Remembering the version only after success keeps the fall-back pointing at a file that
        // has worked before.
        if (applied)
            SaveLastAppliedMemesVersion(version);
        return applied;
    }

    /// <summary>
    /// A file that cannot be parsed is deleted, so that it does not fail every later boot too. One that cannot be read
    /// is kept: the fault may lie with the disk or another program, not with the file.
    /// </summary>
    async Task<bool> ApplyMemesJsonFileAsync(string localPath, CancellationToken cancel)
    {
        // Only parsing and reading faults become false here. Other exceptions, cancellation among
        // them, go up to the caller.
        try
        {
            var json = await ReadTextAsync(localPath, cancel);
            if (string.IsNullOrWhiteSpace(json))
            {
                GameLog.Warning(GameLogCategory.General).Log($"[Memes CDN] Runtime memes JSON is empty: {localPath}.");
                return false;
            }
            // JSON that parses but holds no memes is refused, so it cannot replace the current
            // ones with an empty set. Its file is kept, since only a parsing fault leads to
            // deletion.
            if (Wire.Read<MemeConfigs>(json) is not { Content.Length: > 0 } memes)
            {
                GameLog
                    .Warning(GameLogCategory.General)
                    .Log($"[Memes CDN] Runtime memes JSON does not contain meme content: {localPath}.");
                return false;
            }
            // True reports that the file was usable, even when there is no meme manager to take
            // its content.
            _memeManager?.SetConfigs(memes);
            return true;
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            WarnMemesNotApplied(Path.GetFileName(localPath), failure);
            if (failure is JsonException)
                TryDelete(localPath);
            return false;
        }
    }

    static void SaveLastAppliedMemesVersion(string memesVersion) =>
        DeviceSettings.SaveString(LAST_MEMES_CDN_VERSION_KEY, memesVersion);

    static void WarnMemesNotApplied(string fileName, Exception failure) =>
        GameLog
            .Warning(GameLogCategory.General)
            .Log($"[Memes CDN] Memes JSON file '{fileName}' was not downloaded/applied. {failure.Message}");
}
