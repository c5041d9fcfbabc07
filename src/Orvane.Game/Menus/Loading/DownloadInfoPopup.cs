/*
 * Shows the total size from the download progress event inside a localized sentence, and rewrites
 * that sentence on each progress report between creation and destruction.
 */
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Tells the size of a download, which starts when the popup closes.</summary>
public sealed class DownloadInfoPopup : GameScreen
{
    public required GameEventWithData<DownloadProgressState> _addressableDownloadProgressEvent;
    public required Label _descriptionText;

    /// <summary>"%b" stands for the size.</summary>
    public required LocalizedString _description;

    /// <summary>
    /// Starts from the localized template each time, so the placeholder is still there to replace
    /// on later calls.
    /// </summary>
    public void Initialize(long totalBytes) =>
        _descriptionText.Text = _description.Get().Replace("%b", ByteSizes.FormatBytes(totalBytes));

    public void OnProgressChanged(DownloadProgressState state) => Initialize(state.TotalBytes);

    public void CloseWithUIManager() =>
        Manager.Require<UIManager>().SetPopupActive(GamePopupType.DownloadAddressablesAsk, false);

    protected override void OnCreate()
    {
        base.OnCreate();
        _addressableDownloadProgressEvent.Subscribe(OnProgressChanged);
        // The last value fills in the text at once, without waiting for the next report.
        OnProgressChanged(_addressableDownloadProgressEvent.LastValue);
    }

    protected override void OnDestroy() => _addressableDownloadProgressEvent.Unsubscribe(OnProgressChanged);
}
