/*
 * Builds the poster screen and wires its two ways out to one RealCountdown. Until the countdown
 * ends, the proceed button is dead and closing answers false. At the end the tick replaces the
 * dial, the proceed button wakes, and either button answers true.
 */
using Orvane.Clients.Ads;
using Orvane.Content.Kit;
using Orvane.Engine.UI;

namespace Orvane.Content.Services;

/// <summary>The poster that stands in for an advertisement. It can be closed at any time, at the cost of its reward.</summary>
static class HouseAdCard
{
    public static SceneObject Build(HouseAdPrompt prompt)
    {
        var secondsLeft = Ui.Heading(size: 60);
        var dial = Ui.Ring(Theme.Magic, 136).Containing(secondsLeft);
        var tick = Ui.Icon(Icons.Check, 136).Object.Hidden();
        var status = Ui.Heading(prompt.IsRewarded ? "ad_watch_for_reward" : "ad_label", 40).Aligned(Anchor.Left);
        var close = Ui.IconButton(Icons.Close, ButtonLook.Quiet).Named("Close").GoingBack();
        var proceed = Ui.Button(prompt.IsRewarded ? "ad_collect" : "common_continue", ButtonLook.Primary)
            .Sized(680, Theme.ButtonHeight)
            .TakingEnter(inPrompt: true);
        // The proceed button's answer is fixed as true, so it must stay dead until Ended;
        // otherwise it would grant the reward early.
        proceed.Interactable = false;

        var screen = Ui.Screen(
            "HouseAd",
            Ui.Backdrop(),
            Poster().Sized(Theme.DialogWidth, 0).Anchored(Anchor.Center, 0, 60).SpringingIn(),
            Ui.TopBar(dial, tick, status.Growing(), close),
            proceed.Anchored(Anchor.Bottom, 0, 150),
            Ui.Caption("ad_note").Sized(0, 120).Docked(Anchor.Bottom, new Insets(Theme.Margin, 10))
        );
        // The initialiser sets the dial and label before Add, so they are in place when the
        // component is enabled and first draws itself.
        var countdown = screen.Add(new RealCountdown(prompt.Duration) { _dial = dial, _secondsLeft = secondsLeft });
        countdown.Ended += () =>
        {
            dial.Object.SetActive(false);
            tick.SetActive(true);
            proceed.Interactable = true;
            if (prompt.IsRewarded)
                status.Localized().UpdateLocalizedString("ad_reward_earned");
        };
        // HasEnded is read at the click. Answering would fix its value now, as false, and closing
        // after the end would lose the reward.
        close.Clicked += () => prompt.Answer(countdown.HasEnded);
        proceed.Answering(prompt, true);
        return screen;
    }

    static SceneObject Poster() =>
        Ui.Column(
            Ui.Group(Ui.Rays(Theme.Gold.WithAlpha(0.55f), 1150), Ui.Icon(Pictures.Get("services/house_ad"), 0))
                .Sized(0, 760),
            Ui.Ribbon("ad_product", width: Theme.DialogWidth),
            Ui.Heading("ad_slogan", 52),
            Ui.Body("ad_small_print", 36)
        );
}
