/*
 * Checks scaled time, routines and main-loop tasks by stepping a fresh world by hand, 60 frames to
 * the second. Work is started on _owner or inside MainLoop.Enter, TestWorld.Step moves time on,
 * and the words left in _steps show what ran and in what order. The Recorder behind _owner writes
 * to a separate list, so its callbacks stay out of _steps.
 */
namespace Orvane.Engine.Tests.Core;

public sealed class TimeAndRoutineTests
{
    readonly List<string> _steps = [];
    readonly Component _owner;

    public TimeAndRoutineTests()
    {
        World.Reset();
        _owner = World.Spawn(new SceneObject()).Add(new Recorder([]));
    }

    /// <summary>
    /// At 50 physics steps a second, half speed gives 25. The smallest float above zero gains too
    /// little in 60 frames for a single step.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(float.Epsilon, 0)]
    [InlineData(0, 0)]
    public void Physics_steps_follow_scaled_time(float scale, int stepsInASecond)
    {
        _owner.Object.Add(new Recorder(_steps));
        GameTime.Scale = scale;
        TestWorld.Step(frames: 60);
        Assert.Equal(stepsInASecond, _steps.Count(step => step == "physics"));
        Assert.Equal(scale, GameTime.Scale);
    }

    /// <summary>
    /// StartRoutine runs on until something has to wait: the condition holds already, so Inner adds
    /// its word before the call returns. One frame then ends Inner, resumes Outer and reaches that
    /// frame's end.
    /// </summary>
    [Fact]
    public void A_routine_starts_inside_the_call_nests_and_skips_a_condition_that_holds()
    {
        _owner.StartRoutine(Outer());
        Assert.Equal(["inner"], _steps);
        TestWorld.Step(frames: 1);
        Assert.Equal(["inner", "outer", "end of frame"], _steps);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.Until(() => true);
            yield return Wait.For(Inner());
            _steps.Add("outer");
            yield return Wait.EndOfFrame;
            _steps.Add("end of frame");
        }

        IEnumerator<Wait> Inner()
        {
            _steps.Add("inner");
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Half a second is 30 frames. At scale 0 the real wait runs out within 60 frames while the
    /// scaled one gains nothing, so 29 more are still too few.
    /// </summary>
    [Fact]
    public void Scaled_waits_stand_still_with_time_and_real_ones_do_not()
    {
        _owner.StartRoutine(NoteAfter(Wait.Seconds(0.5f), "scaled"));
        _owner.StartRoutine(NoteAfter(Wait.RealSeconds(0.5f), "real"));
        GameTime.Scale = 0;
        TestWorld.Step(frames: 60);
        GameTime.Scale = 1;
        TestWorld.Step(frames: 29);
        Assert.Equal(["real"], _steps);
        TestWorld.Step(frames: 1);
        Assert.Equal(["real", "scaled"], _steps);
    }

    [Fact]
    public void A_routine_ends_with_its_object_but_not_with_its_components_switch()
    {
        _owner.StartRoutine(NoteAfter(Wait.NextFrame, "disabled"));
        _owner.Enabled = false;
        TestWorld.Step(frames: 1);
        // Starts on a component that is still disabled. Deactivating the object ends this routine,
        // and activating it again doesn't bring it back.
        _owner.StartRoutine(NoteAfter(Wait.NextFrame, "deactivated"));
        _owner.Object.SetActive(false);
        _owner.Object.SetActive(true);
        TestWorld.Step(frames: 2);
        Assert.Equal(["disabled"], _steps);
    }

    [Fact]
    public void A_task_outlives_its_component_unless_it_takes_its_token_and_a_forgotten_failure_is_logged()
    {
        EngineLog.Faulted += fault => _steps.Add(fault.Message);
        using (MainLoop.Enter())
        {
            FailLater("outlived", default).Forget();
            // Destroying the owner cancels this task before its delay is over, so only the other
            // one gets to throw and have its failure logged.
            FailLater("cancelled", _owner.Destroyed).Forget();
        }
        _owner.Object.Destroy();
        TestWorld.Step(frames: 20);
        Assert.Equal(["outlived"], _steps);

        static async Task FailLater(string message, CancellationToken cancel)
        {
            await MainLoop.Delay(0.1f, cancel);
            throw new InvalidOperationException(message);
        }
    }

    [Fact]
    public void Offloaded_work_comes_back_on_the_main_loop()
    {
        using (MainLoop.Enter())
            Fetch().Forget();
        // Waits for the other thread but runs no continuation; that takes a step, hence the empty
        // list in between.
        Assert.True(MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)));
        Assert.Empty(_steps);
        TestWorld.Step(frames: 1);
        Assert.Equal(["worked on main: False, continued on main: True"], _steps);

        async Task Fetch()
        {
            var workedOnMain = await MainLoop.Offload(() => Task.FromResult(MainLoop.IsMainThread));
            _steps.Add($"worked on main: {workedOnMain}, continued on main: {MainLoop.IsMainThread}");
        }
    }

    IEnumerator<Wait> NoteAfter(Wait wait, string note)
    {
        yield return wait;
        _steps.Add(note);
    }
}
