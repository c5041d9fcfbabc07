using System.Diagnostics.CodeAnalysis;
using Orvane.Data;
using Orvane.Engine.Text;

namespace Orvane.Managers;

/// <summary>Shows the one full screen that the game state calls for, and any popups that are asked for.</summary>
public sealed partial class UIManager : Manager
{
    /// <summary>Where two records share a type or an opening state, the first counts.</summary>
    public required GameScreensData[] _screens;
    public required AddressablesRuntimeCdnConfig _addressablesRuntimeCdnConfig;

    /// <summary>Switched on at the first frame.</summary>
    internal List<SceneObject> _initializeGameObjects = [];
    internal SceneObject? _debugUI = null;
    internal SceneObject? _cheatOverlay = null;

    readonly Dictionary<GameStates, GameScreensData> _screenByGameState = [];
    readonly Dictionary<GameScreenType, GameScreensData> _screenByType = [];

    /// <summary>Screens that stay open beside later ones, until their own closing state comes.</summary>
    readonly List<GameScreensData> _activeScreensWaitingForStateForClosing = [];

    GameScreensData? _activeScreen;
    CancellationTokenSource? _screenTransitionToken;
    GameManager? _gameManager;

    public void UpdateUIBasedOnGameState(GameStates state)
    {
        SwitchToScreen(_screenByGameState.GetValueOrDefault(state), state).Forget();

        var waiting = _activeScreensWaitingForStateForClosing;
        while (waiting.FindLast(screen => screen.IsClosedBy(state)) is { } closing)
        {
            waiting.Remove(closing);
            closing.SetActiveReference(Transform, false);
        }
    }

    /// <summary>Opens or closes a screen or popup after its delay, which runs on scaled time.</summary>
    public async Task SetScreenActive(ScreenData? screen, bool value, CancellationToken cancel)
    {
        if (screen is null)
            return;
        var delay = value ? screen.DelayToOpen : screen.DelayToClose;
        // A screen that is about to open ends the rest already: work that waits for rest would land in its opening.
        _lastShift = GameTime.UnscaledNow;
        if (screen.UseDelay && screen.IsActive != value && delay > 0)
            await MainLoop.Delay(delay, cancel);
        cancel.ThrowIfCancellationRequested();
        screen.SetActiveReference(Transform, value);
        _lastShift = GameTime.UnscaledNow;
    }

    /// <summary>Switches to the screen of that type, or to none, as if the current state had asked for it.</summary>
    public void SetScreenActive(GameScreenType type, bool value)
    {
        if (!_screenByType.TryGetValue(type, out var screen))
        {
            WarnUnlisted(type);
            return;
        }
        var state = _gameManager?.CurrentGameState ?? default;
        SwitchToScreen(value ? screen : null, state).Forget();
    }

    /// <summary>Whether the screen has a record, without which it never opens.</summary>
    public bool IsListed(GameScreenType type) => _screenByType.ContainsKey(type);

    public bool TryGetScreenInstance(GameScreenType type, [NotNullWhen(true)] out GameScreen? screen) =>
        (screen = _screenByType.GetValueOrDefault(type)?.Instance) is not null;

    public GameScreensData? GetScreenByType(GameScreenType type) =>
        Array.Find(_screens, screen => screen.GameScreenType == type);

    public void RestartGameButtonAction() => _gameManager?.RestartGame();

    public void PerkSelectedButtonAction() => _gameManager?.ChangeState(GameStates.Running);

    protected override void OnCreate()
    {
        CdnAddress.Apply(_addressablesRuntimeCdnConfig);
        RebuildCaches();
        Localization.SelectedChanged += DropSpares;
    }

    protected override void OnFrame()
    {
        GoBackOnKey();
        BuildAheadAtRest();
    }

    protected override void OnFirstFrame()
    {
        _gameManager = Get<GameManager>();
        _gameManager?.OnStateChange += UpdateUIBasedOnGameState;
        foreach (var target in _initializeGameObjects)
            target.SetActive(true);
        RunCreationCallbacks(_ftueController);
        RunCreationCallbacks(_maskToHighlight);
        _debugUI?.SetActive(false);
        _cheatOverlay?.SetActive(false);
        if (_gameManager is not null)
            UpdateUIBasedOnGameState(_gameManager.CurrentGameState);
    }

    protected override void OnDestroy()
    {
        Localization.SelectedChanged -= DropSpares;
        _gameManager?.OnStateChange -= UpdateUIBasedOnGameState;
        _screenTransitionToken?.Cancel();
        foreach (var toggle in _popupTokens.Values)
            toggle.Cancel();
        _popupTokens.Clear();
        _activePopupTypes.Clear();
    }

    internal void RebuildCaches()
    {
        _screenByType.Clear();
        _screenByGameState.Clear();
        _popupByType.Clear();
        foreach (var screen in _screens)
        {
            _screenByType.TryAdd(screen.GameScreenType, screen);
            if (screen.OpenWithGameState)
                _screenByGameState.TryAdd(screen.GameStateToOpen, screen);
        }
        foreach (var popup in _popups)
            _popupByType.TryAdd(popup.GamePopupType, popup);
    }

    /// <summary>A newer switch cancels this one's delays. The screen that is already shown is opened again in place.</summary>
    async Task SwitchToScreen(GameScreensData? target, GameStates state)
    {
        _screenTransitionToken?.Cancel();
        var cancel = (_screenTransitionToken = new CancellationTokenSource()).Token;
        var waiting = _activeScreensWaitingForStateForClosing;

        if (_activeScreen is { } previous && previous != target)
        {
            if (!previous.CloseWithGameStateOnly || previous.IsClosedBy(state))
                await SetScreenActive(previous, false, cancel);
            else if (!waiting.Contains(previous))
                waiting.Add(previous);
        }
        if (target is not null && !waiting.Contains(target))
            await SetScreenActive(target, true, cancel);
        _activeScreen = target;
    }

    /// <summary>A screen that is asked for and has no record would otherwise fail to open without a word.</summary>
    static void WarnUnlisted(Enum type) =>
        GameLog
            .Warning(GameLogCategory.UI)
            .Log($"{type.GetType().Name}.{type} has no record in ScreenTable, so it does not open.");

    /// <summary>Lets an object that starts out hidden subscribe to what will later show it.</summary>
    static void RunCreationCallbacks(SceneObject? hidden)
    {
        hidden?.SetActive(true);
        hidden?.SetActive(false);
    }
}
