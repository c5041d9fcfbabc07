using Orvane.Animation;
using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.ExtensionMethods;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    const string ReturnNotificationData = "{\"screen\":\"GameManager\"}";

    CancellationTokenSource? _pauseCTS;
    readonly List<TweenGroupController> _heldTweens = [];

    /// <summary>
    /// The pause menu's hold on time, apart from the one that the game's states take: a perk choice that ends under the
    /// menu lets go of its own hold and leaves the menu's in force.
    /// </summary>
    TimeHold? _pauseMenuHold;

    TimeHold PauseMenuHold => _pauseMenuHold ??= Object.Add(new TimeHold());

    /// <summary>Plays the count-down between the pause menu and the run.</summary>
    public event Func<CancellationToken, Task>? OnUnPauseCountDown;

    /// <summary>The credits take the place of the settings while they are shown.</summary>
    bool IsPauseMenuOpen =>
        _uiManager.IsPopupActive(GamePopupType.Settings) || _uiManager.IsPopupActive(GamePopupType.Credits);

    /// <summary>Opens the pause menu and holds the game until it has closed. A second call takes over from the first.</summary>
    public void PauseAsync() => RunPauseMenuAsync().Forget();

    /// <summary>The application has gone to the background, or come back.</summary>
    public async Task OnPause(bool pauseStatus)
    {
        try
        {
            await _nakamaManager.RefreshSessionAsync(false);
            if (Get<OrchestratorManager>()?.DebugData is not { } segment)
                return;
            if (pauseStatus)
            {
                SendSessionDurationEvent();
                SendPauseAnalytics(segment.Name);
                return;
            }

            RetryConnectionAsync().Forget();
            BeginSession();
            if (CurrentGameState == GameStates.Running)
                PauseAsync();
            SendResumeAnalytics(segment.Name);
        }
        catch (Exception failure)
        {
            GameLog.Error(GameLogCategory.General).Log(failure.ToString());
        }
    }

    public void ClearAllNotifications() => _notificationManager?.CancelAllNotifications();

    public void ScheduleReturnNotifications()
    {
        if (_notificationManager is null || _localNotificationsData is null)
            return;
        ClearAllNotifications();
        foreach (var notification in _localNotificationsData.LocalNotifications)
        {
            var wording = notification.GetRandomVersion();
            if (string.IsNullOrEmpty(wording.Title) && string.IsNullOrEmpty(wording.Body))
                continue;
            var (title, body) = (
                wording.TitleKey?.Get() ?? wording.Title ?? "",
                wording.BodyKey?.Get() ?? wording.Body ?? ""
            );
            var delay = notification.Duration.ToTimeSpan();
            if (notification.Repeat is { } repeat)
                _notificationManager.ScheduleRepeatingNotification(
                    notification.Id,
                    title,
                    body,
                    delay,
                    repeat.ToTimeSpan(),
                    ReturnNotificationData
                );
            else
                _notificationManager.ScheduleNotification(notification.Id, title, body, delay, ReturnNotificationData);
        }
    }

    protected override void OnApplicationPause(bool paused) => OnPause(paused).Forget();

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            ClearAllNotifications();
            _notificationManager?.ClearBadge();
            if (CurrentGameState != GameStates.Running)
                FollowOtherDevicesAsync().Forget();
            return;
        }
        RetryConnectionAsync().Forget();
        ScheduleReturnNotifications();
    }

    async Task RunPauseMenuAsync()
    {
        _pauseCTS?.Cancel();
        using var pause = _pauseCTS = new CancellationTokenSource();
        HoldUnscaledTweens();
        try
        {
            _timeManager.SetTimeScale(PauseMenuHold, 0);
            _audioManager?.PauseLoopingSFXClips();
            // A pause that takes over from one in the credits keeps them, since they stand for the pause menu.
            if (!_uiManager.IsPopupActive(GamePopupType.Credits))
                _uiManager.SetPopupActive(GamePopupType.Settings, true);

            await MainLoop.Until(() => !IsPauseMenuOpen, pause.Token);
            // The perk choice still holds the run by itself, so there is nothing to count down to.
            if (CurrentGameState != GameStates.PCM)
                await OnUnPauseCountDown.InvokeAsync(pause.Token);
            pause.Token.ThrowIfCancellationRequested();

            _timeManager.Remove(PauseMenuHold);
            _audioManager?.ResumeLoopingSFXClips();
            ReleaseUnscaledTweens();
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Report(failure);
            throw;
        }
        finally
        {
            // A pause that another has taken over leaves the hold to it; one that failed lets the game go.
            if (_pauseCTS == pause)
            {
                _pauseCTS = null;
                _timeManager.Remove(PauseMenuHold);
            }
        }
    }

    /// <summary>
    /// What moves on unscaled time would go on moving under the pause menu, so it waits with the run. A pause that takes
    /// over from another releases what that one held.
    /// </summary>
    void HoldUnscaledTweens()
    {
        foreach (var group in World.FindAll<TweenGroupController>())
            if (group is { UseUnscaledTime: true, IsInitialized: true } && group.GetById(null).Exists(IsPlaying))
            {
                group.PauseAll();
                _heldTweens.Add(group);
            }

        static bool IsPlaying(Engine.Animation.TweenPlayer player) => player.Tween is { IsPlaying: true };
    }

    void ReleaseUnscaledTweens()
    {
        foreach (var group in _heldTweens)
            if (group.IsAlive())
                group.PlayForwardAll();
        _heldTweens.Clear();
    }
}
