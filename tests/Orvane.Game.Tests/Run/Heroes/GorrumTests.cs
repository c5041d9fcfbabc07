/*
 * Plays Gorrum's two raids on a bare track: the ambush, in which he throws axes and then charges,
 * and the hunt, which inverts the swipes until a tripwire or the runner's death ends it. Positions
 * are compared with the runner's, because an origin shift moves the whole scene.
 */
using Orvane.Content.Run;
using Orvane.Engine.Endless;
using Orvane.Generic;

namespace Orvane.Game.Tests.Run;

public class GorrumTests : TrickBench
{
    static List<ThrownObject> Axes => World.FindAll<ThrownObject>();

    [Fact]
    public void An_ambush_runs_its_course_through_origin_shifts_and_ends_behind_the_runner()
    {
        var throws = Count(HeroEvents.AxeThrown);
        var gorrum = Ambush();
        KeepAlive();
        var ends = 0;
        gorrum._deathEvent += () => ends++;
        Game.WaitUntil(() => Axes.Count > 0);
        ShiftOrigin();
        Game.Run(0.3f);
        // Just after the shift he must still be about 24 m ahead; had he been left out of it, the
        // distance would be far off.
        Assert.Equal(24, gorrum.Transform.Position.Z - RunnerAt.Z, 1.5f);
        Assert.InRange(Axes[0].Transform.Position.Z - RunnerAt.Z, 18, 26);

        // The charge heads for a fixed point, which has to be shifted too.
        gorrum._step[^1].StartEvent += () => MainLoop.After(Wait.Seconds(0.2f), Game.Get<LevelGenerator>().ShiftOrigin);
        Game.WaitUntil(() => ends == 1, seconds: 10);
        Assert.InRange(gorrum.Transform.Position.Z - RunnerAt.Z, -25, -8);
        Assert.Equal((3, 0), (throws(), Axes.Count));
        Assert.InRange(Lines, 25, 32);
    }

    [Fact]
    public void His_charge_kills_a_runner_who_stays_in_the_marked_lane()
    {
        var gorrum = Ambush();
        KeepAlive();
        // The runner is invincible until the last step, the charge, begins, so that nothing
        // earlier can kill him.
        gorrum._step[^1].StartEvent += () => Game.Runner._isInvincible = false;
        RunTo(45);
        Assert.True(Game.Runner.IsDead);
        Assert.Equal(RunnerAt.Z, gorrum.Transform.Position.Z, 2.5f);
        Assert.Equal("Gorrum's raid", gorrum.Object.Parent!.Name);
    }

    [Fact]
    public void An_axe_kills_or_else_counts_as_dodged()
    {
        Ambush();
        Game.Manager.XpPerEventAction = 5;
        // The dodge has to come first, since the hit ends the run. The experience stays at 5 the
        // second time because an axe that hits earns nothing.
        foreach (var dodges in new[] { true, false })
        {
            Game.WaitUntil(() => Oncoming() is not null);
            // An axe at X 102.5 is on lane 2 + 1 = 3, and the dodge goes to 3 % 3 + 1 = 1. Lane 1
            // gives 2, and 2 gives 3.
            var lane = 2 + (int)MathF.Round((Oncoming()!.Transform.Position.X - 100) / Track.LaneWidth);
            Game.Runner.HardSetLane(dodges ? lane % 3 + 1 : lane);
            Game.Run(0.9f);
            Assert.Equal((!dodges, 5), (Game.Runner.IsDead, Game.Manager.RunProgress.EventXP));
        }
        Assert.Empty(Axes);

        ThrownObject? Oncoming() => Axes.Find(axe => axe.Transform.Position.Z - RunnerAt.Z is > 8 and < 12);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hunt_turns_the_camera_until_he_trips_or_the_runner_dies(bool dies)
    {
        Start(
            drawing => drawing.Put('1', GorrumRaids.Hunt).Put('2', GorrumRaids.Tripwire),
            (10, ". 1 ."),
            (30, ". 2 .")
        );
        KeepAlive();
        RunTo(25);
        Assert.True(Game.Runner.SwipeInverted);
        Assert.Equal(-14, Game.Get<GorrumSequence>().Transform.Position.Z - RunnerAt.Z, 1.5f);

        if (dies)
            DieAndRevive();
        RunTo(34);
        Assert.Empty(Axes);
        RunTo(42);
        Assert.False(Game.Runner.SwipeInverted);
    }

    GorrumSequence Ambush()
    {
        Start(drawing => drawing.Put('1', GorrumRaids.Ambush), (10, ". 1 ."));
        return Game.Get<GorrumSequence>();
    }
}
