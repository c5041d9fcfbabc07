/*
 * Checks the order of component callbacks, activation, scene loading and destruction. Recorded
 * builds an object whose Recorder writes its callbacks into _calls, which a test compares with the
 * expected sequence. An optional reaction runs inside one chosen callback, to change the world
 * while it is in the middle of its own work. Spawning and ticking drive everything, and the
 * constructor resets the world for each test.
 */
namespace Orvane.Engine.Tests.Core;

public sealed class LifeCycleTests
{
    readonly List<string> _calls = [];

    public LifeCycleTests() => World.Reset();

    [Fact]
    public void Callbacks_run_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var target = Recorded("");
        Assert.Empty(_calls);
        World.Spawn(target);
        target.Destroy();
        // Destroy only marks the object: it still goes through a full frame, and disable and
        // destroy come last.
        Assert.True(target.IsAlive());

        // Long enough for two physics steps, which both run before the frame callback.
        World.Tick(0.04f);

        Assert.Equal(
            ["create", "enable", "first", "physics", "physics", "frame", "late", "disable", "destroy"],
            _calls
        );
        Assert.False(target.IsAlive());
    }

    [Fact]
    public void A_child_of_an_inactive_parent_keeps_its_own_flag_and_is_created_at_its_first_activation()
    {
        var child = Recorded("");
        var parent = World.Spawn(new SceneObject("parent", child) { IsActive = false });
        Assert.True(child is { IsActive: true, IsActiveInHierarchy: false });
        // Find passes over components whose object is inactive in the hierarchy.
        Assert.Null(World.Find<Recorder>());

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);

        // Create runs once, at the first activation; the later one brings only enable.
        Assert.Equal(["create", "enable", "disable", "enable"], _calls);
        Assert.Same(child, World.Find<Recorder>()?.Object);
    }

    [Theory]
    [InlineData("create", "create")]
    [InlineData("enable", "create enable disable")]
    [InlineData("first", "create enable first disable")]
    [InlineData("frame", "create enable first physics frame disable")]
    public void A_component_may_switch_its_object_off_in_any_callback(string callback, string expected)
    {
        World.Spawn(Recorded("", callback, self => self.Object.SetActive(false)));
        World.Tick(0.02f);
        // A second tick shows that nothing more is called once the object is off.
        World.Tick(0.02f);
        Assert.Equal(expected, string.Join(' ', _calls));
    }

    [Fact]
    public void An_object_may_leave_its_parent_while_it_is_being_enabled()
    {
        var leaver = Recorded("a", "enable", self => self.Object.SetParent(null)).At(1, 0, 0);
        var parent = World.Spawn(new SceneObject("parent", leaver, Recorded("b")).At(0, 0, 5));

        parent.SetActive(false);

        // Both are created before either is enabled. That a leaves during its enable must not make
        // the walk over the children miss b, and a no longer follows the parent when it is
        // switched off.
        Assert.Equal(["a create", "b create", "a enable", "b enable", "b disable"], _calls);
        // Leaving keeps the world position: (1, 0, 0) under a parent at (0, 0, 5).
        Assert.Equal(new Vector3(1, 0, 5), leaver.Transform.Position);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        List<LogEntry> faults = [];
        EngineLog.Faulted += faults.Add;
        // Spawned before b, so the exception comes while b still has its frame callback to get.
        World.Spawn(Recorded("a", "frame", _ => throw new InvalidOperationException("broken")));
        World.Spawn(Recorded("b"));

        World.Tick(0.01f);

        Assert.Equal("broken", Assert.Single(faults).Message);
        Assert.Contains("b frame", _calls);
    }

    [Fact]
    public void A_held_scene_waits_at_nine_tenths_and_is_created_whole_before_any_first_frame()
    {
        Scenes.Register("Level", () => [Recorded("a"), Recorded("b")]);
        var load = Scenes.Add("Level");
        load.IsHeld = true;
        World.Tick(0.001f);
        // While held, loading stops at 0.9 and none of the scene's objects has had a callback.
        Assert.Equal((0.9f, false), (load.Progress, load.IsDone));
        Assert.Empty(_calls);

        load.IsHeld = false;
        World.Tick(0.001f);

        Assert.True(load.IsDone);
        // Callbacks go stage by stage over the whole scene, so in first an object can count on its
        // siblings being created and enabled.
        Assert.Equal(["a create", "b create", "a enable", "b enable", "a first", "b first"], _calls.Take(6));
    }

    [Fact]
    public void Objects_go_with_their_scene_unless_they_are_kept()
    {
        Scenes.Register("Main", () => []);
        // The scene unloads itself from within a first callback, while the frame is still running.
        Scenes.Register("Brief", () => [Recorded("brief", "first", _ => Scenes.UnloadAsync("Brief"))]);
        Scenes.Add("Main");
        Scenes.Add("Brief");
        World.Tick(0.001f);
        var loose = World.Spawn(new SceneObject("loose"));
        var kept = Scenes.KeepAcrossLoads(new SceneObject("kept"));
        World.Tick(0.001f);
        Assert.Equal("brief destroy", _calls[^1]);
        // An object spawned without a scene of its own belongs to Main, so it goes when Main is
        // replaced, even by a scene of the same name.
        Assert.Equal("Main", loose.Scene?.Name);

        Scenes.ReplaceAll("Main");
        World.Tick(0.001f);

        Assert.Equal((false, true), (loose.IsAlive(), kept.IsActiveInHierarchy));
    }

    [Fact]
    public void Ending_the_application_loses_focus_and_then_destroys_everything()
    {
        World.Spawn(Recorded(""));
        Application.End();
        // There was no tick, so first never ran; focus is lost while the component is still
        // enabled.
        Assert.Equal(["create", "enable", "focus False", "disable", "destroy"], _calls);
    }

    [Fact]
    public void Poses_compose_in_left_handed_space()
    {
        var child = new SceneObject().At(0, 0, 1);
        var parent = new SceneObject("", child).At(10, 0, 0).Turned(0, 90, 0).Scaled(2);
        // Scale comes first: (0, 0, 1) becomes (0, 0, 2), the quarter turn about Y takes it to (2,
        // 0, 0), and the parent's position adds 10.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);

        parent.Turned(30, -100, 45);

        Assert.True(Vector3.Distance(new Vector3(30, -100, 45), child.Transform.Euler) < 1e-3f);
        // A positive pitch looks down: the height of forward is -sin 30° = -0.5.
        Assert.Equal(-0.5f, child.Transform.Forward.Y, 4);
    }

    /// <summary>
    /// A name becomes the prefix of each entry, as in "a create"; an empty one leaves the bare
    /// callback name. The reaction belongs to the callback named by on.
    /// </summary>
    SceneObject Recorded(string name, string on = "", Action<Recorder>? react = null) =>
        new SceneObject(name).With(new Recorder(_calls, on, react));
}
