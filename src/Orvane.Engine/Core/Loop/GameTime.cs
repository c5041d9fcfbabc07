namespace Orvane.Engine;

/// <summary>The game's clocks, in seconds. They advance only when told to, so a run can be repeated.</summary>
public static class GameTime
{
    public const float DefaultPhysicsStep = 0.02f;

    /// <summary>A longer frame slows the game down instead of making it jump.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Keeps frames that add up to exactly one step from falling a rounding error short of it.</summary>
    const double StepTolerance = 1e-7;

    static double _scaled;
    static double _unscaled;
    static double _real;
    static double _physics;
    static float _frameDelta;

    static GameTime() => StaticState.OnReset(Reset);

    /// <summary>Takes effect with the next frame. <see cref="float.Epsilon"/> is not 0.</summary>
    public static float Scale
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    public static float PhysicsStep
    {
        get;
        set => field = Math.Max(0.0001f, value);
    } = DefaultPhysicsStep;

    /// <summary>The wall clock.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static int Frame { get; private set; }
    public static bool InPhysicsStep { get; private set; }

    /// <summary>Scaled time since the last frame; inside a physics step, the step's length.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : _frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since start-up; inside a physics step, the step's time.</summary>
    public static float Now => (float)Precise;

    public static float UnscaledNow => (float)_unscaled;

    /// <summary>Time since start-up, long frames and pauses included.</summary>
    public static float RealNow => (float)_real;

    /// <summary>How far this frame lies between the last physics step and the next, for interpolated drawing.</summary>
    public static float PhysicsBlend => Maths.Clamp01((float)((_scaled - _physics) / PhysicsStep));

    internal static double Precise => InPhysicsStep ? _physics : _scaled;
    internal static double PreciseReal => _real;
    internal static double PreciseUnscaled => _unscaled;

    /// <summary>Lets real time pass without a frame, as it does while the game is minimised.</summary>
    public static void PassIdly(float realSeconds) => _real += realSeconds;

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        UnscaledDelta = Math.Min(realSeconds, LongestFrame);
        _frameDelta = UnscaledDelta * Scale;
        _real += realSeconds;
        _unscaled += UnscaledDelta;
        _scaled += _frameDelta;
    }

    internal static bool TryBeginPhysicsStep()
    {
        // A step that stops time is the frame's last, or the runner would slide on into a paused game.
        if (Scale == 0 || _physics + PhysicsStep > _scaled + StepTolerance)
            return false;
        _physics += PhysicsStep;
        return InPhysicsStep = true;
    }

    internal static void EndPhysicsStep() => InPhysicsStep = false;

    static void Reset()
    {
        (_scaled, _unscaled, _real, _physics, _frameDelta, UnscaledDelta) = (0, 0, 0, 0, 0, 0);
        (Frame, InPhysicsStep) = (0, false);
        (Scale, PhysicsStep, Clock) = (1, DefaultPhysicsStep, TimeProvider.System);
    }
}
