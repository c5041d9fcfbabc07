using Orvane.Animation;
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Run;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;

namespace Orvane.Game.Tests.Run;

public class VorgathTests
{
    Animator _animator;

    public VorgathTests()
    {
        World.Reset();
        _animator = World.Spawn(Vorgath.Build(VorgathAnimators.Runner)).Require<Animator>();
        _animator.SetLayerWeight("IntroSequence", 0);
        _animator.SetBool("isGrounded", true);
    }

    /// <summary>A script sets triggers and "name=value" parameters, each followed by half a second of play.</summary>
    [Theory]
    [InlineData("doLeftLane", "Sprint")]
    [InlineData("isGrounded=0 doJump doRightLane isGrounded=1 doJumpLand", "Sprint")]
    [InlineData("isGrounded=0 doFastFall", "FastFall")]
    [InlineData("doSlide doLeftLane doSlideContinue", "Slide")]
    [InlineData("doSlide doSlideEnd", "Sprint")]
    [InlineData("isOnSlipperySurface=1", "Skate")]
    [InlineData("isInLava=1", "HotFoot")]
    [InlineData("isRiding=1 doLeftLane", "Ride")]
    [InlineData("isRiding=1 isGrounded=0 doJump isGrounded=1 doJumpLand", "Ride")]
    [InlineData("isRiding=1 isRiding=0", "Sprint")]
    [InlineData("isWallrunLeft=1 doWallrunLeft", "WallRunLeft")]
    [InlineData("isWallrunRight=1 doWallrunRight isWallrunRight=0", "Sprint")]
    [InlineData("doDeath doJumpLand doSlideEnd isGrounded=0", "Death")]
    [InlineData("doDeath isReviving=1 doReset", "Fly")]
    [InlineData("doDeath isReviving=1 doReset isReviving=0", "Sprint")]
    public void The_animator_ends_in_the_right_clip(string script, string clip)
    {
        Play(script);

        Assert.Equal(clip, _animator.CurrentClip()?.Name);
    }

    public static TheoryData<string> Skins =>
        [
            .. typeof(VorgathOutfits)
                .GetProperties()
                .Where(each => each.PropertyType == typeof(Model))
                .Select(each => each.Name),
        ];

    /// <summary>Whatever he wears, crown, helm or skull, clears what hangs over the track.</summary>
    [Theory]
    [InlineData("")]
    [MemberData(nameof(Skins))]
    public void He_slides_beneath_whatever_hangs(string skin)
    {
        if (skin.Length > 0)
        {
            _animator.Object.Destroy();
            var model = (Model)typeof(VorgathOutfits).GetProperty(skin)!.GetValue(null)!;
            _animator = World.Spawn(Vorgath.Build(VorgathAnimators.Runner, model)).Require<Animator>();
            _animator.SetLayerWeight("IntroSequence", 0);
            _animator.SetBool("isGrounded", true);
        }
        Play("doSlide");

        var top = _animator
            .Object.GetAllInChildren<MeshRenderer>()
            .Max(part => part.Mesh!.Vertices.ToArray().Max(vertex => part.Transform.TransformPoint(vertex.Position).Y));
        Assert.InRange(top, 0.5f, Barriers.SlideGap);
    }

    [Fact]
    public void In_the_menu_the_idle_that_plays_is_the_one_chosen_and_its_prop_shows_only_then()
    {
        var terrace = new Terrace();
        World.Spawn(terrace.Root);
        var select = terrace.Animator.Object.Require<MemeIdleAnimationRandomSelect>();
        var file = terrace.Animator.Object.FindDescendant("Nail file")!;
        var jaw = terrace.Animator.Object.FindDescendant("Jaw")!.Transform;
        var (seen, filing, last, since) = (new HashSet<string>(), 0, "", 0f);
        var (closed, muttering) = (jaw.LocalRotation, 0);

        for (var i = 0; i < 900; i++)
        {
            TestWorld.Run(0.1f);
            var clip = terrace.Animator.CurrentClip()!.Name;
            (since, last) = clip == last ? (since + 0.1f, last) : (0, clip);
            seen.Add(clip);
            if (file.IsActiveInHierarchy)
                Assert.Equal("AdmireClaws", clip);
            filing += file.IsActiveInHierarchy ? 1 : 0;
            if (clip == "Preen" && Quaternion.Dot(jaw.LocalRotation, closed) is > -0.9995f and < 0.9995f)
                muttering++;

            // Before the choice near its end, an idle is the chosen one, unless it was broken off to fix the crown.
            if (select.CurrentIdleAnimationIndex >= 0 && since is > 0.5f and < 2 && clip != "FixCrown")
                Assert.Equal(VorgathAnimators.IdleNames[select.CurrentIdleAnimationIndex], clip);
        }
        Assert.Equal(VorgathAnimators.IdleNames.Length, seen.Intersect(VorgathAnimators.IdleNames).Count());
        Assert.True(filing > 20 && muttering > 3);
    }

    /// <summary>
    /// The crown tips forward over his eyes, but never turns its top to the menu's camera by more than half, where its
    /// cap would show as a dome in place of his head.
    /// </summary>
    [Fact]
    public void In_the_menu_the_crown_that_slips_over_his_eyes_keeps_its_cap_from_the_camera()
    {
        var terrace = new Terrace();
        World.Spawn(terrace.Root);
        var crown = terrace.Animator.Object.FindDescendant("Crown")!.Transform;
        var eye = terrace.Camera.Transform;
        // The crown's mesh sits tipped and askew on its joint.
        var upright = Rotations.Euler(7, 0, -9);
        var (slipped, nearest) = (0, 90f);

        terrace.Animator.SetTrigger(VorgathAnimators.CrownTrigger);
        for (var i = 0; i < 60; i++)
        {
            TestWorld.Run(0.05f);
            var cap = crown.TransformDirection(Vector3.Transform(Vector3.UnitY, upright));
            var facing = Vector3.Dot(cap, Vector3.Normalize(eye.Position - crown.Position));
            var away = MathF.Acos(facing) * Maths.ToDegrees;
            slipped += away < 70 ? 1 : 0;
            nearest = Math.Min(nearest, away);
        }

        Assert.True(slipped > 10, "The crown never slipped over his eyes.");
        Assert.InRange(nearest, 45, 90);
    }

    [Fact]
    public void His_strut_onto_the_track_raises_dust_at_every_footfall()
    {
        var figure = World.Spawn(VorgathSkins.Playable(Vorgath.Model)());
        var dust = figure.GetAllInChildren<ParticleEffect>().Single();
        var (steps, dusty) = (0, 0);
        figure.Require<Animator>().Cued += cue =>
        {
            if (cue != VorgathAnimators.StrutStep)
                return;
            steps++;
            dusty += dust.IsEmitting ? 1 : 0;
        };

        TestWorld.Run(0.46f * 4);

        Assert.InRange(steps, 7, 9);
        Assert.Equal(steps, dusty);
    }

    void Play(string script)
    {
        foreach (var step in script.Split(' '))
        {
            if (step.Split('=') is [var name, var value])
                _animator.SetFloat(name, int.Parse(value));
            else
                _animator.SetTrigger(step);
            TestWorld.Step(10, 0.05f);
        }
    }

    /// <summary>From behind his cape is most of what shows, so on the frozen heist's ice it must not fade into the floor.</summary>
    [Fact]
    public void The_frostbite_cape_stands_out_from_the_event_s_ice()
    {
        static double Luminance(Color c) => 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
        var cape = Luminance(VorgathOutfits.Frostbite.Cape);
        Assert.All(new[] { Paints.Ice, Icefield.DeepIce, Color.Hex(0xFFFFFF) }, ice =>
        {
            var (light, dark) = (Math.Max(Luminance(ice), cape) + 0.05, Math.Min(Luminance(ice), cape) + 0.05);
            Assert.True(light / dark >= 2, $"{ice} against {VorgathOutfits.Frostbite.Cape}");
        });
    }
}
