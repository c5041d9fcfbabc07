using Orvane.Content.Kit;
using Orvane.Content.RunUI;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI.DereRade;

namespace Orvane.Content.Menus;

/// <summary>
/// The season pass: its header with the time left, the way to the premium track, the tabs between the rewards and the
/// day's missions, and the page that the chosen tab shows.
/// </summary>
public static class PassScreen
{
    const float TabsHeight = 100;

    public static UIBattlePass Build()
    {
        var back = Ui.BackButton();
        // A counter for each currency that a step can pay, so that every claimed one flies to its own; the season's
        // header below names the screen.
        var bar = Ui.TopBar(
                back,
                Ui.Spacer(),
                MenuWidgets.Currency(Currencies.Vaduvazid, 290),
                MenuWidgets.Currency(Currencies.Dust, 220),
                MenuWidgets.Currency(Currencies.Revive_Token, 200)
            )
            .Spaced(18);

        // The season's header keeps the buy button's room once the pass is owned, so the tabs under it never move.
        var anchor = Ui.Column().Named("Season header").Spaced(0);
        // The premium track is an offer beside the season, not the thing to do here: it wears the quiet look, so that
        // a reward waiting to be claimed, gold and glowing, is always the loudest thing on the screen.
        var buy = Ui.Button("pass_get_premium", ButtonLook.Quiet, PassTrack.PremiumLock, Theme.SmallButtonHeight)
            .Named("Get premium");
        var (slot, owned) = PassTrack.PremiumSlot(buy.Object);
        var fallback = FallbackHeader(slot);
        var rewardsTimer = Timer("Rewards timer");
        var missionsTimer = Timer("Missions timer");
        var header = Ui.Column(
                Ui.Column(anchor, fallback).Named("Season").Spaced(0),
                Ui.Group(rewardsTimer.Object.Inset(), missionsTimer.Object.Inset()).Named("Time left").Sized(0, 48)
            )
            .Named("Header")
            .Spaced(6)
            .Padded(new Insets(Theme.Margin, 0));

        var (rewardsTab, rewardsButton) = TabButton("pass_tab_rewards", Pictures.Get("icons/pass"));
        var (missionsTab, missionsButton) = TabButton("pass_tab_missions", Icons.Check);
        // Until the tutorial opens the missions, their tab wears a padlock.
        var missionsLock = Ui.Icon(Pictures.Get("icons/lock"), 60).Named("Missions lock").Object;
        missionsButton.Object.AddChild(missionsLock.Anchored(Anchor.TopRight, 12, 12).Hidden());
        var tabs = Ui.Row(rewardsButton.Object.Growing(), missionsButton.Object.Growing())
            .Named("Tabs")
            .Spaced(16)
            .Padded(new Insets(Theme.Margin, 0))
            .Sized(0, TabsHeight);

        // The track takes what the header leaves.
        var list = PassTrack.StepList();
        var experience = PassTrack.ExperienceBar(900);
        // Under the bar, what to do next: claim what waits, or earn what the next step lacks.
        var next = Ui.Body(size: 36).Tinted(Theme.MutedText).Aligned(Anchor.Center).Named("Pass next");
        experience._nextHint = next;
        experience._claimHint = "pass_next_claim";
        experience._claimOneHint = "pass_next_claim_one";
        experience._earnHint = "pass_next_earn";
        experience._earnRewardHint = "pass_next_earn_reward";
        experience._climbedHint = "pass_next_climbed";
        experience._claimHintColor = Theme.Gold;
        // The bar stands over both pages, so that a mission's experience is seen to fill it, and what to do next
        // reads the same from either.
        var progress = Ui.Column(Ui.Row(experience.Object).Aligned(Anchor.Center), next.Object.Sized(0, 46))
            .Named("Pass progress")
            .Spaced(0);
        // Until the premium pass is the player's, a line over the track says what its plum side is and how to open it.
        var premiumNote = Ui.Body("pass_premium_note", 36)
            .Tinted(PassTrack.PremiumColor.Lit(0.45f))
            .Wrapping()
            .Aligned(Anchor.Center)
            .Named("Premium note words");
        var premiumNotePlace = Ui.Group(premiumNote.Object.Inset(new Insets(Theme.Margin, 0)))
            .Named("Premium note")
            .Sized(0, 88)
            .Hidden();
        var rewardsPage = Ui.Column(premiumNotePlace, Ui.Row(list.Object).Aligned(Anchor.Center).Growing())
            .Named("Rewards page")
            .Spaced(8);

        var holder = Ui.Column().Named("Missions").Spaced(Theme.Gap);
        // A claimed mission leaves the open ones, and is listed under them on a quiet line of its own, with what it
        // paid, so that the day's missions are all still there to count.
        var doneHolder = Ui.Column().Named("Done missions").Spaced(12);
        var doneSection = Ui.Column(Ui.Section("pass_missions_done_today"), doneHolder)
            .Named("Done today")
            .Spaced(12)
            .Hidden();
        var missionsList = Ui.Column(holder, doneSection)
            .Named("Missions and done")
            .Spaced(Theme.Gap)
            .Padded(new Insets(Theme.Margin, 8, Theme.Margin, 40));
        // The day's goals are counted over the list, with a mark for each: ticked once paid, starred while waiting.
        var tally = Ui.Heading(size: 44).Outlined().Named("Missions tally");
        var pips = MissionRows.Pips();
        var tallyRow = Ui.Row([tally.Object.Hugging(height: false), .. pips.Select(pip => (Widget)pip)])
            .Spaced(8)
            .Aligned(Anchor.Center)
            .Sized(0, 60);
        var hint = Ui.Body("pass_missions_hint", 36).Tinted(Theme.MutedText).Wrapping().Aligned(Anchor.Center);
        var allDone = Ui.EmptyNote("pass_missions_done_title", "pass_missions_done", Pictures.Get("icons/trophy"), 60);
        var missionsPage = Ui.Column(
                tallyRow,
                Ui.Group(hint.Object.Inset(new Insets(Theme.Margin, 0))).Sized(0, 88),
                MissionRows.Legend(),
                Ui.Group(Ui.Scroll(missionsList).Named("Missions list").Object.Inset(), allDone).Growing()
            )
            .Named("Missions page")
            .Spaced(8);

        var pages = Ui.Group(rewardsPage.Inset(), missionsPage.Inset()).Named("Pages").Growing();
        var content = Ui.Column(header, progress, tabs, pages)
            .Named("Content")
            .Spaced(10)
            .Inset(new Insets(0, Theme.BarHeight - Theme.Gap, 0, 0));
        var screen = Ui.Screen("Pass", Ui.Backdrop(), content, bar);
        // The pass's tips come up by themselves, as it opens and as its missions are first shown. A player who presses
        // the reward waiting there at once claims it, and the tip follows.
        screen.Root.WaitingForTips(tillItIsUp: true);
        // The missions tab asks for a tip of its own, which a tip still on its way would turn away: it waits.
        tabs.WaitingForTips();
        screen.Root.Sounding(ShopSounds.Opens);

        var pass = screen.Add(
            new UIBattlePass
            {
                _root = screen.Root,
                _missionViewPrefab = MissionRows.Row,
                _missionDecorationData = MissionRows.Difficulties(),
                _stepIndicatorSprites = [.. PassTrack.IndicatorSprites],
                _freeColor = PassTrack.FreeColor,
                _premiumColor = PassTrack.PremiumColor,
                _tabStates =
                [
                    new(Surfaces.Slab(Theme.Raised.Lit(0.08f)), Theme.Gold),
                    new(Surfaces.Slab(Theme.Panel), Theme.MutedText),
                ],
                _content = content,
                _rewardsPageContainer = rewardsPage,
                _rewardsTimerLabel = rewardsTimer,
                _rewardsTab = rewardsTab,
                _missionExperienceTarget = experience._trailTarget,
                _experienceBar = experience,
                _rewardsScrollRect = list._scrollRect!,
                _stepsLazyList = list,
                _missionsPageContainer = missionsPage,
                _missionsHolder = holder,
                _noMissionsNote = allDone,
                _missionsTally = tally,
                _missionsTallyText = "pass_missions_tally",
                _missionPips = pips,
                _missionPipLooks = MissionRows.PipLooks(),
                _doneMissionPrefab = MissionRows.DoneRow,
                _doneMissionsHolder = doneHolder,
                _doneMissionsSection = doneSection,
                _missionTimerLabel = missionsTimer,
                _missionTab = missionsTab,
                _missionBtn = missionsButton,
                _missionTabLock = missionsLock,
                _purchaseButton = buy.Object,
                _purchasedNote = owned,
                _premiumLockedMark = list.Object.FindDescendant("Premium lock"),
                _premiumNote = premiumNotePlace,
                _headerAnchor = anchor,
                _headerFallback = fallback,
                _rewardTimerLocalizedString = "pass_season_ends",
                _missionTimerLocalizedString = "pass_missions_refresh",
            }
        );
        back.Clicked += pass.ClosePopup;
        buy.Clicked += pass.OpenPurchaseBattlePass;
        buy.Clicked += screen.Root.AddSound(InterfaceSounds.Click);
        rewardsButton.Clicked += pass.OpenRewardTabBtnPress;
        missionsButton.Clicked += pass.OpenMissionTabBtnPress;
        rewardsButton.Clicked += screen.Root.AddSound(InterfaceSounds.Click);
        missionsButton.Clicked += screen.Root.AddSound(InterfaceSounds.Click);
        return pass;
    }

    /// <summary>
    /// The season's emblem and name, with the way to the premium track beside them, for a season without a header of
    /// its own.
    /// </summary>
    static SceneObject FallbackHeader(SceneObject premium)
    {
        var emblem = Ui.Group(Ui.Rays(PassTrack.PremiumColor, 200), Ui.Icon(Pictures.Get("icons/pass"), 110))
            .Sized(120, 120);
        var name = Ui.Column(
                Ui.Heading("pass_season_name", 54).Tinted(Theme.Gold).Outlined().Aligned(Anchor.Left),
                Ui.Body("pass_season_tagline", Theme.NoteSize).Tinted(Theme.MutedText).Aligned(Anchor.Left)
            )
            .Spaced(0)
            .Growing();
        return Ui.Slab(Theme.Panel, Ui.Row(emblem, name, premium).Spaced(20).Aligned(Anchor.Center))
            .Padded(new Insets(28, 16))
            .Named("Plain header");
    }

    static Label Timer(string name) => Ui.Heading(size: 40).Tinted(Theme.Text).Outlined().Named(name);

    /// <summary>A tab: a plate that the screen restyles as it is chosen, under an icon and a word.</summary>
    static (Tab Tab, Button Button) TabButton(string text, Sprite icon)
    {
        var plate = Ui.Picture(Surfaces.Slab(Theme.Panel)).Inset();
        var label = Ui.Heading(text, 42).Outlined();
        var picture = Ui.Icon(icon, 70);
        var face = Ui.Group(
                plate,
                Ui.Row(picture, label.Object.Hugging(height: false)).Spaced(12).Anchored(Anchor.Center)
            )
            .Named(text);
        return (new Tab(plate, label), Ui.Tappable(face));
    }
}
