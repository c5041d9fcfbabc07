/*
 * Builds one canvas, sorted at -1, that holds a blinding veil, three perk meters and the booster
 * panel. The veil and the flight meter react to events, while the shield and hazard meters are
 * each bound to a perk looked up on the runner. The three meters share one builder, which gives
 * each a fixed row and starts it unseen. The runner must already have its perks controller and
 * perk list when this is built, because the lookup happens once, here.
 */
using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.Player.Perks;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The widgets that need the runner, or must exist before the run. They lie beneath every screen.</summary>
static class RunOverlays
{
    const float MeterHeight = 56;

    /// <summary>The meter's icon stands out over its left end and above and below it, clear of the perks beneath.</summary>
    const float MeterLeft = 88,
        MeterGap = 32,
        MeterRow = 80;

    public static SceneObject Build(RunnerController runner) =>
        new SceneObject(
            "Run overlays",
            Blindness(runner),
            ShieldMeter(runner),
            HazardMeter(runner),
            FlightMeter(runner),
            BoosterPanel.Build()
        ).With(new Canvas { SortingOrder = -1 });

    static SceneObject Blindness(RunnerController runner)
    {
        // Both share one hue and differ only in alpha, so the veil fades out without shifting
        // towards another colour.
        var (dust, clear) = (Color.Hex(0xE9D2FF), Color.Hex(0xE9D2FF, 0));
        var veil = Ui.Block(clear).Named("Blindness").Inset();
        var effect = veil.Object.Add(
            new UIBlindEffect
            {
                _blindImage = veil,
                _blindDuration = 1.6f,
                _blindColor = new((0, Theme.Text), (0.25f, dust), (0.6f, clear), (1, clear)),
                _lerp = 16,
                _blindTeleportTime = 0.15f,
                _runnerController = runner,
            }
        );
        return veil.Object.On(HeroEvents.Blinded, effect.StartBlindEffect);
    }

    static SceneObject ShieldMeter(RunnerController runner)
    {
        var (root, fill) = Meter(PerkTypes.Shield, row: 0);
        // Without a matching perk the meter gets no driver, but its root is still returned, so the
        // caller's list of children stays the same.
        if (PerkOf(runner, PerkTypes.Shield) is { } shield)
            root.Add(
                new UIShieldPerkMeter
                {
                    _meter = fill,
                    _fillColor = RunningOut(Theme.HeroBlue.Lit(0.2f)),
                    _shieldPerk = shield,
                }
            );
        return root;
    }

    static SceneObject HazardMeter(RunnerController runner)
    {
        var (root, fill) = Meter(PerkTypes.HazardWalk, row: 1);
        if (PerkOf(runner, PerkTypes.HazardWalk) is { } hazardWalk)
            root.Add(
                new UIHazardWalkMeter
                {
                    _meter = fill,
                    _fillColor = RunningOut(Theme.Magic),
                    _hazardWalkPerk = hazardWalk,
                    _topPerkActivations = 6,
                    _blinkDuration = 0.08f,
                    _blinkFrequence = Curve.Linear((0, 0.1f), (1, 0.7f)),
                }
            );
        return root;
    }

    static SceneObject FlightMeter(RunnerController runner)
    {
        var (root, fill) = Meter(PerkTypes.FlyOver, row: 2);
        // Unlike the other two, this driver sits on the runner's own object rather than on the
        // meter's root, and needs no perk lookup: the ascent starts it and the descent ends it.
        var meter = runner.Object.Add(
            new UIFlymodeMeter
            {
                _meter = fill,
                _fillColor = RunningOut(Theme.Text),
                _flyModeEmptySegmentEvent = LevelEvents.EmptySegmentLaid,
            }
        );
        runner._localEvents.OnFlyModeStartAscent += meter.StartMeter;
        runner._localEvents.OnFlyModeStartDescent += meter.DeactivateMeter;
        return root;
    }

    /// <summary>
    /// Gives the first perk of that type, or null if the list holds none.
    /// </summary>
    static PerkBase? PerkOf(RunnerController runner, PerkTypes kind) =>
        runner._perksController._allAvailablePerks.Find(perk => perk.PerkType == kind);

    /// <summary>
    /// The stops run from low to high: crimson up to 0.1, gold at 0.3, and the full colour from
    /// 0.55 on.
    /// </summary>
    static Gradient RunningOut(Color full) => new((0.1f, Theme.Crimson), (0.3f, Theme.Gold), (0.55f, full));

    /// <summary>A bar in its row above the perk bar, to the side so as not to hide the runner.</summary>
    static (SceneObject Root, Image Fill) Meter(PerkTypes kind, int row)
    {
        var fill = Ui.Meter(Color.White, MeterHeight);
        fill.Enabled = false;
        // Rows 0, 1 and 2 give lifts of 32, 112 and 192, which leaves 24 units between one 56-unit
        // bar and the next.
        var lift = MeterGap + row * MeterRow;
        // This position allows for a single row of perks; the component added below replaces it on
        // each late frame with the bar's measured top plus the same lift.
        var root = Ui.Group(fill, Ui.Icon(Cast.VillainOf(kind).PerkIcon, 92).Anchored(Anchor.Left, -64, 0))
            .Named($"{kind} meter")
            .Sized(280, MeterHeight)
            .Anchored(Anchor.BottomLeft, MeterLeft, PerkStackBar.ItemSize + lift);
        root.Add(new StandsAbovePerkBar(MeterLeft, lift));
        return (root.With(new MeterFrame(fill, root.Add(new CanvasGroup { Alpha = 0 }))), fill);
    }
}
