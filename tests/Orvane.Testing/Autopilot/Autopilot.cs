using System.Diagnostics;
using Orvane.Controllers;
using Orvane.Data;

namespace Orvane.Testing;

/// <summary>
/// Plays the run whenever the driver steps, until it is disposed. It has a player's means and no others: it looks at
/// the world, and presses a key or clicks a button at most once in <see cref="InputInterval"/>.
/// </summary>
/// <example>
/// <code>
/// game.StartRun();
/// using var pilot = new Autopilot(game);
/// game.Run(180);
/// </code>
/// </example>
public sealed partial class Autopilot : IDisposable
{
    /// <summary>In real seconds.</summary>
    public const float InputInterval = 0.25f;

    const int FramesBetweenLooks = 3;

    /// <summary>A perk is fired only when no move is due for this many physics steps.</summary>
    const int QuietSteps = 40;

    static readonly int FramesBetweenInputs = (int)MathF.Round(InputInterval / GameDriver.FrameSeconds);

    readonly GameDriver _game;
    readonly Lookout _lookout = new();
    readonly Forecast _forecast = new();
    readonly Planner _planner = new();
    readonly Stopwatch _stopwatch = new();
    int _framesUntilInput;
    int _framesUntilLook;

    public Autopilot(GameDriver game)
    {
        _game = game;
        game.Stepping += Play;
    }

    /// <summary>While this is off the runner is left alone, but screens are still answered.</summary>
    public bool Steers { get; set; } = true;

    /// <summary>While this is off the screens that stop the run, such as the perk choice, are left to the test.</summary>
    public bool AnswersScreens { get; set; } = true;

    /// <summary>The time that the autopilot itself has taken, for a benchmark to leave out.</summary>
    public TimeSpan OwnTime => _stopwatch.Elapsed;

    /// <summary>The bytes that it has allocated, likewise.</summary>
    public long OwnBytes { get; private set; }

    public void Dispose() => _game.Stepping -= Play;

    /// <summary>How many physics steps come before a key that is pressed that many frames from now takes effect.</summary>
    static int StepsBefore(int frames) => (int)(GameTime.PhysicsBlend + (frames + 1) * StepsPerFrame + 0.001f);

    static float StepsPerFrame => GameDriver.FrameSeconds * GameTime.Scale / Forecast.StepSeconds;

    static Key KeyFor(Move move, bool isMirrored) =>
        move switch
        {
            Move.Up => Key.Up,
            Move.Down => Key.Down,
            _ => move == Move.Left != isMirrored ? Key.Left : Key.Right,
        };

    void Play()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        _stopwatch.Start();
        _framesUntilInput = Math.Max(0, _framesUntilInput - 1);
        if (_game.State == GameStates.Running && GameTime.Scale == float.Epsilon && Steers)
            AnswerLesson(_game.Runner);
        else if (_game.State != GameStates.Running || GameTime.Scale < 0.01f)
            AnswerScreens();
        else if (Steers)
            Steer(_game.Runner);
        _stopwatch.Stop();
        OwnBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
    }

    void Steer(RunnerController runner)
    {
        if (runner.IsDead || runner.IsInFlyMode || runner.IsOriginReset || !runner.Enabled)
            return;
        if (runner._isIceBlockTrapped)
        {
            Press(Key.Down);
            return;
        }

        var now = (int)MathF.Round(GameTime.Now / Forecast.StepSeconds - GameTime.PhysicsBlend);
        var wait = StepsBefore(_framesUntilInput);
        if (--_framesUntilLook <= 0)
        {
            _framesUntilLook = FramesBetweenLooks;
            var lanes = runner._laneRunner;
            _forecast.Draw(_lookout.Look(runner), lanes.Transform.Position.Z, lanes.FollowSpeed);
            var pause = (int)MathF.Ceiling(FramesBetweenInputs * StepsPerFrame);
            _planner.Revise(new Ghost(runner, _forecast), now, wait, pause);
        }
        if (_framesUntilInput == 0 && _planner.IsDue(now + wait))
        {
            Press(KeyFor(_planner.Take(), runner.SwipeInverted));
            _framesUntilLook = Math.Max(_framesUntilLook, 2);
        }
        else if (!_planner.IsDue(now + QuietSteps) && HasPerkToFire(runner._perksController))
            Press(Key.Space);
    }

    /// <summary>
    /// A lesson holds the run until its move is made, so a move that the plan has due is made at once. Where none is
    /// due, the lesson is the perk's, which the move that uses the perk answers.
    /// </summary>
    void AnswerLesson(RunnerController runner)
    {
        if (_framesUntilInput > 0 || runner.IsDead)
            return;
        var now = (int)MathF.Round(GameTime.Now / Forecast.StepSeconds - GameTime.PhysicsBlend);
        var lanes = runner._laneRunner;
        _forecast.Draw(_lookout.Look(runner), lanes.Transform.Position.Z, lanes.FollowSpeed);
        _planner.Revise(new Ghost(runner, _forecast), now, wait: 0, pause: FramesBetweenInputs);
        Press(
            _planner.IsDue(now + QuietSteps)
                ? KeyFor(_planner.Take(), runner.SwipeInverted)
                : PerkLessonKey(runner._perksController)
        );
    }

    /// <summary>The perk's lesson asks for what uses the perk held: a jump for one that works by jumping.</summary>
    static Key PerkLessonKey(PerksController perks) =>
        perks.NewestActivation switch
        {
            PerkActivationType.OnJump => Key.Up,
            PerkActivationType.OnFastFall => Key.Down,
            _ => Key.Space,
        };

    static bool HasPerkToFire(PerksController perks)
    {
        foreach (var stack in perks._perkStack)
            if (
                stack.Cooldown <= 0
                && perks._villainsConfigData.VillainsData[stack.VillainIndex].ActivationType
                    == PerkActivationType.Manual
            )
                return true;
        return false;
    }

    void Press(Key key)
    {
        if (_framesUntilInput > 0)
            return;
        PlayerInput.Current.FeedKey(key);
        _framesUntilInput = FramesBetweenInputs;
    }
}
