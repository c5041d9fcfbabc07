namespace Orvane.Engine;

/// <summary>What a routine yields, and what a task hands to <see cref="MainLoop.WaitAsync"/>.</summary>
public readonly struct Wait
{
    /// <summary>Keeps frames that add up to exactly the wait from falling a rounding error short of it.</summary>
    const double Tolerance = 1e-6;

    readonly Kind _kind;
    readonly double _amount;
    readonly object? _subject;

    Wait(Kind kind, double amount = 0, object? subject = null) => (_kind, _amount, _subject) = (kind, amount, subject);

    enum Kind
    {
        NextFrame,
        PhysicsStep,
        EndOfFrame,
        Seconds,
        RealSeconds,
        UnscaledSeconds,
        Until,
        While,
        Routine,
        Task,
        Nested,
    }

    public static Wait NextFrame => default;
    public static Wait PhysicsStep => new(Kind.PhysicsStep);
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal IEnumerator<Wait>? Nested => _subject as IEnumerator<Wait>;

    internal WaitPoint Point =>
        _kind switch
        {
            Kind.PhysicsStep => WaitPoint.PhysicsStep,
            Kind.EndOfFrame => WaitPoint.EndOfFrame,
            _ => WaitPoint.Frame,
        };

    /// <summary>Whether the wait is for a state of affairs, and so may be over as soon as it begins.</summary>
    internal bool IsConditional => _subject is not null;

    /// <summary>Scaled seconds, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>
    /// Seconds that pass whatever the time scale, as frames count them: a frame that stalls, as the first drawing of
    /// a new screen may, counts no longer than <see cref="GameTime.LongestFrame"/>.
    /// </summary>
    public static Wait UnscaledSeconds(float seconds) => new(Kind.UnscaledSeconds, seconds);

    /// <summary>Ends at once when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(Kind.While, subject: condition);

    /// <summary>Runs the steps as part of the waiting routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Nested, subject: steps);

    /// <summary>Until another routine has finished or been stopped.</summary>
    public static Wait For(Routine routine) => new(Kind.Routine, subject: routine);

    /// <summary>Until the task has ended, in whatever way.</summary>
    public static Wait For(Task task) => new(Kind.Task, subject: task);

    /// <summary>The same wait with its length turned into a deadline.</summary>
    internal Wait Begin() =>
        _kind switch
        {
            Kind.Seconds => new Wait(_kind, GameTime.Precise + _amount - Tolerance),
            Kind.RealSeconds => new Wait(_kind, GameTime.PreciseReal + _amount - Tolerance),
            Kind.UnscaledSeconds => new Wait(_kind, GameTime.PreciseUnscaled + _amount - Tolerance),
            _ => this,
        };

    internal bool IsOver() =>
        _kind switch
        {
            Kind.Seconds => GameTime.Precise >= _amount,
            Kind.RealSeconds => GameTime.PreciseReal >= _amount,
            Kind.UnscaledSeconds => GameTime.PreciseUnscaled >= _amount,
            Kind.Until => ((Func<bool>)_subject!)(),
            Kind.While => !((Func<bool>)_subject!)(),
            Kind.Routine => ((Routine)_subject!).IsDone,
            Kind.Task => ((Task)_subject!).IsCompleted,
            _ => true,
        };
}
