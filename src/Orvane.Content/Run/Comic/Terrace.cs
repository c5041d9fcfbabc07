using Orvane.Animation;
using Orvane.Content.Kit;
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Menus;
using Orvane.Content.Shell;
using Orvane.Engine.Animation;
using Orvane.Engine.Audio;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;
using Orvane.Generic;
using static Orvane.Content.Kit.Modelling.Shapes;

namespace Orvane.Content.Run;

/// <summary>
/// The menu's living backdrop, which the comic's first panel then frames. It is a stage, so it keeps its own light and
/// sees nothing of the track that is being laid meanwhile.
/// </summary>
sealed class Terrace
{
    const float ZoomSeconds = 0.7f;

    /// <summary>
    /// From the menu's view to the comic's, which is close, low and tilted, and looks up enough to leave room above his
    /// crown for the balloon. The close-up stands where it does whatever the menu's framing.
    /// </summary>
    static readonly Vector3 CloseUpShift = new Vector3(0.15f, 0.72f, -4.25f) - MenuWorld.CameraPlace;
    static readonly Vector3 CloseUpTurn = new(-13.5f, -2.5f, 4);

    /// <summary>Held in his fist while he admires his claws, in place of what he carries there.</summary>
    static readonly Model NailFile = new("Nail file", () =>
        (
            Box(0.03f, 0.012f, 0.2f, 0.004f).Paint(Paints.Gold).At(0, 0, 0.17f)
            + Box(0.045f, 0.03f, 0.08f, 0.01f).Paint(Paints.Ember).At(0, 0, 0.04f)
        ).Outlined()
    );

    static readonly ParticleStyle Glint = new()
    {
        Burst = 4,
        Duration = 0.05f,
        IsLocal = true,
        Look = ParticleLooks.Star,
        Colors = [Paints.Gold, Paints.Cream],
        Shape = EmitterShape.Circle(0.08f),
        Speed = (0.3f, 0.8f),
        Drag = 4,
        Size = (0.08f, 0.16f),
        Spin = (-160, 160),
        Lifetime = (0.3f, 0.5f),
    };

    public Terrace()
    {
        Camera = MenuWorld
            .Camera()
            .With(Zooming(Motions.MoveFrom(CloseUpShift)), Zooming(Motions.TurnFrom(CloseUpTurn)), new AudioListener());
        Zoom = Camera.Add(new TweenGroupController());
        Root = new SceneObject("Terrace", MenuWorld.Scenery(), Camera).With(
            new Stage { Lighting = MenuWorld.Lighting },
            new Rewearing { _wear = Dress }
        );
        Dress();
    }

    public SceneObject Root { get; }
    public SceneObject Camera { get; }
    public TweenGroupController Zoom { get; }

    /// <summary>These three belong to the figure of the look last put on, and change with it.</summary>
    public Animator Animator { get; private set; } = null!;
    public OrvaneAnimatorIK Gaze { get; private set; } = null!;
    public TweenGroupController Jaw { get; private set; } = null!;

    /// <summary>Told once a newly worn look stands in the old one's place, for whoever holds its animator, gaze or jaw.</summary>
    public event Action? Redressed;

    SceneObject? _host;

    /// <summary>Puts him in the look that he wears now, in place of the figure that was there.</summary>
    void Dress()
    {
        var host = Wardrobe.HoldingWhatHeHolds(MenuWorld.Host(Wardrobe.Worn));
        Animator = host.Require<Animator>();
        ShuffleIdles(host);

        var jaw = host.FindDescendant("Jaw")!;
        Gaze = host.Add(
            new OrvaneAnimatorIK
            {
                _lookTarget = Camera.Transform,
                lookAtWeight = 0.6f,
                skullJaw = jaw.Transform,
            }
        );

        jaw.Add(
            new TweenPlayer(Motions.TurnBy(Vector3.UnitX * 22), 0.095f)
            {
                Loops = 2,
                PingPong = true,
                AutoPlay = false,
            }
        );
        Jaw = jaw.Add(new TweenGroupController());

        var old = _host;
        _host = host;
        Root.AddChild(host);
        if (old is null)
            return;
        old.Destroy();
        Redressed?.Invoke();
    }

    static TweenPlayer Zooming(Motion motion) => new(motion, ZoomSeconds) { Ease = Ease.InOut, AutoPlay = false };

    /// <summary>
    /// He chooses his next idle near the end of each, shows its prop while it lasts, gives its moments a sound and the
    /// crown's glint a sparkle, and now and then breaks one off to fix his crown.
    /// </summary>
    void ShuffleIdles(SceneObject host)
    {
        var (crown, hand) = (host.FindDescendant("Crown")!, host.FindDescendant("HandRight")!);
        // What his hand holds goes away and comes back in a twinkle, so that it is seen to be put away, not lost.
        var swap = hand.Parent!.AddEmitter(Glint, hand.Transform.LocalPosition);
        var file = hand.AddChild(NailFile.Build().With(new HandsFull { _onSwap = swap.Play }));
        // An empty fist that takes the hand's place while it sets the crown straight, so that what it held is tucked
        // away before it would pass behind his head, and given back as the hand comes down.
        var reach = new SceneObject("Reach").Hidden();
        reach.Add(new HandsFull { _onSwap = swap.Play });
        hand.AddChild(reach);
        host.Add(
            new ReachWhilePlaying
            {
                _animator = host.Require<Animator>(),
                _reach = reach,
                _clip = VorgathAnimators.IdleNames[VorgathAnimators.CrownIdle],
            }
        );
        var idles = host.Add(
            new MemeIdleAnimationRandomSelect
            {
                IdleAnimationsCount = VorgathAnimators.IdleCount,
                IdleAnimationAddonRoots = [null, file, null],
            }
        );
        idles.AnimationFinished();

        var sparkle = crown.AddEmitter(Glint, new Vector3(0.1f, 0.06f, -0.04f));
        // The same sparkle each time: it comes while the comic may be starting, whose voices leave little headroom.
        var glinting = host.AddEffect(VorgathSounds.Glint);
        glinting._randomizePitch = false;
        var cues = host.Add(
            new AnimationEventDispatcher
            {
                events =
                [
                    new(nameof(idles.AnimationStarted), () => ShowProp(idles)),
                    new(nameof(idles.RandomizeNextIdleAnimation), idles.RandomizeNextIdleAnimation),
                    new(nameof(idles.AnimationFinished), idles.AnimationFinished),
                    new(VorgathAnimators.CrownGlint, sparkle.Play + (Action)glinting.PlaySfx),
                    new(VorgathAnimators.ClawRasp, host.AddSound(VorgathSounds.Rasp)),
                    new(VorgathAnimators.CrownSlip, host.AddSound(VorgathSounds.CrownSlip)),
                    new(VorgathAnimators.CrownPush, host.AddSound(VorgathSounds.CrownPush)),
                    new(VorgathAnimators.Mutter, () => Gaze.Talk()),
                    new(VorgathAnimators.ReachUp, () => reach.SetActive(true)),
                    new(VorgathAnimators.ReachDown, () => reach.SetActive(false)),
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

    /// <summary>An idle broken off to fix the crown is not the one chosen, and shows no prop.</summary>
    void ShowProp(MemeIdleAnimationRandomSelect idles)
    {
        if (
            Animator.CurrentClip()?.Name
            == VorgathAnimators.IdleNames.ElementAtOrDefault(idles.CurrentIdleAnimationIndex)
        )
            idles.AnimationStarted();
        else
            idles.AnimationFinished();
    }
}
