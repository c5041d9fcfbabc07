/*
 * Exercises helpers that hang on the main thread, on game time or on the random generator. Frames
 * pass only when a test calls World.Tick, so a test can look at the state before and after the
 * exact frame in which something falls due. What runs is noted in one list, often with the thread
 * or frame it ran on.
 */
using Orvane.ExtensionMethods;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.Game.Tests.Foundation;

public sealed class HelperTests
{
    readonly List<string> _calls = [];

    public HelperTests() => World.Reset();

    [Fact]
    public void Work_from_another_thread_waits_for_a_frame_and_work_from_the_main_thread_does_not()
    {
        Task? failing = null;
        var other = new Thread(() =>
        {
            _ = MainThreadUtil.RunOnMainThreadAsync("posted", Note);
            _ = Switch();
            failing = MainThreadUtil.RunOnMainThreadAsync(() => throw new IOException());
        });
        other.Start();
        // Joining first means that all three pieces of work are waiting, and that failing is
        // assigned, before the direct call runs ahead of them.
        other.Join();
        _ = MainThreadUtil.RunOnMainThreadAsync("direct", Note);
        Assert.Equal(["direct"], _calls);

        World.Tick(0.1f);

        Assert.Equal(["direct", "posted", "switched"], _calls);
        // The exception stays in the task, wrapped in an AggregateException, and does not break
        // the tick that ran the work.
        Assert.IsType<IOException>(failing!.Exception?.InnerException);

        async Task Switch()
        {
            await MainThreadUtil.WaitMainThread();
            Note("switched");
        }

        void Note(string what) => _calls.Add(MainLoop.IsMainThread ? what : "off the main thread");
    }

    [Fact]
    public void A_delayed_action_counts_frames_or_scaled_time_and_is_dropped_with_its_object()
    {
        var owner = World.Spawn(new SceneObject()).Add(new Manager());
        GameTime.Scale = 0;
        owner.Invoke(() => Note("at once"), 0f);
        // The type of the number picks the overload: an int counts frames, which pass even at
        // scale 0, and a float counts scaled seconds.
        owner.Invoke(() => Note("frames"), 3);
        owner.Invoke(() => Note("seconds"), 0.15f);
        owner.Invoke(() => Note("dropped"), 0.45f);

        // Scaled time starts at frame 5, so 0.15 s is passed at frame 6 (0.2 s). The 0.45 s action
        // would fall due at frame 9, but its object is switched off in frame 8.
        for (var frame = 1; frame <= 12; frame++)
        {
            GameTime.Scale = frame > 4 ? 1 : 0;
            owner.Object.SetActive(frame != 8);
            World.Tick(0.1f);
        }

        Assert.Equal(["at once 0", "frames 3", "seconds 6"], _calls);

        void Note(string what) => _calls.Add($"{what} {GameTime.Frame}");
    }

    [Fact]
    public void An_awaitable_event_starts_all_handlers_and_waits_for_the_last_unless_one_throws()
    {
        using var onMainLoop = MainLoop.Enter();
        Func<string, Task>? handlers = null;
        Assert.True(handlers.InvokeAsync("").IsCompletedSuccessfully);
        handlers += _ => MainLoop.Delay(0.15f);
        handlers += Note;

        var raised = handlers.InvokeAsync("first");
        World.Tick(0.1f);
        Assert.False(raised.IsCompleted);
        World.Tick(0.1f);
        Assert.True(raised.IsCompletedSuccessfully);

        Func<string, Task> broken = _ => throw new IOException();
        // The first handler throws before the others start. The error comes back as a faulted
        // task, and "second" is never noted.
        Assert.True((broken + handlers).InvokeAsync("second").IsFaulted);
        Assert.Equal(["first"], _calls);

        Task Note(string what)
        {
            _calls.Add(what);
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void A_shuffle_reaches_every_order_about_equally_often()
    {
        Rng.Seed(1);
        for (var i = 0; i < 6000; i++)
        {
            char[] letters = ['a', 'b', 'c'];
            letters.ShuffleList();
            _calls.Add(new string(letters));
        }

        // Each of the 6 orders is expected 1000 times. Swapping every place with any of the three
        // would give about 889 or 1111, outside these bounds.
        Assert.All(["abc", "acb", "bac", "bca", "cab", "cba"], order =>
            Assert.InRange(_calls.Count(order.Equals), 920, 1080)
        );
    }
}
