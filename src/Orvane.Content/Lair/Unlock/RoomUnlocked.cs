/*
 * Builds the whole popup in code: a dimmed stage with rays, confetti, a headline and a full-screen
 * tap area, on which a perk card and a hero card share one spot. Popup assembles the pieces, takes
 * the hero card from HeroCard, and hands both cards, still hidden, to a RoomUnlockedPopup along
 * with one headline key for each. Pictures and texts that depend on the room are left empty here,
 * so the popup must be told what it presents before it has anything to show.
 */
using Orvane.Content.Kit;
using Orvane.Content.RunUI;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>What a newly bought room grants, presented on a stage of rays: a villain's perk card or a hero's run.</summary>
public static class RoomUnlocked
{
    const float CloseDelay = 1.2f;
    /// <summary>
    /// Shared by both cards, the rays and the confetti, so that they stay centred on one another;
    /// move them together through this value.
    /// </summary>
    const float CardY = 40;

    public static RoomUnlockedPopup Popup()
    {
        var headline = Ui.Title().Wrapping().Object.Sized(980, 240).Anchored(Anchor.Top, 0, -150);
        // Hidden until the popup is told which of the two it presents, whose fanfare then sounds.
        var perk = PerkCard.Presented();
        perk.Object.Anchored(Anchor.Center, 0, CardY).Sounding(LairSounds.RoomUnlocked).Hidden();
        var hero = HeroCard();
        hero.Object.Anchored(Anchor.Center, 0, CardY).Sounding(LairSounds.HeroIntro).Hidden();
        // The group is only a 10 by 10 pivot that its contents overflow, so swaying to 1.06 swells
        // the 1500 rays to 1590 about the card's centre.
        var rays = Ui.Group(Ui.Rays(Theme.Gold.WithAlpha(0.7f), 1500), Ui.Glow(Theme.Text.WithAlpha(0.5f), 900))
            .Sized(10, 10)
            .Anchored(Anchor.Center, 0, CardY)
            .Swaying(Motions.ScaleTo(1.06f), 1.4f);
        var confetti = Flourishes.Confetti(scale: 160);
        var hint = Ui.Heading("room_unlocked_continue", 54).Object.Sized(980, 90).Anchored(Anchor.Bottom, 0, 110);
        var tap = Ui.TapArea("Continue").GoingBack();
        tap.Object.Add(new KeyShortcut(tap, Key.Space, Key.Enter));
        // Children run from back to front: the dimmer comes first, and the tap area last so that
        // nothing on the stage covers it.
        var stage = Ui.Group(
            Ui.Dimmer(0.93f).Object.FadingIn(),
            rays.SpringingIn(0.1f),
            perk.Object,
            hero.Object,
            Ui.Group(confetti).Sized(10, 10).Anchored(Anchor.Center, 0, CardY),
            headline.SpringingIn(0.15f),
            hint.Throbbing(),
            tap
        );
        var screen = Ui.Screen("Room unlocked", stage);
        var popup = screen.Add(
            new RoomUnlockedPopup
            {
                _root = screen.Root,
                _perkCard = perk,
                _heroCard = hero,
                _closeButton = tap,
                _headlineText = headline.Label(),
                _tapToContinueText = hint,
                _closeDelay = CloseDelay,
                _perkHeadline = "room_unlocked_perk",
                _heroHeadline = "room_unlocked_hero",
            }
        );
        popup._onOpened = confetti.Play;
        return popup;
    }

    /// <summary>The hero's portrait over a name banner that glows, and a word on what the hero's run holds.</summary>
    static HeroIntroUIItem HeroCard()
    {
        var portrait = Ui.Icon(null, 620).Anchored(Anchor.Top, 0, 0);
        // The negative inset lets the glow reach 16 past the name on each side, 792 by 252 around
        // a banner of 760 by 220.
        var glow = Ui.Icon(null, 0).Tinted(Theme.HeroBlue.WithAlpha(0.65f)).Inset(-16);
        var name = Ui.Icon(null, 0).Inset();
        // Starting 540 down, the banner overlaps the last 80 of the 620 portrait and ends at 760,
        // 40 above the words, which fill the bottom 260 of the 1060 card.
        var banner = Ui.Group(glow, name).Sized(760, 220).Anchored(Anchor.Top, 0, -540);
        var description = Ui.Body(size: 40).Wrapping();
        var words = Ui.Slab(Theme.Panel, description.Inset(new Insets(40, 30, 40, 36)))
            .Sized(920, 260)
            .Anchored(Anchor.Bottom);
        var root = Ui.Group(
                Ui.Group(Ui.Rays(Theme.HeroSteel.WithAlpha(0.6f), 900)).Sized(10, 10).Anchored(Anchor.Top, 0, -310),
                portrait,
                words,
                banner
            )
            .Named("Hero card")
            .Sized(960, 1060);
        // The card grows from 0.8 of its size to full; OutBack passes 1 before it settles and
        // float.Lerp does not clamp, so the card briefly overshoots.
        return root.Add(
            new HeroIntroUIItem
            {
                _root = root,
                _heroNameImage = name,
                _heroNameGlowImage = glow,
                _portraitImage = portrait,
                _descriptionText = description,
                PlayAppearOnEnable = true,
                OnAppear = root.Cue(0.35f, t => root.Scaled(float.Lerp(0.8f, 1, Ease.OutBack(t)))),
            }
        );
    }
}
