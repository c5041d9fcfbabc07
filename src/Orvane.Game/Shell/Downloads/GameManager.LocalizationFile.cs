/*
 * Keeps the stored localization file in step with the version flag and hands its text to
 * LocalizationManager. The version is part of the file name, so a changed flag means a new
 * download and the removal of files for other versions. The file is read and applied in the same
 * way whether it was just fetched or already there.
 */
using Orvane.Data;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    /// <summary>Brings the string tables up to the version that live operations name. The packaged ones are the fall-back.</summary>
    public async Task DownloadAndApplyLocalizationJsonAsync(
        string platform,
        string? signedUrl,
        CancellationToken cancel
    )
    {
        var version = await _satoriManager.GetLocalizationCDNVersionFlagAsync();
        // Leaving here also skips the clean-up, so stored files stay on disk but none is applied.
        if (string.IsNullOrEmpty(version) || !IsUsableVersion(version))
            return;

        var fileName = $"localization-{version}.json";
        var path = Path.Combine(GetCdnLocalFilesDirectory(), fileName);
        // This runs before the download, so if that fails no other version's file is left to turn
        // to, only the bundled tables.
        DeleteOldLocalizationFiles(fileName);
        // Once cancellation is requested the filter below lets exceptions through to the caller;
        // otherwise a failure ends as a warning.
        try
        {
            // While _isFirstBootThisSession is set, a file that is already stored is fetched
            // again.
            if (File.Exists(path) && !_isFirstBootThisSession)
                GameLog
                    .Debug(GameLogCategory.General)
                    .Log($"Localization file {version} already exists at {path}. Skipping download.");
            else
                await DownloadContentFileAsync(platform, signedUrl, fileName, cancel);
            await ApplyLocalizationJsonFileAsync(path, cancel);
        }
        catch (Exception failure) when (!cancel.IsCancellationRequested)
        {
            GameLog
                .Warning(GameLogCategory.General)
                .Log(
                    $"Runtime localization JSON was not applied. The game will use bundled localization tables. {failure.Message}"
                );
        }
    }

    static void DeleteOldLocalizationFiles(string currentFileName)
    {
        // GetFiles throws when the folder is missing, as it can be before the first download.
        if (!Directory.Exists(GetCdnLocalFilesDirectory()))
            return;
        foreach (var path in Directory.GetFiles(GetCdnLocalFilesDirectory(), "localization-*.json"))
        {
            // With version 2 current, localization-1.json goes and localization-2.json stays. A
            // file that cannot be deleted does not stop the loop and is tried again on the next
            // call.
            if (Path.GetFileName(path) != currentFileName && TryDelete(path))
                GameLog.Debug(GameLogCategory.General).Log($"Deleted old localization file: {path}");
        }
    }

    static async Task ApplyLocalizationJsonFileAsync(string localPath, CancellationToken cancel)
    {
        var json = await ReadTextAsync(localPath, cancel);
        if (string.IsNullOrWhiteSpace(json))
            GameLog.Warning(GameLogCategory.General).Log("Runtime localization JSON is empty.");
        else if (Get<LocalizationManager>() is { } localization)
            await localization.UpdateLocalizationJsonAsync(json);
    }
}
