/*
 * Plays short runs on drawn tracks to check how perks stack, how pickups grant them and how single
 * perks behave at their edges. A test describes its track with Draw, hands it to Start and usually
 * grants a perk once the run is going; it then moves the run on by time or distance and reads the
 * perk or the runner back. The tests work through one driver field, and a setting meant for the
 * whole run is made before its start.
 */
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Player.Perks;

namespace Orvane.Game.Tests.Run;

/// <summary>The stacks' rules, the pickups, and the corners of single perks.</summary>
public sealed class PerkRuleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one boots its own game and disposes
    /// it afterwards.
    /// </summary>
    readonly GameDriver _game = GameDriver.Boot();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Picks_add_up_and_nothing_is_spent_in_a_cooldown_in_flight_or_while_activation_is_paused()
    {
        _game.StartRun(FixtureLevels.Clear);
        _game.GrantPerk(PerkTypes.ObstacleDestroyer);
        var keg = _game.GrantPerk(PerkTypes.ObstacleDestroyer);
        _game.GrantPerk(PerkTypes.FlyOver);
        var vulture = _game.GrantPerk(PerkTypes.FlyOver);
        // Picks of one kind add to one perk: two kegs at 3 each make 6, two vultures at 1 each
        // make 2.
        Assert.Equal((6, 2), (keg.Activations, vulture.Activations));

        Assert.Equal((5, 1), FireAfter(0));
        Assert.Equal((5, 1), FireAfter(0.3f));
        // By now the keg has cooled down and drops from 5 to 4, while the vulture is still held at
        // 1.
        Assert.Equal((4, 1), FireAfter(vulture.Duration));
        _game.Do(() => PerkEvents.ActivationPaused.Raise(true));
        Assert.Equal((4, 1), FireAfter(1));

        (int, int) FireAfter(float seconds)
        {
            // The wait comes before the press, so each expected pair shows what that one press
            // spent.
            _game.Run(seconds);
            _game.Press(Key.Space);
            return (keg.Activations, vulture.Activations);
        }
    }

    [Fact]
    public void Pickups_grant_once_if_they_appear_and_a_zone_forces_the_next_choice()
    {
        // The lowest line is met first, so the marks are reached in the order 1, 2, 3, 4.
        Start(() =>
            Draw(". 4 .\n. 3 .\n. 2 .\n. 1 .")
                .Put('1', PerkPickups.Of(PerkTypes.JumpStack, picks: 2))
                .Put('2', PerkPickups.Of(PerkTypes.WallRun, odds: 0))
                .Put('3', PerkPickups.TimeBonus())
                .Zone('4', PerkPickups.Forcing(PerkTypes.RampDeployment, 9))
        );
        _game.RunTo(85);

        // One pickup with two picks gives 2 × 4 = 8 jumps, and odds of 0 keep the wall run off the
        // track.
        Assert.Equal((8, 0), (Perk(PerkTypes.JumpStack).Activations, Perk(PerkTypes.WallRun).Activations));
        Assert.Equal((9, 6), (Perk(PerkTypes.Shield).Duration, Perk(PerkTypes.FlyOver).Duration));
        var forced = _game.Manager.ForcedVillainConfigForPCM!;
        // The zone leaves its villain with the manager; the 9 activations are checked after the
        // selection is raised with it.
        _game.Do(() => PerkEvents.Selected.Raise(forced));
        Assert.Equal(9, Perk(PerkTypes.RampDeployment).Activations);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Slow_motion_ends_once_when_he_dies_or_takes_off_before_an_obstacle(bool flies)
    {
        Start(() => Draw("T T T\n. . ."));
        var perk = (PerkSlowmotion)_game.GrantPerk(PerkTypes.Slowmotion);
        var (starts, ends) = (0, 0);
        perk._onSlowdownStart += () => starts++;
        perk._onSlowdownEnd += () => ends++;
        _game.RunTo(60);
        // Proves that the slowdown is running, as a perk that never started would also leave the
        // scale at 1 in the end.
        Assert.InRange(GameTime.Scale, 0.4f, 0.6f);

        _game.Do(flies ? () => _game.Runner.ReviveFlyForDuration(1) : RunnerEvents.InstaKill.Raise);
        _game.Run(0.5f);

        Assert.Equal((1, 1, 1f), (starts, ends, GameTime.Scale));
    }

    [Theory]
    [InlineData("W W W\nW W W")]
    [InlineData("# # #\n# # #")]
    [InlineData("= = =\n= = =")]
    [InlineData("T T T\n. . .\nT T T\n. . .")]
    [InlineData("~ ~ ~\n~ ~ ~")]
    public void A_shield_takes_him_past_what_it_cannot_smash(string drawing)
    {
        Start(() => Draw(drawing));
        _game.GrantPerk(PerkTypes.Shield);
        var lag = 0f;
        // The peak is kept from step to step, because a runner who was held up and then caught up
        // would look fine at the end.
        _game.Stepping += () =>
            lag = Math.Max(lag, _game.Runner.GetLaneRunner.Transform.Position.Z - _game.Runner.Transform.Position.Z);

        _game.RunTo(110);

        Assert.False(_game.Runner.IsDead);
        Assert.InRange(lag, 0, 2.5f);
    }

    [Fact]
    public void A_shield_that_a_time_bonus_has_lengthened_costs_one_pick_and_saves_nobody_from_a_pit()
    {
        Start(() => Draw("_ _ _\n. . ."));
        var cooldown = Cast.VillainOf(PerkTypes.Shield).Duration = 1;
        var shield = _game.GrantPerk(PerkTypes.Shield);
        _game.GrantPerk(PerkTypes.Shield);
        _game.Do(PerkEvents.TimeBonus.Raise);
        // Each hit is followed by 1.2 seconds, longer than the plain duration of 1. The time bonus
        // keeps the first activation alive through both, so the two picks go down to 1 and not to
        // 0.
        for (var hit = 0; hit < 2; hit++)
        {
            _game.Do(_game.Runner._localEvents.OnCollideWithObstacle!);
            _game.Run(cooldown + 0.2f);
        }
        Assert.Equal((true, 1), (shield.IsPerkActive, shield.Activations));

        _game.RunTo(90);
        Assert.True(_game.Runner.IsDead);
    }

    [Fact]
    public void A_hook_that_finds_no_hip_still_saves_him_and_names_each_bone_that_it_looked_at()
    {
        Start(() => Draw("_ _ _\n. . ."));
        var hook = (PerkLifesaver)_game.GrantPerk(PerkTypes.Lifesaver);
        // No bone bears this name, so the search has to go through the whole skeleton.
        hook._vorgathHipName = "Tail";
        List<string> lines = [];
        GameLog.Configure(true, GameLogCategory.Run, GameLogPriority.Debug);
        EngineLog.Output = entry => lines.Add(entry.Message);

        _game.RunTo(90);

        Assert.False(_game.Runner.IsDead);
        Assert.DoesNotContain("[Run] hook: Hip Found...", lines);
        Assert.Equal(Bones(hook._vorgathVisuals.Object), lines.Count(line => line == "[Run] hook: Finding Hip..."));

        // Counts the bone itself and, by recursion, its descendants: a root with two leaves gives
        // 1 + 1 + 1 = 3.
        static int Bones(SceneObject bone) => 1 + bone.Children.Sum(Bones);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4, where truncating would give 3.
    /// Seconds keep their fraction, and a negative boost counts as 0.
    /// </summary>
    [Theory]
    [InlineData(PerkTypes.JumpStack, 2.5, 2, 0)]
    [InlineData(PerkTypes.JumpStack, 3.5, 4, 0)]
    [InlineData(PerkTypes.JumpStack, -1, 0, 0)]
    [InlineData(PerkTypes.Shield, 7.5, 1, 7.5)]
    [InlineData(PerkTypes.Shield, -3, 1, 0)]
    public void A_rooms_boost_is_whole_activations_or_seconds_and_never_negative(
        PerkTypes kind,
        double boost,
        int activations,
        float seconds
    )
    {
        _game.GiveRoom(kind, boost);
        _game.StartRun(FixtureLevels.Clear);
        var perk = _game.GrantPerk(kind);

        Assert.Equal((activations, seconds), (perk.Activations, perk.Duration));
    }

    [Fact]
    public void Doubles_made_in_a_cart_run_on_when_the_ride_is_over()
    {
        Start(() => Draw(". 2 .\n. . .\n. . .\n1 1 1").Put('1', CaelinCarts.Cart).Put('2', CaelinCarts.Buffers));
        _game.GrantPerk(PerkTypes.Doppelganger);
        // The press has to fall within the ride, so it waits for the cart.
        _game.WaitUntil(() => _game.Runner.IsOnVehicle);
        _game.Press(Key.Space);
        _game.RunTo(300);

        Assert.Equal(3, World.FindAll<VorgathPerkDouble>().Count(clone => clone.IsRunning));
    }

    [Theory]
    [InlineData(". = .\n. / .", 0)]
    [InlineData(". _ .\n. . .", 0)]
    [InlineData(". = .\n. = .", 1)]
    [InlineData(". # .\n. # .", 1)]
    [InlineData(". J .\n. . .", 1)]
    [InlineData(". T .\n. . .", 1)]
    [InlineData(". C .\n. . .", 1)]
    public void A_ramp_is_spent_only_on_a_wall_that_needs_it_and_holds_through_an_origin_shift(
        string drawing,
        int spent
    )
    {
        Start(() => Draw(drawing));
        var perk = (PerkRampDeployment)_game.GrantPerk(PerkTypes.RampDeployment);
        // This is 4 m short of the drawing, so a ramp already standing ahead has to move along
        // with the origin.
        _game.RunTo(56);
        _game.Do(RunEvents.TriggerOriginReset.Raise);
        _game.Run(1.5f);

        Assert.Equal(drawing.Contains('_'), _game.Runner.IsDead);
        // A grant holds 3 activations, so a wall that needs the ramp leaves 2.
        Assert.Equal(3 - spent, perk.Activations);
        Assert.False(perk._deployedRamp.IsActive);
    }

    [Fact]
    public void A_beam_follows_an_origin_shift_and_a_guard_that_it_fells_drops_coins()
    {
        Start(() => Draw(". T .\n. . .\n. G .\n. . ."));
        _game.GrantPerk(PerkTypes.DestroyingLaser);
        _game.RunTo(35);
        _game.Press(Key.Space);
        // Raised straight after the shot, so that the positions shift while the beam is in use.
        _game.Do(RunEvents.TriggerOriginReset.Raise);
        _game.Run(4);

        Assert.False(_game.Runner.IsDead);
        Assert.Equal(FixtureLevels.StartingCoins + 10, _game.Manager.RunProgress.Coins);
    }

    void Start(Template<Segment> segment) => _game.StartRun(FixtureLevels.Level("Fixture", segment));

    /// <summary>
    /// Also finds a perk that was not picked up, with 0 activations, so a test can check that
    /// nothing was granted.
    /// </summary>
    PerkBase Perk(PerkTypes kind) => _game.Get<PerksController>().GetPerk(kind)!;

    /// <summary>An even number of lines, of which the lowest begins 60 m into the run.</summary>
    static SegmentDrawing Draw(string lines) =>
        Track.Draw("Fixture", $". . .\n. . .\n{lines}\n. . .\n. . .\n. . .\n. . .");
}
