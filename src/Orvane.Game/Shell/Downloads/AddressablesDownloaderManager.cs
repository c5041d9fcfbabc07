using Orvane.Clients.Content;
using Orvane.Data;

namespace Orvane.Managers;

/// <summary>Downloads the content that is not packaged with the game, and announces each phase of doing so.</summary>
public sealed class AddressablesDownloaderManager : Manager
{
    /// <summary>Below this a player on a metered connection would not mind, and need not be asked first.</summary>
    const long WorthAskingBytes = 20L << 20;

    public required GameEventWithData<DownloadProgressState> _addressableDownloadProgressEvent;

    /// <summary>The smallest download that the player is told of before it starts.</summary>
    internal long _askFromBytes = WorthAskingBytes;

    public bool IsBusy { get; private set; }

    /// <summary>A failed download is only announced. A call while another is under way ends at once.</summary>
    public async Task DownloadIfNeeded(IReadOnlyList<string>? downloadLabels)
    {
        if (IsBusy || downloadLabels is not { Count: > 0 })
            return;
        IsBusy = true;
        try
        {
            Emit(new(DownloadPhase.Checking, 0, 0, 0, ""));
            var size = await RemoteContent.Current.MissingBytesAsync(downloadLabels);
            if (size <= 0)
            {
                Emit(new(DownloadPhase.NotNeeded, 1, 0, 0, ""));
                return;
            }
            Emit(new(DownloadPhase.Checking, 0, size, size, ""));
            if (size >= _askFromBytes)
                await TellPlayerAsync();
            await FollowAsync(RemoteContent.Current.Download(downloadLabels), size);
        }
        finally
        {
            IsBusy = false;
        }
    }

    public void Emit(DownloadProgressState state) => _addressableDownloadProgressEvent.Raise(state);

    Task TellPlayerAsync()
    {
        var ui = Require<UIManager>();
        if (Require<GameManager>().IsFeatureFlagEnabled(FeatureFlagTypes.Download_Size_Popup))
            ui.SetPopupActive(GamePopupType.DownloadAddressablesAsk, true);
        return MainLoop.Until(() => !ui.IsPopupActive(GamePopupType.DownloadAddressablesAsk), Destroyed);
    }

    async Task FollowAsync(ContentDownload download, long size)
    {
        while (!download.Completion.IsCompleted)
        {
            Emit(new(DownloadPhase.Downloading, download.Fraction, size, download.DownloadedBytes, ""));
            await MainLoop.NextFrame(Destroyed);
        }

        if (!download.Completion.IsCompletedSuccessfully)
        {
            var reason = download.Completion.Exception?.InnerException?.Message ?? "Download failed";
            Emit(new(DownloadPhase.Failed, 0, size, size, reason));
            return;
        }
        Emit(new(DownloadPhase.Completed, 1, size, size, ""));
        DeviceSettings.SaveInt(Info.HAS_ADDRESSABLE, 1);
    }
}
