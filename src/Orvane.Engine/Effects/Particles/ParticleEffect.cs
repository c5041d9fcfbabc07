using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Effects;

/// <summary>Emits, moves and draws particles. Playing and stopping include the effects beneath it.</summary>
public sealed partial class ParticleEffect(ParticleStyle style) : Renderer, IOriginFollower
{
    Particle[] _particles = [];
    List<ParticleEffect>? _family;
    float _owed;

    public ParticleStyle Style => style;
    public bool PlayOnEnable { get; init; }

    public bool IsEmitting { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    public int Count { get; private set; }

    /// <summary>The live particles, to read and to change. The span is good until the end of the frame.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>A canvas graphic draws the particles, so no camera does.</summary>
    internal bool IsOnCanvas { get; set; }

    bool IsLocal => style.IsLocal || IsOnCanvas;
    float Share => style.IsCounted ? 1 : Quality.Current.ParticleShare;
    List<ParticleEffect> Family => _family ??= Object.GetAllInChildren<ParticleEffect>(includeInactive: true);

    /// <summary>Starts a cycle; particles that are still alive stay. A looping effect that is emitting goes on.</summary>
    public void Play()
    {
        foreach (var effect in Family)
            if (effect.IsRunning && !(effect.IsEmitting && effect.Style.Loops))
                effect.BeginCycle();
    }

    /// <summary>Moves to a place in the world and plays there.</summary>
    public void PlayAt(Vector3 position)
    {
        Transform.Position = position;
        Play();
    }

    /// <summary>Stops emitting, and lets the particles live out their lives.</summary>
    public void Stop()
    {
        foreach (var effect in Family)
            effect.IsEmitting = false;
    }

    public void Emit(int count)
    {
        if (_particles.Length == 0)
            _particles = new Particle[style.MaxParticles];
        for (; count > 0 && Count < _particles.Length; count--)
            _particles[Count++] = NewParticle();
    }

    void IOriginFollower.OnOriginShifted(Vector3 offset)
    {
        if (!IsLocal)
            foreach (ref var particle in Particles)
                particle.Position -= offset;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WorldOrigin.Follow(this);
        if (PlayOnEnable)
            BeginCycle();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        WorldOrigin.Unfollow(this);
        (IsEmitting, Count) = (false, 0);
    }

    protected override void OnLateFrame()
    {
        var delta = style.Unscaled ? GameTime.UnscaledDelta : GameTime.Delta;
        if (Count > 0)
            Move(delta);
        if (IsEmitting)
            ContinueCycle(delta);
    }

    void BeginCycle()
    {
        (IsEmitting, Time) = (true, 0);
        Emit((int)MathF.Ceiling(style.Burst * Share));
    }

    void ContinueCycle(float delta)
    {
        _owed += style.Rate * Share * Math.Min(delta, style.Duration - Time);
        Emit((int)_owed);
        _owed %= 1;
        Time += delta;
        if (Time < style.Duration)
            return;
        if (style.Loops)
            BeginCycle();
        else
            IsEmitting = false;
    }

    void Move(float delta)
    {
        var slowing = MathF.Exp(-style.Drag * delta);
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += delta;
            particle.Velocity = particle.Velocity * slowing + Vector3.Down * (style.Gravity * delta);
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            if (!particle.IsAlive)
                particle = _particles[--Count];
        }
    }

    Particle NewParticle()
    {
        var (position, direction) = style.Shape.Draw();
        var velocity = direction * style.Speed.Draw() + style.Drift;
        return new Particle
        {
            Position = IsLocal ? position : Transform.TransformPoint(position),
            Velocity = IsLocal ? velocity : Transform.TransformDirection(velocity),
            Lifetime = style.Lifetime.Draw(),
            Size = style.Size.Draw(),
            Color = Rng.Pick(style.Colors),
            Angle = style.Spin == default ? 0 : Rng.Range(0f, 360f),
            Spin = style.Spin.Draw(),
        };
    }
}
