namespace Orvane.Engine.Animation;

/// <summary>
/// Drives something from 0 to 1 over time. A tween can be replayed after it has finished; it ends for good when it is
/// killed or its owner is destroyed.
/// </summary>
/// <example><c>new Tween(Object, 0.2f, t => group.Alpha = t) { Delay = 1, Unscaled = true }.Play();</c></example>
public sealed class Tween(SceneObject owner, float duration, Action<float> apply)
{
    public const int Forever = -1;

    float _waited;
    bool _backwards;
    bool _killed;

    /// <summary>The length of one loop.</summary>
    public float Duration { get; set; } = duration;

    /// <summary>Waited once, before the first loop. <see cref="Speed"/> does not shorten it.</summary>
    public float Delay { get; set; }

    public Func<float, float> Ease { get; set; } = Animation.Ease.OutQuad;
    public int Loops { get; set; } = 1;

    /// <summary>Every second loop runs back to the start instead of jumping there.</summary>
    public bool PingPong { get; set; }

    public float Speed { get; set; } = 1;
    public bool Unscaled { get; set; }
    public TweenTiming Timing { get; set; }

    /// <summary>Called each time the last loop ends.</summary>
    public Action? Completed { get; set; }

    public bool IsPlaying
    {
        get => field && IsAlive;
        private set;
    }

    public bool IsAlive => !_killed && owner.IsAlive();

    /// <summary>Seconds played, over all loops and without the delay.</summary>
    public float Position { get; private set; }

    /// <summary>Seconds played in the current loop.</summary>
    public float LoopPosition => Duration > 0 ? Position - CurrentLoop * Duration : 0;

    internal bool IsListed { get; set; }

    float End => Loops < 0 ? float.PositiveInfinity : Duration * Loops;
    int CurrentLoop => Position >= End || Duration <= 0 ? Math.Max(Loops - 1, 0) : (int)(Position / Duration);

    /// <summary>Plays on towards the end.</summary>
    public Tween Play() => Resume(backwards: false);

    public Tween PlayBackwards() => Resume(backwards: true);

    public Tween Restart() => Rewind().Play();

    public void Pause() => IsPlaying = false;

    /// <summary>Shows the start and pauses, with the delay ahead again.</summary>
    public Tween Rewind()
    {
        Pause();
        Seek(0);
        _waited = 0;
        return this;
    }

    /// <summary>Jumps to the end; an endless tween has none.</summary>
    public void Complete()
    {
        if (!IsAlive || Loops < 0 || (Position >= End && !IsPlaying))
            return;
        Seek(End);
        Finish();
    }

    /// <summary>Stops for good, leaving things as they are.</summary>
    public void Kill() => _killed = true;

    /// <summary>Shows the moment at that many seconds, loops included.</summary>
    public Tween Seek(float position)
    {
        Position = Math.Clamp(position, 0, End);
        _waited = float.PositiveInfinity;
        if (IsAlive)
            apply(Ease(Progress()));
        return this;
    }

    public void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        if (_backwards)
        {
            Seek(Position - seconds * Speed);
            if (Position == 0)
                (IsPlaying, _waited) = (false, 0);
            return;
        }

        var delayLeft = Math.Max(0, Delay - _waited);
        _waited += seconds;
        if (seconds < delayLeft)
            return;
        Seek(Position + (seconds - delayLeft) * Speed);
        if (Position >= End)
            Finish();
    }

    Tween Resume(bool backwards)
    {
        _backwards = backwards;
        IsPlaying = backwards ? Position > 0 : Position < End || End == 0;
        if (IsPlaying)
            World.System<TweenSystem>().Add(this);
        return this;
    }

    float Progress()
    {
        var t = Duration <= 0 || Position >= End ? 1 : LoopPosition / Duration;
        return PingPong && CurrentLoop % 2 == 1 ? 1 - t : t;
    }

    void Finish()
    {
        Pause();
        Completed?.Invoke();
    }
}
