/*
 * Tests components that act after a delay or in answer to a call: child sequences, delayed calls,
 * toggles, timed destruction and named cues. Each test builds a small scene, moves time on with
 * TestWorld.Run and compares counters, flags or the names of the shown children just before and
 * after a delay is due. The constructor resets the shared World and sends the engine's log into
 * _lines, which the cue test reads.
 */
using Orvane.Data;
using Orvane.Data.Managers.Controllers.Behaviors.Generic;
using Orvane.Generic;

namespace Orvane.Game.Tests.Foundation.Behaviours;

public class TimingBehaviourTests
{
    readonly List<string> _lines = [];

    public TimingBehaviourTests()
    {
        World.Reset();
        // The output is static, so each test instance points it at its own list; xUnit creates a
        // new instance per test, and _lines starts empty.
        EngineLog.Output = entry => _lines.Add(entry.Message);
    }

    [Fact]
    public void Children_are_revealed_in_turn_and_from_the_start_after_an_interruption()
    {
        var root = World.Spawn(
            new SceneObject("", new("A"), new("off") { IsActive = false }, new("B"), new("C")).With(
                new GameObjectEnableSequence { SequenceDelay = 0.25f }
            )
        );
        var finished = 0;
        root.Require<GameObjectEnableSequence>().OnEnableSequenceFinished += () => finished++;
        Assert.Equal("", Shown(root));

        // A shows at the first frame and B 0.25 s later, with C due at 0.5 s. The inactive child
        // takes no turn: if it did, B would still be hidden at 0.4 s.
        TestWorld.Run(0.4f);
        Assert.Equal("AB", Shown(root));
        root.SetActive(false);
        root.SetActive(true);
        // No frame has run since enabling, so the restarted sequence shows its first child at once
        // and has hidden B again.
        Assert.Equal("A", Shown(root));

        TestWorld.Run(2);
        // The count is 1 because the interrupted sequence never reported that it finished.
        Assert.Equal(("ABC", 1), (Shown(root), finished));
    }

    [Fact]
    public void One_at_a_time_leaves_only_the_last_child_shown()
    {
        var root = World.Spawn(
            new SceneObject("", new("A"), new("B"), new("C")).With(
                new GameObjectEnableSequence { OneAtATime = true, StartDelay = 0.5f }
            )
        );

        TestWorld.Run(0.3f);
        Assert.Equal("", Shown(root));
        TestWorld.Run(1);
        Assert.Equal("C", Shown(root));
    }

    [Fact]
    public void A_delayed_call_starts_over_with_each_call_and_can_ignore_a_pause()
    {
        var calls = 0;
        var call = TestWorld.Spawn(
            new GenericEventCall
            {
                CallDelay = 1,
                UnscaledTime = true,
                EventCall = () => calls++,
            }
        );
        GameTime.Scale = 0;

        call.Call();
        TestWorld.Run(0.75f);
        // The first call was due at 1 s. Calling again at 0.75 s moves that to 1.75 s, so nothing
        // has happened at 1.5 s, and the long run afterwards shows that one call remains, not two.
        call.Call();
        TestWorld.Run(0.75f);
        Assert.Equal(0, calls);
        TestWorld.Run(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_toggle_waits_for_its_object_and_counts_a_target_hidden_by_its_parent_as_off()
    {
        // The target's own flag is on, but its inactive parent hides it. The toggle goes by what
        // is in effect and so switches it on.
        var target = new SceneObject("Target");
        var hider = new SceneObject("Hider", target) { IsActive = false };
        var toggles = 0;
        var toggle = TestWorld.Spawn(new ToggleGameObject { _gameObjectToToggle = target, _delay = 0.5f });
        toggle.OnToggle += () => toggles++;
        World.Spawn(hider);

        toggle.ToggleGameObjectState();
        TestWorld.Run(0.25f);
        Assert.Equal((true, 0), (target.IsActive, toggles));
        // Turning the flag off during the wait makes the result visible: when it is on again, the
        // toggle must have set it.
        target.SetActive(false);
        TestWorld.Run(0.5f);
        Assert.Equal((true, 1), (target.IsActive, toggles));

        toggle.Object.SetActive(false);
        // A call made while the toggle's own object is inactive is dropped, not kept for later:
        // enabling the object and waiting twice the delay adds no toggle.
        toggle.ToggleGameObjectState();
        toggle.Object.SetActive(true);
        TestWorld.Run(1);
        Assert.Equal(1, toggles);
    }

    [Fact]
    public void Components_and_objects_switch_and_go_on_their_own_timers()
    {
        var shown = World.Spawn(new SceneObject("Flash").With(new DisableOnEnable { _timeBeforeDisable = 0.5f }));
        var lamp = TestWorld.Spawn(new OnEnableResponse());
        var (now, later) = (
            TestWorld.Spawn(new ToggleComponent { _componentToToggle = lamp }),
            TestWorld.Spawn(new DelayedToggleComponent { _componentToToggle = lamp, _delay = 0.5f })
        );
        var doomed = TestWorld.Spawn(new DestroyGO { _destroyAfterTime = 1 });
        // The event adds 1 and the callback adds 10, so 11 proves that each ran once.
        var callbacks = 0;
        doomed.OnGameObjectDestroy += () => callbacks++;
        var stillborn = World.Spawn(new SceneObject().With(new DestroyOnAwake()));

        later.ToggleComponentState();
        now.ToggleComponentState();
        doomed.DestroyAfterFixedTime();
        // The shorter timer wins at 0.25 s. The 1 s timer started before it must then stay silent,
        // which is why the count is still 11 at the end.
        doomed.DestroyThisObject(0.25f, () => callbacks += 10);
        TestWorld.Run(0.3f);
        Assert.Equal((false, false, true), (lamp.Enabled, stillborn.IsAlive(), shown.IsActive));
        Assert.Equal((11, false), (callbacks, doomed.IsAlive()));

        TestWorld.Run(1);
        Assert.Equal((true, false, 11), (lamp.Enabled, shown.IsActive, callbacks));
        // Enabling starts a fresh 0.5 s, so the object is still shown after 0.25 s.
        shown.SetActive(true);
        TestWorld.Run(0.25f);
        Assert.True(shown.IsActive);
    }

    [Fact]
    public void A_named_cue_calls_only_its_first_answer_and_an_unknown_one_is_reported()
    {
        GameLog.Configure(true, GameLogCategory.All, GameLogPriority.Debug);
        var heard = "";
        var dispatcher = TestWorld.Spawn(
            new AnimationEventDispatcher
            {
                events =
                [
                    new("Step", () => heard += "first "),
                    new("Step", () => heard += "second "),
                    new("Quiet", null),
                ],
            }
        );

        dispatcher.Trigger("Step");
        // An entry without an action still counts as registered: it neither throws nor logs. The
        // last cue differs from the first just in case, and that is enough to make it unknown.
        dispatcher.Trigger("Quiet");
        dispatcher.Trigger("step");

        Assert.Equal("first ", heard);
        Assert.Equal(["[General] [AnimationEventDispatcher] No registered event found for ID: step"], _lines);
    }

    /// <summary>
    /// Joins the names in child order and goes by each child's own flag, so one string comparison
    /// checks both which children are on and their order.
    /// </summary>
    static string Shown(SceneObject root) =>
        string.Concat(root.Children.Where(child => child.IsActive).Select(child => child.Name));
}
