using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>The active events' buttons on the menu, and the overlay that places them and tells of cashed-out rewards.</summary>
public static class ActiveEventButtons
{
    /// <summary>Narrow enough that the weekly goal's panel between the two stands clear of both.</summary>
    internal const float Width = 220;

    const float Height = 330;

    /// <summary>From the screen's edges, as the menu's side buttons above stand.</summary>
    internal const float EdgeMargin = Theme.Gap;

    const float RowWidth = 1080 - 2 * EdgeMargin;

    /// <summary>The buttons sway this much larger, which the room between them must allow for.</summary>
    const float Sway = 1.04f;

    /// <summary>The room between a button at each edge, at the largest of their sway about their middles.</summary>
    internal const float RoomBetween = RowWidth - 2 * Width - Width * (Sway - 1);

    /// <summary>Small beside the bar, which needs its width for a step's largest figures, as 399/400.</summary>
    const float RewardSize = 44;
    const float IconSize = 92;

    /// <summary>The face starts this far down, clear of the tokens on the rim above the icon's shoulder.</summary>
    const float FaceTop = 26;

    /// <summary>
    /// The event's name is read first, under its icon, and the bar towards the reward next: both well over the
    /// smallest words, as the tile is small on the menu.
    /// </summary>
    const float TitleText = 38;
    const float TitleHeight = 2 * TitleText + 14;
    const float FigureText = 34;
    const float BarHeight = 44;

    /// <summary>How far the figures keep from either end of the bar, within its rounded caps.</summary>
    internal const float FiguresInset = BarHeight / 3;

    /// <summary>The tokens on the rim, at the size of the time at the foot, so that neither is the small print.</summary>
    const float TokenText = 38;
    const float TokenSize = 46;

    /// <summary>The word that names the tile an event, on the rim opposite the tokens, as the weekly goal names its panel.</summary>
    const float KindText = 32;

    /// <summary>The time's unit letters are a quarter smaller, so that at this size they are still of the smallest.</summary>
    const float TimeText = 40;

    /// <summary>
    /// The buttons stand at the menu's two edges, under the side buttons and above Play: one event at the right, a
    /// second across at the left, so that Vorgath stays clear between them.
    /// </summary>
    public static SceneObject Overlay()
    {
        var container = Ui.Row()
            .Spaced(RowWidth - 2 * Width)
            .Aligned(Anchor.Right)
            .Named("Active events")
            .Sized(RowWidth, Height);
        container.Add(
            new UIActiveEventOverlay
            {
                _activeEventButtonPrefab = Button,
                _activeEventsData = LiveEvents.ActiveEvents,
                _container = container,
                _rwd = "active_event_cashed_out_title",
                _coins = "active_event_cashed_out_coins",
                _ok = "active_event_ok",
            }
        );
        return container;
    }

    /// <summary>An event's banner with its icon and name, the time it has left and the bar towards its next reward.</summary>
    public static UIActiveEventButton Button()
    {
        var banner = Ui.Picture(null).Inset();
        var shade = Ui.Block(Theme.Ink.WithAlpha(0.35f)).Inset();
        var icon = Ui.Icon(null, IconSize);
        // Two lines high whatever the name, so that a longer name shrinks rather than push the icon up under the rim's
        // tags, and the bars of two tiles stand level.
        var title = Ui.Heading(size: TitleText).Wrapping().Aligned(Anchor.Center).Outlined();
        title.Object.Sized(0, TitleHeight);
        var (meter, bar, figures) = Ui.FiguredBar(Theme.Gold, BarHeight, FigureText);
        // Inside the bar's rounded ends, so that a full step's figures, as 40/40, stand clear of its rim.
        figures.Inset(new Insets(FiguresInset, 0));
        meter.Growing();
        var reward = Ui.Icon(null, RewardSize).Anchored(Anchor.Center);
        // A mark on the step's reward while the step is full, so that the player knows that the popup pays it.
        var pip = Ui.Icon(Pictures.Get("icons/pip"), 44)
            .Named("Step complete")
            .Object.Anchored(Anchor.TopRight, 10, 10);
        pip.Throbbing();
        pip.SetActive(false);
        var prize = Ui.Group(reward, pip).Named("Step reward").Sized(RewardSize, RewardSize);
        var progress = Ui.Row(meter, prize).Spaced(2).Aligned(Anchor.Center);
        var face = Ui.Column(icon, title, progress).Spaced(6).Padded(new Insets(6, FaceTop, 6, 50));
        var art = Ui.Group(banner, shade, face.Inset()).With(new ClipMask()).Named("Banner");
        // The tokens stand astride the top rim, as the weekly goal's prize does on its panel: the event's own
        // counter, apart from its name and its bar, which turns to danger once a run costs more than is left.
        var (tokenIcon, tokens) = (Ui.Icon(Pictures.Get("icons/event_token"), TokenSize), Ui.Heading(size: TokenText));
        var (enough, low) = (Surfaces.Chip(Theme.Ink.WithAlpha(0.92f)), Surfaces.Chip(Theme.Crimson));
        // Both tags are narrow enough on their chips that a balance of two digits keeps clear of the longest kind.
        var wallet = Ui.Row(tokenIcon, tokens)
            .Spaced(4)
            .OnChip(Theme.Ink.WithAlpha(0.92f), new Insets(6, 2, 10, 2))
            .Named("Tokens")
            .Anchored(Anchor.TopRight, 8, 26);
        var walletChip = wallet.Get<Image>()!;
        // Its kind on a plum tag, as the weekly goal beside it has its own: what stands here is an event, for a while.
        var kind = Ui.Row(Ui.Heading("active_event_tag", KindText))
            .Named("Kind")
            .OnChip(Theme.Plum, new Insets(10, 6))
            .Anchored(Anchor.TopLeft, -8, 26);
        var button = Ui.ButtonAround(Ui.Row(art.Growing()), ButtonLook.Secondary, Height)
            .Named("Active event")
            .Sized(Width, Height);

        var (pill, time) = Ui.TimeLeft(TimeText, Theme.Crimson, 40, new Insets(16, 2));
        pill.Anchored(Anchor.Bottom, 0, -14);
        button.Object.AddChild(pill);
        button.Object.Swaying(Motions.ScaleTo(Sway), 0.9f);
        button.Object.AddChild(kind);
        button.Object.AddChild(wallet);
        var (gain, gainText) = Gain();
        button.Object.AddChild(gain);
        return button.Object.Add(
            new UIActiveEventButton
            {
                _activeEventsData = LiveEvents.ActiveEvents,
                _actionButton = button,
                _activeEventIcon = icon,
                _timerText = time,
                _activeEventTitle = title,
                _nextRewardIcon = reward,
                _progressSlider = bar,
                _progressText = figures,
                _tokenIcon = tokenIcon,
                _tokenText = tokens,
                _onTokensShort = isShort => walletChip.Sprite = isShort ? low : enough,
                _currencyMapData = RewardPictures.Currencies,
                _background = banner,
                _stepCompletePip = pip,
                _gainChip = gain,
                _gainText = gainText,
                _onGainFilling = button.Object.AddSound(InterfaceSounds.CountUp),
                _onStepFilled = button.Object.AddSound(InterfaceSounds.MeterFull),
            }
        );
    }

    /// <summary>The points that a run has just added to the step, in a chip that springs up over the event's icon as the bar fills, clear of its name.</summary>
    static (SceneObject Chip, Label Text) Gain()
    {
        var text = Ui.Heading(size: 48).Tinted(Theme.Gold).Outlined();
        var chip = Ui.Row(text)
            .OnChip(Theme.Ink.WithAlpha(0.9f), new Insets(16, 4, 16, 4))
            .Named("Points gained")
            .Anchored(Anchor.Center, 0, Height / 2 - FaceTop - IconSize / 2)
            .SpringingIn();
        chip.SetActive(false);
        return (chip, text);
    }
}
