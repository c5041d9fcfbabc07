using Orvane.Animation;
using Orvane.Content.Menus;
using Orvane.Engine.Animation;
using Orvane.Engine.Audio;
using Orvane.Engine.Rendering;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>
/// The menu's living backdrop, which the comic's first panel then frames. It is a stage, so it keeps its own light and
/// sees nothing of the track that is being laid meanwhile.
/// </summary>
sealed class Terrace
{
    const float ZoomSeconds = 0.7f;

    /// <summary>From the menu's view to the comic's, which is close, low and tilted.</summary>
    static readonly Vector3 CloseUpShift = new(0.15f, -0.33f, 2.55f);
    static readonly Vector3 CloseUpTurn = new(-9, -2.5f, 4);

    public Terrace()
    {
        var host = MenuWorld.Host();
        Animator = host.Require<Animator>();
        ShuffleIdles(host);

        Camera = MenuWorld
            .Camera()
            .With(Zooming(Motions.MoveFrom(CloseUpShift)), Zooming(Motions.TurnFrom(CloseUpTurn)), new AudioListener());
        Zoom = Camera.Add(new TweenGroupController());
        Gaze = host.Add(new OrvaneAnimatorIK { _lookTarget = Camera.Transform, lookAtWeight = 0.6f });

        var jaw = host.FindDescendant("Jaw")!;
        jaw.Add(
            new TweenPlayer(Motions.TurnBy(Vector3.UnitX * 22), 0.095f)
            {
                Loops = 2,
                PingPong = true,
                AutoPlay = false,
            }
        );
        Jaw = jaw.Add(new TweenGroupController());

        Root = new SceneObject("Terrace", MenuWorld.Scenery(), host, Camera).With(
            new Stage { Lighting = MenuWorld.Lighting }
        );
    }

    public SceneObject Root { get; }
    public SceneObject Camera { get; }
    public TweenGroupController Zoom { get; }
    public Animator Animator { get; }
    public OrvaneAnimatorIK Gaze { get; }
    public TweenGroupController Jaw { get; }

    static TweenPlayer Zooming(Motion motion) => new(motion, ZoomSeconds) { Ease = Ease.InOut, AutoPlay = false };

    /// <summary>He chooses his next idle near the end of each, and now and then breaks one off to fix his crown.</summary>
    void ShuffleIdles(SceneObject host)
    {
        var idles = host.Add(new MemeIdleAnimationRandomSelect { IdleAnimationsCount = VorgathAnimators.IdleCount });
        var cues = host.Add(
            new AnimationEventDispatcher
            {
                events =
                [
                    new("AnimationStarted", null),
                    new(nameof(idles.RandomizeNextIdleAnimation), idles.RandomizeNextIdleAnimation),
                    new("AnimationFinished", null),
                ],
            }
        );
        Animator.Cued += cues.Trigger;
        host.Add(
            new RandomAnimationTrigger
            {
                minDelay = 9,
                maxDelay = 16,
                animatorString = VorgathAnimators.CrownTrigger,
            }
        );
    }
}
