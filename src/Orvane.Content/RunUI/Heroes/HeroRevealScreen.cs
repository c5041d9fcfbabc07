using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The stage on which a <see cref="HeroPoster"/> is shown, and the tap that leaves it.</summary>
public static class HeroRevealScreen
{
    public static UIHeroReveal Build()
    {
        // Its one way on is also its way back, so that the back key moves on as Enter does.
        var (slot, tap) = (Ui.Group(), Ui.TapArea("Continue").GoingBack());
        // On a well of its own: the boosters' label, shown in a hero run's first seconds, stands at the foot too.
        var hint = Ui.Well(Ui.Heading("hero_reveal_continue", 54))
            .Padded(18)
            .Sized(640, 0)
            .Anchored(Anchor.Bottom, 0, 70);
        var stage = Ui.Group(Ui.Dimmer(0.82f).Object.FadingIn(), slot, hint.FadingIn().Throbbing().Hidden());
        var fade = stage.Add(new CanvasGroup());
        var screen = Ui.Screen("Hero reveal", stage.Hidden(), tap);
        tap.Object.Add(new KeyShortcut(tap, Key.Space, Key.Enter));

        return screen.Add(
            new UIHeroReveal
            {
                _root = screen.Root,
                _rootGO = stage,
                _heroSlotContainer = slot,
                _pressToContinueBtn = tap,
                _pressToContinueMessage = hint,
                _onHeroRunSelected = RunEvents.HeroRunStarted,
                _onSetKessrinMode = HeroEvents.SetKessrinMode,
                _onHeroRevealCompletedFeedback = screen.Object.Cue(0.35f, t => fade.Alpha = 1 - t, delay: 0.15f),
            }
        );
    }
}
