using Orvane.Clients.Content;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The season's picture, with a bar and a status line that follow the download of the remote content.</summary>
public sealed class UILoadingScreen : GameScreen
{
    public required GameEventWithData<DownloadProgressState> _addressableDownloadProgressEvent;
    public required Slider _progressSlider;
    public required Label _statusText;
    public required Label _detailsText;
    public required Label _version;
    public required Image _loadingImage;

    public required LocalizedString _loadingText;
    public required LocalizedString _notNeededText;

    /// <summary>Takes the size that is still to come.</summary>
    public required LocalizedString _remainingText;
    public required LocalizedStringList _checkingText;
    public required LocalizedStringList _downloadText;
    public required LocalizedStringList _completedText;
    public required LocalizedStringList _downloadFailedText;

    /// <summary>Switched on by the first news of the download.</summary>
    internal SceneObject[] _loadingObjects = [];

    /// <summary>Translated only when shown, since live operations may change the language while this screen is up.</summary>
    readonly Dictionary<DownloadPhase, LocalizedString?> _pickedTexts = [];
    bool _isLoading;

    public void OnProgressChanged(DownloadProgressState state)
    {
        if (!_isLoading)
            Array.ForEach(_loadingObjects, static target => target.SetActive(true));
        _isLoading = true;
        _progressSlider.Value = state.Progress;
        _statusText.Text = GetStatusText(state.Phase);
        _detailsText.Text = GetDetailsText(state);
    }

    public string GetStatusText(DownloadPhase phase) => _pickedTexts.GetValueOrDefault(phase)?.Get() ?? "";

    public string GetDetailsText(DownloadProgressState state) =>
        state.Phase switch
        {
            DownloadPhase.Failed => state.Error ?? "",
            DownloadPhase.Downloading => _remainingText.Get(
                ByteSizes.FormatBytes(Math.Max(0, state.TotalBytes - state.DownloadedBytes))
            ),
            _ => "",
        };

    protected override void OnCreate()
    {
        base.OnCreate();
        _loadingImage.Sprite = Info.LoadingScreenSprite ?? _loadingImage.Sprite;
    }

    protected override void OnEnable()
    {
        _pickedTexts[DownloadPhase.Checking] = _checkingText.GetRandom();
        _pickedTexts[DownloadPhase.Downloading] = _downloadText.GetRandom();
        _pickedTexts[DownloadPhase.Completed] = _completedText.GetRandom();
        _pickedTexts[DownloadPhase.Failed] = _downloadFailedText.GetRandom();
        _pickedTexts[DownloadPhase.NotNeeded] = _notNeededText;
        _version.Text = $"{Info.Version} {Info.BuildNumber}";
        _loadingText.Changed += ShowUntilProgress;
        _addressableDownloadProgressEvent.Subscribe(OnProgressChanged);
        GameLog.Debug(GameLogCategory.UI).Log("Path: " + RemoteContent.CacheDirectory);
    }

    /// <summary>
    /// The seasonal picture shows only while the game starts, which happens once, and the next start reads it from the
    /// disk again: it fills the window, and the renderer kept its copy, 8 MB, for the rest of the session.
    /// </summary>
    protected override void OnDestroy()
    {
        if (
            Info.LoadingScreenSprite is { } picture
            && Manager.Get<GameManager>() is { CurrentGameState: not GameStates.Loading }
        )
        {
            Info.LoadingScreenSprite = null;
            picture.Texture.Discard();
        }
    }

    protected override void OnDisable()
    {
        _loadingText.Changed -= ShowUntilProgress;
        _addressableDownloadProgressEvent.Unsubscribe(OnProgressChanged);
    }

    void ShowUntilProgress(string text)
    {
        if (!_isLoading)
            _statusText.Text = text;
    }
}
