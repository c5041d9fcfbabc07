using System.Runtime.CompilerServices;
using Orvane.Data;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Testing;

public sealed partial class GameDriver
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>How many seconds of game a wait may take, unless it says otherwise.</summary>
    const float DefaultPatience = 30;

    static readonly TimeSpan LongestRequest = TimeSpan.FromSeconds(60);

    const int FramesBetweenPackPresses = 15;
    int _framesSincePackPress = FramesBetweenPackPresses;

    /// <summary>Raised before each frame, for whatever plays or watches the game.</summary>
    public event Action? Stepping;

    /// <summary>The seconds from one frame to the next. The autopilot plays only at <see cref="FrameSeconds"/>.</summary>
    public float FrameLength { get; set; } = FrameSeconds;

    /// <summary>Runs frames. Between them the clock stands still until every request that is not held has ended.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Network.ReleaseDue();
            FinishBackgroundWork();
            Clock.Advance(TimeSpan.FromSeconds(FrameLength));
            if (Stepping is { } stepping)
                Do(stepping);
            World.Tick(FrameLength);
            _faults.ThrowIfAny();
        }
    }

    /// <summary>Lets real seconds pass, whatever the time scale.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameLength));

    /// <summary>Runs until the game has no request under way and starts none for a few frames.</summary>
    public void Settle()
    {
        var quietFrames = 0;
        WaitUntil(
            () => (quietFrames = MainLoop.HasBackgroundWork ? 0 : quietFrames + 1) > 3,
            what: "the requests to end"
        );
    }

    public void WaitUntil(
        Func<bool> condition,
        float seconds = DefaultPatience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var waited = 0f; !condition(); waited += FrameLength)
        {
            if (waited > seconds)
                throw new GameDriverException($"Waited {seconds} s for {what}. {Describe()}");
            Step();
        }
    }

    /// <summary>
    /// On the way to the results, the pieces that a run earned are looked at and passed, as a player would, and so are
    /// those of a pack bought on the way back to the menu.
    /// </summary>
    public void WaitFor(GameStates state, float seconds = DefaultPatience)
    {
        var passesPieces = state is GameStates.ResultScreen or GameStates.MainMenu;
        WaitUntil(() => State == state || passesPieces && PassPackOpening(), seconds, $"the state {state}");
    }

    /// <summary>
    /// Presses Next on the pack opening once its card has played, and not again before the press has been answered,
    /// so that no second press lands on the results. It never ends a wait.
    /// </summary>
    bool PassPackOpening()
    {
        if (++_framesSincePackPress < FramesBetweenPackPresses)
            return false;
        if (
            State == GameStates.PackOpeningSequence
            && World.Find<UIPuzzleUnlockSequence>() is { IsCardFinished: true }
            && (ControlWithinReach("pack_next") ?? ControlWithinReach("pack_lair_later")) is { } next
        )
        {
            FeedClick(next);
            _framesSincePackPress = 0;
        }
        return false;
    }

    /// <summary>Fails at once for a popup that has no record, which would never open.</summary>
    public void WaitFor(GamePopupType popup, float seconds = DefaultPatience)
    {
        WaitUntil(() => IsOpen(popup) || IsUnlisted(popup), seconds, $"the popup {popup}");
        if (!IsOpen(popup))
            throw new GameDriverException($"The popup {popup} has no record in ScreenTable, so it never opens.");

        static bool IsUnlisted(GamePopupType popup) => Managers.Manager.Get<UIManager>()?.IsListed(popup) == false;
    }

    /// <summary>Waits for an active component of the type, and gives it.</summary>
    public T WaitFor<T>(float seconds = DefaultPatience)
        where T : Component
    {
        WaitUntil(() => World.Find<T>() is not null, seconds, $"a {typeof(T).Name}");
        return World.Find<T>()!;
    }

    /// <summary>Calls into the game as its own code would, so that the tasks it starts continue on the main loop.</summary>
    public void Do(Action action)
    {
        using var onMainLoop = MainLoop.Enter();
        action();
    }

    /// <summary>Starts a task in the game and runs frames until it has ended. Its failure is the caller's.</summary>
    public void Await(Func<Task> start) => Finish(start).GetAwaiter().GetResult();

    public T Await<T>(Func<Task<T>> start) => Finish(start).GetAwaiter().GetResult();

    public void ChangeState(GameStates state) => Do(() => Manager.ChangeState(state));

    TTask Finish<TTask>(Func<TTask> start)
        where TTask : Task
    {
        TTask task = null!;
        Do(() => task = start());
        WaitUntil(() => task.IsCompleted, what: "a task to end");
        return task;
    }

    internal void FinishBackgroundWork()
    {
        var finished = Network.HoldsRequests
            ? SpinWait.SpinUntil(() => MainLoop.UnfinishedWork <= Network.HeldCount, LongestRequest)
            : MainLoop.FinishBackgroundWork(LongestRequest);
        if (!finished)
            throw new GameDriverException($"Background work did not end. {Describe()}");
    }
}
