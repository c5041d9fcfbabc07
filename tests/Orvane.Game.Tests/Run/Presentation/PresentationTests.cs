/*
 * Checks animation, background framing, visual feedback and fog components in a small world,
 * without booting the game. A test spawns scene objects with the component it examines, drives it
 * by direct calls or by stepping the world, and reads back the resulting pose, page, target or
 * light setting. Where a component works during the steps, a check made before stepping would read
 * the old state. The constructor resets the world before each case, while the window test puts the
 * shared screen size back itself.
 */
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

    /// <summary>
    /// A single idle has to repeat, and so does the only one left when 0 and 2 are disabled; the
    /// doubled 2 does no harm. With 1 disabled, 0 and 2 must alternate from either start.
    /// </summary>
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

    [Fact]
    public void Only_the_prop_of_the_idle_that_plays_is_shown()
    {
        // Three idles share two props: idle 0 has the mirror, idle 2 has the file, and the null
        // entry between them means that idle 1 shows neither.
        var props = new[] { new SceneObject("Mirror"), new SceneObject("File") };
        var select = World
            .Spawn(new SceneObject("", props).With(new Animator()))
            .Add(
                new MemeIdleAnimationRandomSelect
                {
                    IdleAnimationsCount = 3,
                    IdleAnimationAddonRoots = [props[0], null, props[1]],
                }
            );

        for (var i = 0; i < 6; i++)
        {
            select.RandomizeNextIdleAnimation();
            select.AnimationStarted();
            var index = select.CurrentIdleAnimationIndex;
            Assert.Equal([index == 0, index == 2], props.Select(prop => prop.IsActive));
        }
        select.AnimationFinished();
        Assert.All(props, prop => Assert.False(prop.IsActive));
    }

    [Theory]
    [InlineData(false, 59)]
    [InlineData(true, 15)]
    public void A_flip_book_holds_its_last_page_or_starts_over(bool loops, float page)
    {
        var renderer = new MeshRenderer();
        World.Spawn(new SceneObject().With(renderer, new SetMaterialPropertyFrameAnim { _loop = loops }));

        // The 150 ticks make 2.5 seconds, enough to pass the last page, 59. The looping book has
        // wrapped to 15 by then, which fits sixty pages at thirty a second: 75 - 60 = 15.
        for (var frame = 0; frame < 150; frame++)
            World.Tick(1f / 60);

        Assert.Equal(page, renderer.Frame, 0.6f);
    }

    [Fact]
    public void A_quantized_animator_changes_pose_every_fifth_frame()
    {
        var hips = new SceneObject("Hips");
        World.Spawn(
            new SceneObject("", hips).With(
                new Animator { Controller = Clip.Once("Go", 9).Spin("Hips", y: 90) },
                new AnimatorFrameRateQuantizer()
            )
        );

        List<Quaternion> poses = [];
        for (var i = 0; i < 19; i++)
        {
            TestWorld.Step(1);
            poses.Add(hips.Transform.Rotation);
        }

        // Groups come in order of first appearance: the first pose lasts 4 frames and the next
        // three last 5, which makes up the 19 steps. The clip keeps turning, so no pose returns to
        // swell an earlier group.
        Assert.Equal([4, 5, 5, 5], poses.CountBy(pose => pose).Select(each => each.Value));
    }

    /// <summary>
    /// The camera stands 5 to the side and 5 ahead, an angle of 45 degrees. A humanoid head goes
    /// nine tenths of the way, 45 × 0.9 = 40.5, and the other turns fully.
    /// </summary>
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
        // The head still has to arrive with game time stopped, so its turn cannot depend on scaled
        // time.
        GameTime.Scale = 0;
        TestWorld.Step(30);
        Assert.Equal(yaw, head.Transform.Euler.Y, 0.1f);

        // A fade of 0 takes full effect by the next step, so both directions can be checked
        // without waiting.
        look.StopLookAt(0);
        TestWorld.Step(1);
        Assert.Equal(0, head.Transform.Euler.Y, 0.1f);
        look.LookAtCamera(fadeDuration: 0);
        TestWorld.Step(1);
        Assert.Equal(yaw, head.Transform.Euler.Y, 0.1f);
    }

    [Fact]
    public void Talking_opens_the_jaw_within_its_range_and_closes_it_even_when_cut_short()
    {
        var jaw = new SceneObject("Jaw").Turned(5, 0, 0);
        var face = World.Spawn(new SceneObject("", jaw)).Add(new OrvaneAnimatorIK { skullJaw = jaw.Transform });
        var widest = 0f;
        // Each word is cut off by the next after three frames. If a new word took the half-open
        // angle as its rest, the jaw would creep beyond the range of 5 to 30 degrees.
        for (var word = 0; word < 20; word++)
        {
            face.Talk();
            for (var frame = 0; frame < 3; frame++)
            {
                TestWorld.Step(1);
                widest = Math.Max(widest, jaw.Transform.LocalEuler.X - 5);
                Assert.InRange(jaw.Transform.LocalEuler.X, 5 - 0.01f, 5 + 25.01f);
            }
        }
        TestWorld.Step(10);

        // The lower bound rules out a jaw that hardly moves, which would pass the range check in
        // the loop.
        Assert.InRange(widest, 10, 25.01f);
        Assert.Equal(5, jaw.Transform.LocalEuler.X, 0.01f);
    }

    [Fact]
    public void The_background_keeps_its_share_of_the_picture_when_the_view_widens()
    {
        var (camera, framing) = (new SceneCamera(), new SkyboxFramingController());
        var quad = new SceneObject().At(10, 20, 100).With(framing);
        World.Spawn(new SceneObject("", quad).With(camera));
        // The capture has to come before the view changes, as it sets the picture that is to be
        // kept.
        framing.CapturePortraitReference();
        // This point lies off the quad's centre, so both place and size have to be corrected; a
        // quad that only kept its centre would look smaller in a wider view.
        var corner = camera.WorldToScreen(quad.Transform.TransformPoint(Vector3.UnitY));

        camera.FieldOfView = 90;
        TestWorld.Step(1);

        Assert.Equal(
            0,
            Vector3.Distance(corner, camera.WorldToScreen(quad.Transform.TransformPoint(Vector3.UnitY))),
            0.01f
        );
    }

    [Fact]
    public void Each_shape_of_window_is_framed_as_it_was_captured()
    {
        // The screen size is static and would reach later tests, so it is saved here and restored
        // even when an assert fails.
        var size = Application.ScreenSize;
        try
        {
            var framing = new SkyboxFramingController();
            var quad = new SceneObject().At(0, 20, 100).With(framing);
            World.Spawn(new SceneObject("", quad).With(new SceneCamera()));
            Application.ScreenSize = new(1920, 1080);
            framing.CaptureLandscapeReference();
            // Moved between the captures to tell the shapes apart: 20 belongs to landscape and 40
            // to portrait.
            quad.Transform.LocalPosition = new(0, 40, 100);
            Application.ScreenSize = new(1080, 1920);
            framing.CapturePortraitReference();

            // Select is lazy, so the window is resized as the assert walks the result, which
            // therefore has to stay inside the try. The 2:1 window has no capture of its own and
            // gets the landscape height.
            var heights = new[] { (1600, 900), (900, 1600), (2000, 1000) }.Select(shape =>
            {
                Application.ScreenSize = new(shape.Item1, shape.Item2);
                TestWorld.Step(1);
                return quad.Transform.LocalPosition.Y;
            });
            Assert.Equal([20, 40, 20], heights.Select(y => MathF.Round(y, 2)));
        }
        finally
        {
            Application.ScreenSize = size;
        }
    }

    [Fact]
    public void The_binder_fills_only_unset_targets_after_its_delay_and_never_duplicates()
    {
        MeshRenderer body = new(),
            cape = new(),
            own = new();
        // The cape sits under an inactive object and still has to be found.
        var model = new SceneObject("", new SceneObject { IsActive = false }.With(cape)).With(body);
        var (flash, flicker) = (new MaterialPropertyFeedback { Target = own }, new FlickerFeedback());
        var binder = World
            .Spawn(new SceneObject().With(new FeedbackPlayer(flash, flicker)))
            .Add(new FeedbackRendererBinder { _startRoot = model.Transform, _framesDelay = 2 });

        // Two requests come in before the delay is over, and together they may add the cape only
        // once.
        binder.ConfigureOnly();
        binder.ConfigureAndPlay();
        TestWorld.Step(1);
        Assert.Null(flicker.Target);
        TestWorld.Step(1);

        // The flash keeps the target it was given and gains just the cape. The flicker has none,
        // so it takes the body as its target and the cape as an extra.
        Assert.Equal([own, cape], [flash.Target, .. flash.ExtraTargets]);
        Assert.Equal([body, cape], [flicker.Target, .. flicker.ExtraTargets]);
        // The cape glows only if the feedback was played as well as configured.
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

        // The controller first runs without a hero. Its delegate reads the variable at each call,
        // so the hero assigned next reaches it.
        TestWorld.Step(10);
        hero = new HeroConfig { Id = "pibbit", Name = "Pibbit" };
        TestWorld.Step(10);
        // The profile matches in spite of the spaces and capitals in its id. Its end distance of 1
        // is not applied, as exponential fog goes by density.
        Assert.Equal((FogMode.Exponential, 0.5f, before.End), (lighting.FogMode, lighting.FogDensity, lighting.FogEnd));

        environment.Object.Destroy();
        TestWorld.Step(1);
        // Destroying the controller has to give back the fog that was there before it was spawned.
        Assert.Equal(before, FogSettings.Of(lighting));
    }
}
