using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Utilities;

namespace Orvane.Managers;

/// <summary>
/// A short line over everything, for what the player did but could not otherwise see: a copy, or a page that opens
/// in another program, or could not. A notice is about the screen it was shown on, and goes when that screen does.
/// </summary>
public sealed class UINotice : Manager
{
    const float ShownSeconds = 3;

    public required SceneObject _root;
    public required Label _label;
    public required LocalizedString _pageOpenedText;
    public required LocalizedString _noBrowserText;

    /// <summary>How far above the foot of the screen a notice stands, by the state it is shown in: clear of a bar.</summary>
    public IReadOnlyDictionary<GameStates, float> _riseByState = new Dictionary<GameStates, float>();

    /// <summary>Where a screen names no rise, and over any popup: on the screen's very foot.</summary>
    public float _rise;

    /// <summary>
    /// How wide a line may grow before it wraps, by the state it is shown in, where the notice stands between buttons
    /// of the screen's own, as on the menu; elsewhere, and over any popup, <see cref="_width"/>.
    /// </summary>
    public IReadOnlyDictionary<GameStates, float> _widthByState = new Dictionary<GameStates, float>();

    public float _width;

    /// <summary>What holds the line to its width.</summary>
    public required ClampedSizeFitter _fitter;

    Routine? _hiding;
    GameManager? _gameManager;
    UIManager? _uiManager;
    GameStates _shownIn;

    /// <summary>A notice is up; what else stands at the foot of the screen makes way for it meanwhile.</summary>
    public bool IsShown => _root.IsActive;

    /// <summary>Opens a web page, and says whether a browser took it. Without a notice it opens the page quietly.</summary>
    public static void OpenPage(string? address)
    {
        if (Get<UINotice>() is { } notice)
            notice.OpenPageAsync(address).Forget();
        else
            WebOpener.Open(address);
    }

    public void Show(LocalizedString text) => Show(text.Get());

    /// <summary>Shows words already put together, such as a text filled in with a name.</summary>
    public void Show(string said) => Show(said, 0);

    /// <summary>
    /// Shows words about something on its way, such as a reward's icons flying to their counter: they stay for as
    /// long as it takes to arrive, and then for as long as any notice does, so that they are still there when it lands.
    /// </summary>
    public void Show(string said, float arrivingSeconds)
    {
        _label.Text = said;
        _shownIn = _gameManager?.CurrentGameState ?? default;
        Place();
        _root.SetActive(true);
        _hiding?.Stop();
        _hiding = StartRoutine(HideLater(arrivingSeconds + ShownSeconds));
    }

    public async Task OpenPageAsync(string? address)
    {
        var isShown = await WebOpener.OpenAsync(address);
        if (this.IsAlive())
            Show(isShown ? _pageOpenedText : _noBrowserText);
    }

    protected override void OnCreate()
    {
        _root.SetActive(false);
        _gameManager = Get<GameManager>();
        _gameManager?.OnStateChange += HandleStateChange;
        _uiManager = Get<UIManager>();
        _uiManager?.OnPopupOpened += Replace;
        _uiManager?.OnPopupClosed += Replace;
    }

    protected override void OnDestroy()
    {
        _gameManager?.OnStateChange -= HandleStateChange;
        _uiManager?.OnPopupOpened -= Replace;
        _uiManager?.OnPopupClosed -= Replace;
    }

    /// <summary>
    /// A screen's rise keeps a notice clear of its bar of tabs, or of the buttons along its foot. A popup dims that bar and may reach down to it with its
    /// own foot and buttons, so over a popup the notice stands on the screen's very foot, below the popup.
    /// </summary>
    void Place()
    {
        var rect = _root.Rect();
        var overPopup = IsOverPopup();
        var rise = overPopup ? _rise : _riseByState.GetValueOrDefault(_shownIn, _rise);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = rise };
        _fitter.sizeMax.X = overPopup ? _width : _widthByState.GetValueOrDefault(_shownIn, _width);
        rect.MarkDirty();
    }

    bool IsOverPopup()
    {
        foreach (var type in _uiManager?.ActivePopupTypes ?? [])
            if (type != GamePopupType.ConnectionBlocker)
                return true;
        return false;
    }

    void Replace(GamePopupType type)
    {
        if (_root.IsActive)
            Place();
    }

    void HandleStateChange(GameStates state)
    {
        if (state == _shownIn || !_root.IsActive)
            return;
        _hiding?.Stop();
        _root.SetActive(false);
    }

    IEnumerator<Wait> HideLater(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        _root.SetActive(false);
    }
}
