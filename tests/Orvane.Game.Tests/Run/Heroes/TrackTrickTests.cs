/*
 * Tries the heroes' track pieces one at a time on a bare track: runes, crates, turrets, carts,
 * mines, gateways, teleports and dust. Each test draws the pieces it needs, runs to a line just
 * before them, gives the runner's answer and checks where he ends up and whether he lives. Several
 * shift the origin while a trick is under way, because projectiles, carts and portals must move
 * along with the runner. RunTo also returns when the runner dies, so the tests check his life or
 * his line themselves.
 */
using Orvane.Content.Run;
using Orvane.Data.Managers.Controllers.Behaviors.Generic;
using Orvane.Generic;
using Orvane.LevelGeneration.Obstacles;

namespace Orvane.Game.Tests.Run;

public class TrackTrickTests : TrickBench
{
    [Theory]
    [InlineData(4, 0.3f)]
    [InlineData(0, 3)]
    public void A_rune_holds_the_runner_until_he_breaks_out_or_it_melts(int presses, float seconds)
    {
        var ends = Count(HeroEvents.IceBlockEnded);
        var breaks = new HashSet<SceneObject>();
        // Looks at every step, since the effect may be short-lived. The set counts an object once
        // however many steps it is seen in.
        Game.Stepping += () =>
            breaks.UnionWith(
                World.FindAll<DestroyGO>(includeInactive: true).Select(each => each.Object).Where(IsIceBreaking)
            );
        Start(drawing => drawing.Put('1', PibbitIce.Rune), (4, ". 1 ."));
        RunTo(4);
        Game.Run(0.5f);
        // Half a second on he has covered less than 0.6 of a line, so the rune holds him.
        Assert.InRange(Lines, 4.2f, 4.6f);

        for (var press = 0; press < presses; press++)
            Game.Press(Key.Left);
        Game.Run(seconds);

        Game.Step();
        // The hold ends once with a single effect. He is still on lane 2, so the presses to the
        // left went into breaking out and moved him nowhere.
        Assert.Equal((1, 1, 2), (ends(), breaks.Count, Game.Runner.CurrentRunnerLane));
        Assert.True(Lines > 5);

        static bool IsIceBreaking(SceneObject each) => each.Name == "Ice breaking";
    }

    [Fact]
    public void Only_the_beetle_clears_a_stack_of_crates()
    {
        Start(drawing => drawing, (8, "C C C"));
        Game.Do(HeroEvents.SetKessrinMode.Raise);
        RunTo(6.9f);
        Game.Press(Key.Up);
        RunTo(14);

        Assert.Equal((false, 1), (Game.Runner.IsDead, Game.Manager.CurrentRunnerState));
        Assert.False(Game.Runner._visualsParent.IsActiveInHierarchy);
    }

    /// <summary>
    /// The sniper marks the runner's lane, so a step to the right saves him. The broadside still
    /// hits him there, but passes over a slide.
    /// </summary>
    [Theory]
    [InlineData(false, null, true)]
    [InlineData(false, Key.Right, false)]
    [InlineData(true, Key.Right, true)]
    [InlineData(true, Key.Down, false)]
    public void A_turret_hits_the_lanes_that_it_marks_also_after_an_origin_shift(bool broadside, Key? answer, bool dies)
    {
        Start(drawing => drawing.Put('1', broadside ? FerrondTurrets.Broadside : FerrondTurrets.Sniper), (14, "1 . ."));
        Game.WaitFor<RangedProjectile>();
        ShiftOrigin();
        RunTo(9);
        if (answer is { } key)
            Game.Press(key);
        RunTo(16);

        Assert.Equal(dies, Game.Runner.IsDead);
        Assert.InRange(Lines, dies ? 9.5f : 16, dies ? 11 : 17);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_cart_carries_the_runner_over_lava_until_the_buffers_or_a_revive(bool dies)
    {
        var boardings = Count(HeroEvents.CartBoarded);
        var heldBack = Count(TutorialEvents.MoveTooSoon);
        Start(
            drawing => drawing.Put('1', CaelinCarts.Cart).Put('2', CaelinCarts.Buffers),
            [(4, "1 1 1"), .. Enumerable.Range(7, 12).Select(line => (line, "~ ~ ~")), (20, ". 2 .")]
        );
        // The parent is noted before he boards, to check that he is put back under it after the
        // ride.
        var home = Game.Runner.Object.Parent;
        RunTo(4.3f);
        Game.Press(Key.Left);
        RunTo(9);
        ShiftOrigin();
        // The cart keeps him from sliding; that is no lesson's hold, and nothing says to wait for one.
        Game.Press(Key.Down);
        Game.Press(Key.Up);
        RunTo(14.5f);
        Game.Press(Key.Up);
        RunTo(16);
        Assert.True(RunnerAt.Y > 1, "He can jump again after landing in the lava.");
        // He boards once although three carts stand abreast, and the early slide raises no
        // tutorial warning.
        Assert.Equal((false, true, 1, 0), (Game.Runner.IsDead, Game.Runner.IsOnVehicle, boardings(), heldBack()));
        Assert.Equal(Game.Runner.GetLaneRunner.Transform.Position.Z, RunnerAt.Z, 0.5f);
        Assert.Equal(97.5f, RunnerAt.X, 0.05f);

        if (dies)
            DieAndRevive();
        RunTo(26);
        Assert.Equal((false, false, true), (Game.Runner.IsDead, Game.Runner.IsOnVehicle, Game.Runner.CanSlide));
        Assert.Equal((home, 0), (Game.Runner.Object.Parent, Game.Runner._visualsParent.Transform.LocalPosition.Y));
        Assert.All(World.FindAll<Vehicle>(), cart => Assert.Equal("Station", cart.Object.Parent!.Name));
    }

    /// <summary>
    /// The high mine is passed by sliding and the low one by jumping; the other key leads into it.
    /// </summary>
    [Theory]
    [InlineData(false, Key.Up, false)]
    [InlineData(false, Key.Down, true)]
    [InlineData(true, Key.Down, false)]
    [InlineData(true, Key.Up, true)]
    public void A_mine_settles_in_good_time_and_hangs_aloft_again_when_reused(bool high, Key answer, bool dies)
    {
        Start(drawing => drawing.Put('1', high ? TalloxMines.Floater : TalloxMines.Sinker), (12, ". 1 ."));
        var mine = Game.Get<FloatingMine>();
        RunTo(6);
        // Six lines before the runner reaches it, the mine already hangs at its final height.
        Assert.Equal(high ? 1.9f : 0.85f, mine.Transform.Position.Y, 0.01f);
        RunTo(11.6f);
        Game.Press(answer);
        RunTo(14);
        Assert.Equal(dies, Game.Runner.IsDead);

        Game.Do(() => mine.Object.SetActive(false));
        Game.Do(() => mine.Object.SetActive(true));
        // Reactivating it puts it back at 5 m, above both settled heights, so that it can come
        // down again.
        Assert.Equal(5, mine.Transform.Position.Y);
    }

    [Fact]
    public void A_gateway_leads_past_a_wall_also_across_an_origin_shift()
    {
        Start(drawing => drawing.Put('1', WyrenaIllusions.Gateway(lines: 4)), (4, ". 1 ."), (6, "T T T"));
        Game.WaitUntil(() => !Game.Runner.Enabled);
        Assert.Equal(8.5f, Lines, 0.01f);
        ShiftOrigin();

        Game.WaitUntil(() => RunnerAt.Y > 1, seconds: 1.6f, what: "the jump out of the portal");
        RunTo(16);
        Assert.Equal((false, true), (Game.Runner.IsDead, Game.Runner.CanChangeLane));
        Assert.Equal(Vector3.Zero, Game.Runner._stateComponents[0].Visible.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("T T .", 3)]
    [InlineData("T T T", 2)]
    public void A_teleport_finds_the_free_lane_or_does_not_happen(string wall, int lane)
    {
        Start(drawing => drawing, (8, wall));
        RunTo(3);
        Game.Do(HeroEvents.Teleport.Raise);

        // A teleport switches the runner off for a while. With no free lane he stays on lane 2 and
        // remains switched on.
        Assert.Equal((lane, lane == 2), (Game.Runner.CurrentRunnerLane, Game.Runner.Enabled));
    }

    /// <summary>
    /// The middle lane is at X 100, so 2.6 gives 102.6, next to lane 3 at 102.5, and -2.4 gives
    /// lane 1. With 150 he keeps lane 2, but the teleport still takes place.
    /// </summary>
    [Theory]
    [InlineData(2.6f, 3)]
    [InlineData(-2.4f, 1)]
    [InlineData(150, 2)]
    public void A_teleport_to_a_given_place_takes_its_lane_unless_it_is_off_the_track(float x, int lane)
    {
        Start(drawing => drawing);
        RunTo(3);
        Game.Do(() => HeroEvents.TeleportTo.Raise(RunnerAt + new Vector3(x, 0, 12)));

        Assert.Equal((lane, false), (Game.Runner.CurrentRunnerLane, Game.Runner.Enabled));
    }

    [Fact]
    public void Dust_blinds_only_the_runner_who_runs_into_it()
    {
        var blindings = Count(HeroEvents.Blinded);
        Start(drawing => drawing.Put('1', WyrenaIllusions.BlindingDust), (4, "1 . 1"), (8, ". 1 ."));
        RunTo(10);
        Assert.Equal(1, blindings());
    }
}
