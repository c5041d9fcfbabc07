using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>Three villains' cards over the frozen run, taken with a tap or with the keys 1 to 3.</summary>
public static class PerkChoiceScreen
{
    const float FadeSeconds = 0.3f;

    /// <summary>How long the keys' chips take to bounce one after another, and the line under the title with them.</summary>
    const float PointingStagger = 0.12f,
        PointingSeconds = 0.45f;

    /// <summary>Bounces each card's key chip in turn, and the line that says how to choose, to a dull knock.</summary>
    static Action PointAtTheKeys(List<PerkUIItem> cards, Label hint)
    {
        var bounces = cards
            .Select(
                (card, i) =>
                    card._keyCap!.Add(
                        new TweenPlayer(Motions.Punch(PerkCard.KeyCapBounce, swings: 1), PointingSeconds)
                        {
                            AutoPlay = false,
                            Unscaled = true,
                            Delay = PointingStagger * (i + 1),
                        }
                    )
            )
            .ToList();
        var line = Flourishes.Punch(hint, 0.2f, PointingSeconds);
        var knock = hint.Object.AddSound(InterfaceSounds.Nothing);
        return () =>
        {
            knock();
            line.Restart();
            foreach (var bounce in bounces)
                bounce.Restart();
        };
    }

    public static UIPerkSelection Build()
    {
        List<PerkUIItem> cards =
        [
            PerkCard.Build(Key.One, "1", -1),
            PerkCard.Build(Key.Two, "2", 1),
            PerkCard.Build(Key.Three, "3", -1),
        ];
        // Narrow enough to leave the hero meter at the top right in sight.
        // A lone card's line says why it is alone, which takes two lines in some languages.
        var hint = Ui.Heading(size: 42).Wrapping().Aligned(Anchor.Center).Named("Perk choice hint");
        var heading = Ui.Column(Ui.Ribbon("perk_choice_title", width: 700), hint.Object.Sized(960, 0))
            .Spaced(0)
            .Anchored(Anchor.Center, 0, 690)
            .SpringingIn();
        // A villain offered alone stands in the middle. His chip names Enter, and whichever of the number keys a
        // player reaches for takes him too. With several cards, Enter cannot tell which one is meant: it points at the
        // keys that can, each card's in turn, and at the line that names them.
        var middle = cards[1].SelectionRoot!.Require<Button>();
        bool IsAlone() => !cards[0].ShowsPerk && !cards[2].ShowsPerk;
        cards[1]
            .SelectionRoot!.Parent!.With(
                new KeyShortcut(middle, Key.One, Key.Three) { When = IsAlone },
                new KeyShortcut(middle, Key.Enter) { When = IsAlone, Otherwise = PointAtTheKeys(cards, hint) }
            );
        var hand = Ui.Column(cards[0], cards[1], cards[2]).Spaced(52).Anchored(Anchor.Center, 0, -110);
        var screen = Ui.Screen("Perk choice", Ui.Dimmer(0.74f).Object.FadingIn(), heading, hand);

        var (fade, tapped) = (screen.Root.Add(new CanvasGroup()), new GameEvent());
        screen.Object.Sounding(PerkSounds.ChoiceMade, tapped);
        return screen.Add(
            new UIPerkSelection
            {
                _root = screen.Root,
                _villainsConfigData = Cast.Villains,
                _slot1Item = cards[0],
                _slot2Item = cards[1],
                _slot3Item = cards[2],
                PerkItems = cards,
                FirstEnableOnStart = false,
                PlayOnOpen = true,
                PlayPerksAppearOnEnable = true,
                OnAppear = screen.Object.AddSound(PerkSounds.ChoiceOpens),
                OnDisappear = screen.Object.Cue(FadeSeconds, t => fade.Alpha = 1 - Ease.OutQuad(t)),
                PerkSelectionDisappearDelay = 1,
                // The run comes back as the cards finish fading: the close view over his shoulder is made for them, and
                // left bare it shows Vorgath filling the screen until the camera turns back.
                PerkScreenDisappearDelay = FadeSeconds,
                OnPerkSelectionEndedEvent = GameEvents.PerkChoiceEnded,
                OnPerkSelectedEvent = PerkEvents.Selected,
                _perkSelectedEvent = tapped,
                _hintText = hint,
                _hintOneCard = "perk_choice_hint",
                _hintSeveralCards = "perk_choice_hint_several",
                _hintTrialCard = "perk_choice_hint_trial",
            }
        );
    }
}
