using Orvane.Engine.Animation;
using static Orvane.Content.Run.VorgathClips;

namespace Orvane.Content.Run;

public static class VorgathAnimators
{
    /// <summary>How many idles the integer "MemeIdleAnimation" of <see cref="Menu"/> chooses from.</summary>
    public const int IdleCount = 3;

    /// <summary>The clips of the idles, by the index that "MemeIdleAnimation" gives them.</summary>
    public static readonly string[] IdleNames = ["Preen", "AdmireClaws", "FixCrown"];

    /// <summary>The trigger of <see cref="Menu"/> that makes him fuss with his crown, which is too large.</summary>
    public const string CrownTrigger = "FixCrown";

    /// <summary>The index of the crown's idle among <see cref="IdleNames"/>.</summary>
    public const int CrownIdle = 2;

    /// <summary>The values of "isOnSlipperySurface" that choose the run on ice and the run on lava.</summary>
    public const float IceRun = 1,
        LavaRun = 2;

    /// <summary>
    /// The float that tells the death which way to play, set as he dies: 0 for a blow, which sends him tumbling,
    /// <see cref="DropDeath"/> for a fall into the depths and <see cref="TripDeath"/> for coming down on what he should
    /// have cleared. Lava needs no word, since "isInLava" already says so.
    /// </summary>
    public const string DeathWay = "deathWay";

    public const float DropDeath = 1,
        TripDeath = 2;

    /// <summary>Layer 0 is the run, 1 the flight, and 2 the strut onto the track, which shows until it is switched off.</summary>
    public static AnimatorController Runner { get; } = BuildRunner();

    /// <summary>A footfall of the strut onto the track, before the run's own steps take over.</summary>
    public const string StrutStep = "StrutStep";

    /// <summary>
    /// Moments of the menu's idles: the crown catches the light, the claws are filed, the crown slips down, and a word
    /// of self-praise is muttered as he surveys what ought to be his.
    /// </summary>
    public const string CrownGlint = "CrownGlint",
        ClawRasp = "ClawRasp",
        CrownSlip = "CrownSlip",
        CrownPush = "CrownPush",
        Mutter = "Mutter";

    /// <summary>
    /// The crown's idle raises his right hand over his head and lowers it again: what that hand holds would stand
    /// behind his head meanwhile, so it is put away between the two.
    /// </summary>
    public const string ReachUp = "ReachUp",
        ReachDown = "ReachDown";

    /// <summary>
    /// Preens for ever, cueing "AnimationStarted", "RandomizeNextIdleAnimation" and "AnimationFinished", and the
    /// moments of each idle. The integer "MemeIdleAnimation" chooses the next idle, even the one that is playing, so
    /// that the choice and the idle shown agree. The trigger "FixCrown" breaks off another idle to set the crown
    /// straight, and "Talk" starts the speech, which leaves the jaw to its tween. "RunForward" sets him off at a
    /// strut, and "Idle" brings him back to preening.
    /// </summary>
    public static AnimatorController Menu { get; } = BuildMenu();

    /// <summary>For the punch line, and for a reward.</summary>
    public static AnimatorController Gloating { get; } = Cackle;

    /// <summary>Sat dazed where he landed, as the fall that ends a run leaves him.</summary>
    public static AnimatorController Fallen { get; } = Sat;

    /// <summary>Gloats while he speaks the punch line, whose words work his jaw.</summary>
    public static AnimatorController PunchLine { get; } = Gloat;

    static AnimatorController BuildRunner()
    {
        var controller = new AnimatorController();
        AddRunning(controller.Layer("Base Layer"));

        var flight = controller.Layer("Flight", weight: 0);
        var fly = flight.State(Fly);
        flight.On("doLeftLane", flight.State(BankLeft).Then(fly)).On("doRightLane", flight.State(BankRight).Then(fly));

        var intro = controller.Layer("IntroSequence");
        var strut = intro.State(Strut);
        intro.On("introSwap", intro.State(Twirl).Then(strut));
        return controller;
    }

    static void AddRunning(AnimatorLayer layer)
    {
        var (run, skate, hotFoot) = (layer.State(Sprint), layer.State(Skate), layer.State(HotFoot));
        var (jump, fall, dive, land) = (layer.State(Jump), layer.State(Fall), layer.State(FastFall), layer.State(Land));
        var (left, right) = (layer.State(DodgeLeft), layer.State(DodgeRight));
        var (wallLeft, wallRight) = (layer.State(WallRunLeft), layer.State(WallRunRight));
        var (slide, attack, rise) = (layer.State(Slide), layer.State(Attack), layer.State(Fly));
        var (death, scorched) = (layer.State(Death), layer.State(Scorched));
        var (plummet, sprawl) = (layer.State(Plummet), layer.State(Sprawl));

        layer
            .On("doStartRun", run)
            .On("doJump", jump, fade: 0.05f)
            .On("doFastFall", dive, fade: 0.05f)
            .On("doSlide", slide, fade: 0.07f)
            .On("doSlideContinue", slide, fade: 0.07f)
            .On("doAttack", attack, fade: 0.05f)
            .On("doWallrunLeft", wallLeft)
            .On("doWallrunRight", wallRight)
            .On("doReset", rise, fade: 0.25f)
            .On("doDeath", death, fade: 0.04f);
        // Lava that kills him sets him alight, the depths swallow him and what he lands on trips him, where anything else sends him tumbling.
        death.When(a => a.GetBool("isInLava"), scorched, fade: 0.04f);
        death.When(a => a.GetFloat(DeathWay) == DropDeath, plummet, fade: 0.04f);
        death.When(a => a.GetFloat(DeathWay) == TripDeath, sprawl, fade: 0.04f);
        scorched.Then(layer.State(Smoulder), fade: 0.08f);

        foreach (var state in new[] { run, skate, hotFoot, land, left, right, fall })
            state.On("doLeftLane", left, fade: 0.05f).On("doRightLane", right, fade: 0.05f);
        foreach (var state in new[] { jump, fall, dive, rise })
            state.On("doJumpLand", land, fade: 0.04f);
        foreach (var state in new[] { land, left, right, attack })
            state.Then(run, fade: 0.08f);
        foreach (var state in new[] { run, skate, hotFoot })
            state.When(a => !a.GetBool("isGrounded"), fall, fade: 0.3f);

        AddRiding(layer, run, skate, hotFoot, fall);
        run.When(IsOnLava, hotFoot).When(IsOnIce, skate);
        skate.When(a => !IsOnIce(a), run);
        hotFoot.When(a => !IsOnLava(a), run);
        jump.Then(fall, fade: 0.2f);
        fall.When(a => a.GetBool("isGrounded"), run);
        dive.When(a => a.GetBool("isGrounded"), land, fade: 0.04f);
        rise.When(a => a.GetBool("isGrounded") && !a.GetBool("isReviving"), land);
        slide.On("doSlideEnd", run);
        wallLeft.When(a => !a.GetBool("isWallrunLeft"), fall);
        wallRight.When(a => !a.GetBool("isWallrunRight"), fall);

        static bool IsOnIce(Animator a) => a.GetFloat("isOnSlipperySurface") == IceRun;
        static bool IsOnLava(Animator a) => a.GetBool("isInLava") || a.GetFloat("isOnSlipperySurface") == LavaRun;
    }

    /// <summary>While "isRiding" is set, the ride takes the place of the run and of the other states given.</summary>
    static void AddRiding(AnimatorLayer layer, AnimatorState run, params AnimatorState[] others)
    {
        var ride = layer.State(Ride);
        foreach (var state in others.Prepend(run))
            state.When(a => a.GetBool("isRiding"), ride);
        ride.When(a => !a.GetBool("isRiding"), run)
            .On("doLeftLane", layer.State(LeanLeft).Then(ride), fade: 0.05f)
            .On("doRightLane", layer.State(LeanRight).Then(ride), fade: 0.05f);
    }

    static AnimatorController BuildMenu()
    {
        var controller = new AnimatorController();
        var layer = controller.Layer("Base Layer");
        AnimatorState[] idles =
        [
            layer.State(
                Cued(
                    Preen,
                    (0.2f, Mutter),
                    (0.24f, Mutter),
                    (0.28f, Mutter),
                    (0.45f, CrownGlint),
                    (0.58f, Mutter),
                    (0.62f, Mutter)
                )
            ),
            layer.State(Cued(AdmireClaws, (0.5f, ClawRasp), (0.62f, ClawRasp), (0.74f, ClawRasp))),
            layer.State(Cued(FixCrown, (0.24f, CrownSlip), (0.29f, ReachUp), (0.6f, CrownPush), (0.73f, ReachDown))),
        ];
        foreach (var (index, idle) in idles.Index())
        {
            foreach (var (choice, next) in idles.Index())
                idle.Then(next, fade: 0.35f, when: a => a.GetInt("MemeIdleAnimation") == choice);
            idle.Then(idles[(index + 1) % IdleCount], fade: 0.35f);
            if (idle != idles[CrownIdle])
                idle.On(CrownTrigger, idles[CrownIdle], fade: 0.35f);
        }
        layer.On("Talk", layer.State(Speech), fade: 0.25f);
        layer.On("RunForward", layer.State(Strut), fade: 0.2f);
        layer.On("Idle", idles[0], fade: 0.35f);
        return controller;

        static Clip Cued(Clip clip, params (float At, string Name)[] moments)
        {
            var cued = Clip.Once(clip.Name, clip.Seconds).With(clip).Cue(0, "AnimationStarted");
            foreach (var (at, name) in moments)
                cued.Cue(at, name);
            return cued.Cue(0.9f, "RandomizeNextIdleAnimation").Cue(1, "AnimationFinished");
        }
    }
}
