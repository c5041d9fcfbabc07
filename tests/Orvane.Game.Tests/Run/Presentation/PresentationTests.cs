using Orvane.Animation;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;
using Orvane.Feedbacks;
using Orvane.VFX;

namespace Orvane.Game.Tests.Run;

public class PresentationTests
{
    public PresentationTests() => World.Reset();

    [Theory]
    [InlineData(1, new int[0], "000000")]
    [InlineData(3, new[] { 0, 2, 2 }, "111111")]
    [InlineData(3, new[] { 1 }, "020202 202020")]
    public void The_idle_choice_avoids_repeats_but_always_ends(int count, int[] disabled, string allowed)
    {
        var animator = new Animator();
        var select = World
            .Spawn(new SceneObject().With(animator))
            .Add(
                new MemeIdleAnimationRandomSelect
                {
                    IdleAnimationsCount = count,
                    DisabledAnimationIndexes = [.. disabled],
                }
            );

        var chosen = "";
        for (var i = 0; i < 6; i++)
        {
            select.RandomizeNextIdleAnimation();
            chosen += animator.GetInt("MemeIdleAnimation");
        }

        Assert.Contains(chosen, allowed.Split(' '));
    }

    [Theory]
    [InlineData(true, 40.5f)]
    [InlineData(false, 45)]
    public void A_head_turns_to_the_camera_even_in_a_pause(bool isHumanoid, float yaw)
    {
        var (head, jaw) = (new SceneObject("Head"), new SceneObject("Jaw"));
        var animator = new Animator
        {
            Controller = Clip.Loop("Idle", 1).Hold("Head"),
            Head = isHumanoid ? head.Transform : null,
        };
        var look = World
            .Spawn(new SceneObject("", head, jaw).With(animator))
            .Add(new OrvaneAnimatorIK { headBoneTransform = head.Transform });
        World.Spawn(new SceneObject().At(5, 0, 5).With(new SceneCamera()));

        TestWorld.Step(14);
        GameTime.Scale = 0;
        TestWorld.Step(30);
        Assert.Equal(yaw, head.Transform.Euler.Y, 0.1f);
    }

    [Fact]
    public void The_binder_fills_only_unset_targets_after_its_delay_and_never_duplicates()
    {
        MeshRenderer body = new(),
            cape = new(),
            own = new();
        var model = new SceneObject("", new SceneObject { IsActive = false }.With(cape)).With(body);
        var (flash, flicker) = (new MaterialPropertyFeedback { Target = own }, new FlickerFeedback());
        var binder = World
            .Spawn(new SceneObject().With(new FeedbackPlayer(flash, flicker)))
            .Add(new FeedbackRendererBinder { _startRoot = model.Transform, _framesDelay = 2 });

        binder.ConfigureOnly();
        binder.ConfigureAndPlay();
        TestWorld.Step(1);
        Assert.Null(flicker.Target);
        TestWorld.Step(1);

        Assert.Equal([own, cape], [flash.Target, .. flash.ExtraTargets]);
        Assert.Equal([body, cape], [flicker.Target, .. flicker.ExtraTargets]);
        Assert.Equal(flicker.Color, cape.Emission);
    }

    [Fact]
    public void A_hero_lays_his_fog_over_the_scene_until_it_goes()
    {
        var lighting = Lighting.Current;
        var before = FogSettings.Of(lighting);
        HeroConfig? hero = null;
        var environment = World
            .Spawn(new SceneObject())
            .Add(
                new EnvironmentController
                {
                    _gameSceneController = () => hero,
                    _profiles =
                    [
                        new("Frost")
                        {
                            HeroId = " PIBBIT ",
                            _fog = true,
                            _fogDensity = 0.5f,
                            _fogEndDistance = 1,
                        },
                    ],
                    _defaultProfile = new("Clear"),
                }
            );

        TestWorld.Step(10);
        hero = new HeroConfig { Id = "pibbit", Name = "Pibbit" };
        TestWorld.Step(10);
        Assert.Equal((FogMode.Exponential, 0.5f, before.End), (lighting.FogMode, lighting.FogDensity, lighting.FogEnd));

        environment.Object.Destroy();
        TestWorld.Step(1);
        Assert.Equal(before, FogSettings.Of(lighting));
    }
}
