using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>Widgets that show what the player has, for any screen.</summary>
public static class MenuWidgets
{
    /// <summary>The villainy plate's word under its figure, a little over the smallest, as it stands over the art.</summary>
    const float VillainyWordSize = 36;

    static readonly ParticleStyle Confetti = new()
    {
        Burst = 40,
        Shape = EmitterShape.Circle(4),
        Speed = (25, 70),
        Size = (2.5f, 5),
        Lifetime = (0.8f, 1.5f),
        Spin = (-300, 300),
        Drag = 2,
        Gravity = 22,
        Look = ParticleLooks.Star,
        Colors = [Theme.Gold, Theme.Magic, Theme.Ember, Theme.Text],
    };

    /// <summary>The words of a button that leads to an offer of tokens, under the screen's own keys for its goods.</summary>
    public static TokenOfferWords TokenOfferWords(string buy, string getFree) =>
        new()
        {
            Buy = buy,
            GetFree = getFree,
            Price = "bundle_offer_price",
            Free = "bundle_offer_free",
        };

    /// <summary>A counter that follows the player's balance.</summary>
    public static UICurrency Currency(Currencies currency, float width = 290)
    {
        var counter = Ui.Counter(null, width).Named(currency.ToString());
        // A reward's icons land with a bump and a ring of the counter, as its figure starts to count up.
        var bump = counter.Object.Add(
            new TweenPlayer(Motions.Punch(0.16f, swings: 2), 0.35f) { AutoPlay = false, Unscaled = true }
        );
        return counter.Object.Add(
            new UICurrency
            {
                _currencyToDisplay = currency,
                _currencyText = counter.Amount,
                _currencyImage = counter.Icon,
                _currencyMapData = RewardPictures.Currencies,
                _onRewardLanded = bump.Restart + counter.Object.AddSound(InterfaceSounds.CountUp),
            }
        );
    }

    /// <summary>The player's villainy, which counts to each new value.</summary>
    public static UIVillainy Villainy()
    {
        var counter = VillainyCounter();
        return counter.Object.Add(new UIVillainy { _villainyText = counter.Amount });
    }

    /// <summary>
    /// The villainy's plate alone, for a screen that writes the figure itself: a second writer of the same figure would
    /// count it from an older value over the screen's own. A <paramref name="tip"/> stands on the word's chip, before
    /// the word, where a screen explains the figure.
    /// </summary>
    public static CounterPill VillainyCounter(float width = 200, Widget? tip = null)
    {
        var counter = Ui.Counter(Pictures.Get("vorgath/smug"), width).Named("Villainy");
        Widget word = Ui.Heading("menu_villainy", VillainyWordSize);
        // On a dark chip of its own, since it hangs over the tower's busy art rather than over the plate.
        counter.Containing(
            Ui.Row(tip is { } shown ? [shown, word] : [word])
                .Spaced(8)
                .OnChip(Theme.Ink.WithAlpha(0.85f), new Insets(16, 4))
                .Anchored(Anchor.Bottom, -42, -44)
        );
        return counter;
    }

    public static UIPersonalHighScore HighScore()
    {
        var score = Ui.Heading(size: 56).Tinted(Theme.Gold);
        // Narrow enough for its longest language between the event panels on either side.
        var plate = Ui.Row(Ui.Icon(Pictures.Get("icons/trophy"), 72), Ui.Heading("menu_high_score", 36), score)
            .Spaced(12)
            .Padded(new Insets(22, 12, 30, 14))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Panel) })
            .Anchored(Anchor.Center);

        var confetti = new ParticleEffect(Confetti);
        var burst = Ui.Group()
            .Sized(1, 1)
            .Scaled(4.4f)
            .With(confetti, new CanvasParticles(), new UIParticleTrailSizeFixer());
        var widget = Ui.Group(plate, burst).Named("Best distance").Sized(0, 112);

        // The celebration waits a moment, for the player's eye to arrive at the menu.
        var cheer = widget.Add(new UIForwardDelayedCall { BaseDelay = 0.4f });
        var fanfare = widget.AddSound(InterfaceSounds.Reward);
        cheer.DelayedCall = () =>
        {
            fanfare();
            confetti.Play();
            plate.Animate(Motions.Punch(0.35f, 4), 0.9f);
        };
        return widget.Add(
            new UIPersonalHighScore
            {
                _contentRoot = plate,
                _scoreText = score,
                _onNewHighScore = () => cheer.ForwardCall(0),
            }
        );
    }
}
