/*
 * Supplies the file handling that the localization and meme downloads share: the local folder, the
 * signed address, and fetching, reading and deleting a file. DownloadContentFileAsync builds the
 * address for a platform and hands it to DownloadFileAsync, which stores the file under the same
 * name and turns a web failure into an IOException. Callers pass a version through IsUsableVersion
 * before it becomes part of a file name.
 */
using Orvane.Clients.Content;
using Orvane.Clients.Http;
using Orvane.Data;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    const string CDN_LOCAL_FILES_DIR = "cdn_files";

    public static string GetCdnLocalFilesDirectory() => Path.Combine(Info.PersistentPath, CDN_LOCAL_FILES_DIR);

    /// <param name="signedUrl">A signed query, or an address that carries one.</param>
    public static string BuildSignedFileUrl(string fileUrl, string? signedUrl) =>
        fileUrl + (fileUrl.Contains('?') ? '&' : '?') + signedUrl?[(signedUrl.IndexOf('?') + 1)..];

    /// <summary>Downloads into the local folder and gives the path. An earlier copy stays until the new one is whole.</summary>
    public static async Task<string> DownloadFileAsync(
        string signedFileUrl,
        string localFileName,
        IProgress<float>? progress,
        CancellationToken cancel
    )
    {
        var path = Path.Combine(OwnerOnly.MakeFolder(GetCdnLocalFilesDirectory()).FullName, localFileName);
        var transfer = new DownloadProgress();
        var download = Web.DownloadFileAsync(signedFileUrl, path, transfer, cancel: cancel);
        // This loop only watches the transfer, once a frame. IsCompleted is also true after a
        // failure, which then surfaces at the await below.
        while (progress is not null && !download.IsCompleted)
        {
            progress.Report(transfer.Fraction);
            await MainLoop.NextFrame(cancel);
        }

        try
        {
            await download;
        }
        catch (WebRequestException failure)
        {
            // The query carries the signature, so it is cut from the address before that goes into
            // a message that callers log.
            var address = signedFileUrl.Split('?')[0];
            throw new IOException(
                $"CDN file download failed. Code: {failure.Status}. Error: {failure.Message}. Url: {address}",
                failure
            );
        }
        // The loop can end before it has seen the full fraction, so the end is reported here,
        // after success only.
        progress?.Report(1);
        return path;
    }

    /// <summary>Versions come from live operations and end up in a path and an address, so only plain ones pass.</summary>
    static bool IsUsableVersion(string version)
    {
        // "1.2-beta" passes, while "1..2" and "a/b" do not. All is true for an empty string, so
        // callers test for that first.
        if (
            version.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_')
            && !version.Contains("..")
        )
            return true;
        GameLog.Warning(GameLogCategory.General).Log($"The content version \"{version}\" is not valid and is ignored.");
        return false;
    }

    /// <summary>
    /// BuildSignedFileUrl appends only what follows the first '?' of signedUrl. Without one,
    /// IndexOf gives -1 and the slice starts at 0, so "x?a=1" and "a=1" both add "a=1".
    /// </summary>
    static Task<string> DownloadContentFileAsync(
        string platform,
        string? signedUrl,
        string fileName,
        CancellationToken cancel
    ) =>
        DownloadFileAsync(
            BuildSignedFileUrl(RemoteContent.Current.UnsignedAddressOf(platform, fileName), signedUrl),
            fileName,
            null,
            cancel
        );

    static Task<string> ReadTextAsync(string path, CancellationToken cancel) =>
        MainLoop.Offload(() => File.ReadAllTextAsync(path, cancel));

    static bool TryDelete(string path)
    {
        try
        {
            // Delete does not throw when only the file is missing, so true also covers a file that
            // was already gone.
            File.Delete(path);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning(GameLogCategory.General).Log($"Failed to delete {path}: {failure.Message}");
            return false;
        }
    }
}
