namespace Orvane.Engine.Animation;

/// <summary>A tween authored into a template. An endless one rests while its object is switched off.</summary>
/// <example><c>new TweenPlayer(Motions.TurnBy(new(0, 360, 0)), 2) { Loops = Tween.Forever, Ease = Ease.Linear }</c></example>
public sealed class TweenPlayer(Motion motion, float duration) : Component
{
    bool _resumeOnEnable;

    /// <summary>Lets a group address some of its tweens apart from the rest.</summary>
    public string Id { get; init; } = "";

    public float Duration => duration;
    public float Delay { get; init; }
    public Func<float, float> Ease { get; init; } = Animation.Ease.OutQuad;
    public int Loops { get; init; } = 1;
    public bool PingPong { get; init; }
    public bool Unscaled { get; init; }

    /// <summary>Plays as soon as the tween has been made.</summary>
    public bool AutoPlay { get; init; } = true;

    public bool RestartOnEnable { get; init; }
    public Action? Completed { get; set; }

    /// <summary>What the motion moves; the component's own object unless set.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>None before the object has first been active.</summary>
    public Tween? Tween { get; private set; }

    /// <summary>Replaces the tween with a new one that starts from how the target stands now.</summary>
    public Tween CreateTween()
    {
        Tween?.Kill();
        return Tween = new Tween(Object, duration, motion(Target ?? Object))
        {
            Delay = Delay,
            Ease = Ease,
            Loops = Loops,
            PingPong = PingPong,
            Unscaled = Unscaled,
            Completed = () => Completed?.Invoke(),
        };
    }

    public void Restart() => Tween?.Restart();

    protected override void OnCreate()
    {
        CreateTween();
        if (AutoPlay && Enabled)
            Restart();
    }

    protected override void OnEnable()
    {
        if (RestartOnEnable)
            Restart();
        else if (_resumeOnEnable)
            Tween?.Play();
    }

    protected override void OnDisable()
    {
        // A tween with an end is left to reach it, so that it is not found half done later.
        _resumeOnEnable = Tween is { IsPlaying: true, Loops: Tween.Forever };
        if (_resumeOnEnable)
            Tween?.Pause();
    }

    protected override void OnDestroy() => Tween?.Kill();
}
