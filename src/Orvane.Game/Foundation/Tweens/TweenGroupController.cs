/*
 * Collects the tween players on and beneath its object when it is created, and passes each command
 * to the tweens of the players that match an id. Commands that start motion go through
 * GetAndPrepareById, which first applies the group's speed, delay and timing; rewinding, pausing
 * and completing go through GetById and leave those settings alone. Enabling and disabling lead to
 * Perform, which runs the configured action on the whole group.
 */
using Orvane.Engine.Animation;
using Orvane.ExtensionMethods;

namespace Orvane.Animation;

/// <summary>Drives the tweens on and beneath its object as one group: all of them, or those with an id.</summary>
public sealed class TweenGroupController : Component
{
    // Shared so that a lookup allocates nothing: use what it returns before the next lookup on any group.
    static readonly List<TweenPlayer> _animations = new(16);

    public bool UseUnscaledTime;
    public float PlaybackSpeed = 1;
    public bool SpeedOnDuration = true;
    public bool SpeedOnDelays = true;
    public TweenTiming UpdateType;
    public bool FirstEnableOnStart = true;
    public AutoPlayAction AutoPlayOnEnable;
    public int AutoPlayOnEnableFramesDelay;
    public AutoPlayAction AutoPlayOnDisable;

    readonly List<TweenPlayer> _tweens = [];
    /// <summary>
    /// Keeps each player's delay as it was at creation, the base from which GetAndPrepareById
    /// scales.
    /// </summary>
    TweenInfo[] _tweenInfos = [];
    bool _started;

    public bool IsInitialized => _tweens.Count > 0;

    public void RestartAll(string? id = null) => Each(GetAndPrepareById(id), static tween => tween.Restart());

    public void PlayForwardAll(string? id = null) => Each(GetAndPrepareById(id), static tween => tween.Play());

    public void PlayBackwardsAll(string? id = null) =>
        Each(GetAndPrepareById(id), static tween => tween.PlayBackwards());

    public void RewindAll(string? id = null) => Each(GetById(id), static tween => tween.Rewind());

    public void PauseAll(string? id = null) => Each(GetById(id), static tween => tween.Pause());

    public void CompleteAll(string? id = null) => Each(GetById(id), static tween => tween.Complete());

    /// <summary>The matching tweens, given the group's speed and timing.</summary>
    public List<TweenPlayer> GetAndPrepareById(string? id)
    {
        _animations.Clear();
        foreach (var info in _tweenInfos)
        {
            // A player that has no tween at the moment is left out, as is one whose id differs
            // when an id was given.
            if (info.Tween.Tween is not { } tween || !(string.IsNullOrEmpty(id) || info.Tween.Id == id))
                continue;
            if (SpeedOnDuration)
                tween.Speed = PlaybackSpeed;
            // Scaled from the recorded delay, not the current one, so repeated calls do not
            // compound: a delay of 1 at speed 2 becomes 0.5 every time.
            if (SpeedOnDelays)
                tween.Delay = info.OriginalDelay / PlaybackSpeed;
            (tween.Timing, tween.Unscaled) = (UpdateType, UseUnscaledTime);
            _animations.Add(info.Tween);
        }
        return _animations;
    }

    /// <summary>
    /// Without an id this hands out the group's own list, not a copy, so changing the result would
    /// change the group; it may also hold players without a tween. With an id the result is the
    /// shared list, which the next such lookup overwrites.
    /// </summary>
    public List<TweenPlayer> GetById(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return _tweens;
        _animations.Clear();
        foreach (var player in _tweens)
            if (player.Tween is not null && player.Id == id)
                _animations.Add(player);
        return _animations;
    }

    protected override void OnCreate()
    {
        Object.GetAllInChildren(includeInactive: true, _tweens);
        _tweenInfos = [.. _tweens.Select(player => new TweenInfo(player, player.Duration, player.Delay))];
    }

    protected override void OnFirstFrame()
    {
        _started = true;
        if (FirstEnableOnStart)
            OnEnable();
    }

    protected override void OnEnable()
    {
        // With FirstEnableOnStart, an enable before the first frame does nothing; OnFirstFrame
        // then sets _started and calls this method itself. Later enables act directly.
        if (FirstEnableOnStart && !_started)
            return;
        if (AutoPlayOnEnableFramesDelay <= 0)
            Perform(AutoPlayOnEnable);
        else
            this.Invoke(() => Perform(AutoPlayOnEnable), AutoPlayOnEnableFramesDelay);
    }

    protected override void OnDisable() => Perform(AutoPlayOnDisable);

    static void Each(List<TweenPlayer> players, Action<Tween> act)
    {
        // The tween is checked here because the whole-group list from GetById is not filtered for
        // players that lack one.
        for (var i = 0; i < players.Count; i++)
            if (players[i].Tween is { } tween)
                act(tween);
    }

    void Perform(AutoPlayAction action)
    {
        switch (action)
        {
            case AutoPlayAction.None:
                break;
            case AutoPlayAction.Rewind:
                RewindAll();
                break;
            case AutoPlayAction.Restart:
                RestartAll();
                break;
            case AutoPlayAction.PlayForward:
                PlayForwardAll();
                break;
            case AutoPlayAction.PlayBackwards:
                PlayBackwardsAll();
                break;
            case AutoPlayAction.Complete:
                CompleteAll();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(action), action, null);
        }
    }

    public readonly record struct TweenInfo(TweenPlayer Tween, float OriginalDuration, float OriginalDelay);
}
