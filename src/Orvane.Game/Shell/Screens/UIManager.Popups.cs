using System.Diagnostics.CodeAnalysis;
using Orvane.Data;

namespace Orvane.Managers;

public sealed partial class UIManager
{
    public required PopupData[] _popups;

    /// <summary>Raised once the popup is shown, after any delay.</summary>
    public Action<GamePopupType>? OnPopupOpened;
    public Action<GamePopupType>? OnPopupClosed;

    readonly Dictionary<GamePopupType, PopupData> _popupByType = [];
    readonly Dictionary<GamePopupType, CancellationTokenSource> _popupTokens = [];
    readonly HashSet<GamePopupType> _activePopupTypes = [];

    /// <summary>Does nothing when the same has been asked for already, and only warns for a type without a record.</summary>
    public void SetPopupActive(GamePopupType type, bool value)
    {
        if (!_popupByType.TryGetValue(type, out var popup))
        {
            WarnUnlisted(type);
            return;
        }
        if (!(value ? _activePopupTypes.Add(type) : _activePopupTypes.Remove(type)))
            return;
        _lastShift = GameTime.UnscaledNow;
        _popupTokens.GetValueOrDefault(type)?.Cancel();
        TogglePopup(popup, value, (_popupTokens[type] = new CancellationTokenSource()).Token).Forget();
    }

    /// <summary>Shows or hides the blocker that keeps the player's hands off a screen while its request is under way.</summary>
    public void ConnectionBlockerSetActive(bool value) => SetPopupActive(GamePopupType.ConnectionBlocker, value);

    /// <summary>Whether the popup has a record, without which it never opens.</summary>
    public bool IsListed(GamePopupType type) => _popupByType.ContainsKey(type);

    /// <summary>True from the request to open, even while the popup's delay runs.</summary>
    public bool IsPopupActive(GamePopupType type) => _activePopupTypes.Contains(type);

    /// <summary>The popups open or asked to open.</summary>
    public IReadOnlyCollection<GamePopupType> ActivePopupTypes => _activePopupTypes;

    /// <summary>How many popups are open or asked to open.</summary>
    public int ActivePopupCount => _activePopupTypes.Count;

    public bool TryGetScreenInstance(GamePopupType type, [NotNullWhen(true)] out GameScreen? screen) =>
        (screen = _popupByType.GetValueOrDefault(type)?.Instance) is not null;

    /// <summary>Opens a message popup for the caller to fill. None if the type has a delay or another kind of template.</summary>
    public GenericPopupBase? OpenGenericPopup(GamePopupType type)
    {
        SetPopupActive(type, true);
        return TryGetScreenInstance(type, out var screen) ? screen as GenericPopupBase : null;
    }

    public void CloseAllPopups()
    {
        foreach (var type in _activePopupTypes.ToArray())
            SetPopupActive(type, false);
    }

    async Task TogglePopup(PopupData popup, bool value, CancellationToken cancel)
    {
        await SetScreenActive(popup, value, cancel);
        (value ? OnPopupOpened : OnPopupClosed)?.Invoke(popup.GamePopupType);
    }
}
