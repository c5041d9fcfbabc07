using System.Globalization;
using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Game.Tests.Backend;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.UI;
using Orvane.UI.DereRade;
using Orvane.UI.DereRade.Data;
using static Orvane.Game.Tests.Menus.PassRecordsTests;

namespace Orvane.Game.Tests.Menus;

public sealed class PassScreenTests
{
    [Fact]
    public void The_pass_opens_on_its_rewards_shows_the_days_missions_on_its_other_tab_and_the_back_key_leaves_it()
    {
        using var game = GameDriver.Boot();
        var pass = OpenPass(game);
        Assert.Equal(BattlePassPage.Rewards, pass.Page);
        Assert.True(pass._rewardsPageContainer.IsActive);
        Assert.False(pass._missionsPageContainer.IsActive);
        Assert.StartsWith("Season ends in ", pass._rewardsTimerLabel.Text);

        game.Tap("pass_tab_missions");

        Assert.True(pass._missionsPageContainer.IsActive);
        Assert.False(pass._rewardsPageContainer.IsActive);
        Assert.Equal(Catalog.Shipped.Season.Missions.Count, pass._missionViews.Count);
        Assert.Contains("Run the track 1×", game.Texts);

        game.Press(Key.Escape);
        game.WaitFor(GameStates.MainMenu);
        game.Settle();
        Assert.Null(World.Find<UIBattlePass>());
    }

    [Fact]
    public void The_pass_opens_on_the_rows_that_came_with_it_and_lists_its_missions_only_once_their_page_shows()
    {
        using var game = GameDriver.Boot();
        var pass = OpenPass(game);
        var list = pass._stepsLazyList;
        Assert.NotEmpty(list.ActiveViews);
        Assert.Subset(list._rowsBuilt.ToHashSet(), list.ActiveViews.Values.ToHashSet());
        Assert.Equal(list._rowsBuilt.Count, list.RowsMade);
        Assert.Empty(pass._missionViews);

        game.Tap("pass_tab_missions");
        Assert.Equal(Catalog.Shipped.Season.Missions.Count, pass._missionViews.Count);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_mission_s_largest_progress_reads_at_body_size_inside_its_bar_and_its_title_fits(string language)
    {
        using var game = GameDriver.Boot();
        game.Do(() => Localization.Selected = Localization.Locales.Single(locale => locale.Code == language));
        var pass = OpenPass(game);
        game.Tap("pass_tab_missions");
        var largest = Catalog.Shipped.Season.Missions.SelectMany(day => day).Max(mission => mission.Target);
        game.Do(() =>
        {
            foreach (var row in pass._missionViews)
                row._progressLabel!.Text = $"{largest:N0}/{largest:N0}";
        });
        game.Run(1);

        Assert.All(pass._missionViews, row =>
        {
            var figure = row._progressLabel!;
            Assert.False(row._descriptionLabel.Overflows, $"\"{row._descriptionLabel.Text}\" does not fit.");
            Assert.True(
                figure.PreferredWidth + 2 * figure.Outline <= row._slider.Object.Rect().Size.X - figure.Size,
                $"\"{figure.Text}\" is wider than its bar."
            );
            // The figures are read in the smallest window too, where the smallest text allowed is barely legible.
            Assert.True(figure.ShownSize >= Theme.BodySize, $"\"{figure.Text}\" is drawn at {figure.ShownSize}.");
        });
    }

    /// <summary>
    /// The lit studs of the track end before the step that the experience bar's badge names: that one, being filled,
    /// has a look of its own, which does not read as reached.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(60)]
    public void The_track_s_lit_steps_end_before_the_one_being_filled_whose_stud_the_badge_wears_with_its_number(int xp)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { PassXp = xp });
        var pass = OpenPass(game);
        game.Settle();

        var bar = World.FindAll<BPXPBarView>().Single(bar => bar.Object.IsActiveInHierarchy);
        var level = int.Parse(bar._iconLabel.Text, CultureInfo.InvariantCulture);
        var (later, earlier) = (PassTrack.IndicatorSprites[0], PassTrack.IndicatorSprites[2]);
        List<Sprite?> looks =
        [
            .. pass._stepsLazyList.ActiveViews.OrderBy(row => row.Key).Select(row => row.Value._stepIndicator.Sprite),
        ];
        Sprite? Expected(int step) =>
            step < level ? earlier
            : step == level ? PassTrack.FillingSprite
            : later;
        Assert.Equal([.. looks.Select((_, i) => Expected(i + 1))], looks);
        // The badge wears the stud of the step that it names, so that its number reads as that step on its way.
        Assert.Same(looks[level - 1], bar.Object.FindDescendant("Pass level stud")!.Get<Image>()!.Sprite);
    }

    /// <summary>
    /// Under the bar the pass says what to do next, with its figures and what the step on its way gives, and a reward
    /// that waits wears a gold face, so that the card reads as the button that it is.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Step 1 of {0} gives 250 Coins: 20 XP to go, from missions.")]
    [InlineData(20, false, "A reward waits: tap the gold Claim!")]
    [InlineData(20, true, "2 rewards wait: tap each gold Claim!")]
    public void Under_the_bar_the_pass_says_what_to_do_next_and_a_waiting_reward_looks_claimable(
        int xp,
        bool premium,
        string said
    )
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { PassXp = xp, HasPremiumPass = premium });
        var pass = OpenPass(game);
        game.Settle();

        Assert.Contains(string.Format(said, Catalog.Shipped.Season.Steps.Count), game.Texts);
        // The words turn gold while a reward waits, and the paid offer never wears the main action's orange, so that
        // a claim ready to take is the loudest thing on the pass.
        var hint = pass.Object.GetAllInChildren<Label>().Single(label => label.Object.Name == "Pass next");
        Assert.Equal(xp > 0, hint.Color == Theme.Gold);
        Assert.DoesNotContain(pass.Object.GetAllInChildren<ButtonSkin>(), skin => skin.Look == ButtonLook.Primary);
        var rewards = World.FindAll<BattlePassStepRewardView>().Where(view => view.Object.IsActiveInHierarchy).ToList();
        Assert.Equal(xp > 0, rewards.Any(view => view.State == EntryState.Completed));
        Assert.All(rewards, view =>
            Assert.Equal(view.State == EntryState.Completed, view._claimLook!.IsActiveInHierarchy)
        );
    }

    [Theory]
    [InlineData(FTUEStep.RunPlay4, false, false, false)]
    [InlineData(FTUEStep.DSAny, false, true, false)]
    [InlineData(FTUEStep.Done, false, true, true)]
    [InlineData(FTUEStep.Done, true, true, false)]
    public void The_missions_and_the_premium_offer_wait_for_the_tutorial(
        FTUEStep step,
        bool premium,
        bool missionsOpen,
        bool offered
    )
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { HasPremiumPass = premium });
        game.Do(() => game.Manager.CurrentFTUEStep = step);
        game.ChangeState(GameStates.BattlePass);
        var pass = game.WaitFor<UIBattlePass>();
        game.Settle();

        Assert.Equal(missionsOpen, pass._missionBtn.Interactable);
        Assert.Equal(!missionsOpen, pass._missionTabLock!.IsActive);
        Assert.Equal(offered, pass._purchaseButton.IsActive);
        Assert.Equal(premium, pass.IsPremiumOwned);
        // The premium side of the track is named with a padlock for as long as it is not owned.
        Assert.Equal(!premium, pass._premiumLockedMark!.IsActiveInHierarchy);
    }

    [Fact]
    public void With_the_premium_pass_the_menus_badge_counts_only_steps_that_can_be_claimed()
    {
        // The first step is reached on both tracks; the pass itself is no step to claim.
        using var game = GameDriver.Boot(TestPlayer.Returning with { PassXp = 20, HasPremiumPass = true });
        game.Settle();
        var badge = World.FindAll<BPRewardsPipView>().Single(pip => pip.Object.IsActiveInHierarchy);
        Assert.Equal((true, "2"), (badge._content.IsActive, badge._textLabel.Text));
    }

    [Fact]
    public void A_pass_that_cannot_be_shown_leaves_only_the_menu_open()
    {
        using var game = GameDriver.Boot();
        game.Clock.Advance(TimeSpan.FromDays(Catalog.Shipped.Season.Days + 1));
        game.Do(() =>
            Manager
                .GetInstance<BattlePassAchievementManager>()
                .RefreshAchievements(game.Get<NakamaManager>().AchievementsSystem!)
        );

        game.ChangeState(GameStates.BattlePass);
        game.WaitFor(GameStates.MainMenu);
        game.Settle();

        Assert.Null(World.Find<UIBattlePass>());
        Assert.True(game.Get<UIMainMenu>()._root.IsActive);
    }

    [Fact]
    public void The_rating_is_asked_for_once_a_season_and_not_at_all_without_its_settings()
    {
        const string RatedSeason = "user.bp.active.rate.app";
        using var game = GameDriver.Boot();
        game.Do(() => game.Manager.RateTheAppSettings = null);
        OpenPass(game);
        Assert.False(game.IsOpen(GamePopupType.RateTheAppPopup));
        Assert.False(DeviceSettings.Has(RatedSeason));

        Leave(game);
        game.Do(() => game.Manager.RateTheAppSettings = new() { ShowAfterDereRadeCompletionPercentage = 0 });
        OpenPass(game);
        Assert.True(game.IsOpen(GamePopupType.RateTheAppPopup));
        var season = Manager.GetInstance<BattlePassAchievementManager>().BattlePassFree!.Id;
        Assert.Equal(season, DeviceSettings.GetString(RatedSeason));

        game.Do(() => game.UI.SetPopupActive(GamePopupType.RateTheAppPopup, false));
        Leave(game);
        OpenPass(game);
        Assert.False(game.IsOpen(GamePopupType.RateTheAppPopup));
    }

    /// <summary>
    /// A player presses the reward that waits the moment the pass opens, before its tip has come: the press claims it,
    /// and the tip keeps off until the coins have been shown, then comes over the pass as it does for anyone.
    /// </summary>
    [Fact]
    public void A_reward_pressed_as_the_pass_opens_is_claimed_and_its_tip_comes_only_after()
    {
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Coins = 100,
                PassXp = 20,
                HasSeenTips = false,
            },
            server => server.WithFeature(FeatureFlagTypes.Passive_Event, isOn: false)
        );
        var pass = OpenPass(game);
        game.Run(0.2f);
        var waiting = World.FindAll<BattlePassStepRewardView>().Single(view => view.State == EntryState.Completed);
        Assert.True(UiSystem.Current.CanTap(waiting.CollectButton), "The first press on the pass is dropped.");

        game.Tap(waiting.CollectButton);
        Assert.True(pass.IsClaiming);
        game.WaitUntil(() => !pass.IsClaiming, what: "the claim to end");
        Assert.Equal(350, game.Server.Wallet["vaduvazid"]);
        Assert.False(game.IsOpen(GamePopupType.ContextualFTUEGameEvent), "The tip came over the reward being shown.");

        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        Assert.False(UiSystem.Current.CanTap(waiting.CollectButton), "The pass takes presses under its tip.");
    }

    [Fact]
    public void A_claimed_step_pays_once_and_another_step_pressed_meanwhile_is_dropped()
    {
        // The first four steps take 200 experience: the third pays 200 coins and the fourth 50 Dust.
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 100, PassXp = 200 });
        var pass = OpenPass(game);
        var free = Manager.GetInstance<BattlePassAchievementManager>().BattlePassFree!.Id;
        var (coins, dust) = (new Claimable($"{free}_3", pass.Transform), new Claimable($"{free}_4", pass.Transform));

        game.Do(() =>
        {
            pass.ClaimAchievement(coins);
            pass.ClaimAchievement(dust);
        });
        Settle(game, pass);
        Assert.Equal((300, 0), (game.Server.Wallet["vaduvazid"], game.Server.Wallet.GetValueOrDefault("dust")));
        Assert.Equal((1, 0), (coins.Animations, dust.Animations));

        game.Do(() => pass.ClaimAchievement(dust));
        Settle(game, pass);
        game.Do(() => pass.ClaimAchievement(coins));
        Settle(game, pass);
        Assert.Equal((300, 50), (game.Server.Wallet["vaduvazid"], game.Server.Wallet["dust"]));
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
    }

    [Fact]
    public void Premium_bought_on_the_pass_leaves_no_offer_and_its_pack_claimed_there_opens_there()
    {
        // Two steps reached: the second pays a medium pack on the premium track.
        var game = GameDriver.Launch(TestPlayer.Returning with { PassXp = 60 });
        using var _ = game;
        var cards = Lair.CardOpening.StandIn(game);
        game.FinishLoading();
        var pass = OpenPass(game);
        game.Settle();
        var offers = World.FindAll<BPHeaderView>().Select(header => header._button).OfType<SceneObject>().ToList();
        Assert.NotEmpty(offers);
        Assert.All(offers, offer => Assert.True(offer.IsActiveInHierarchy));
        var gapWithOffer = HeaderGap(pass);
        var tabsWithOffer = Tabs(pass);

        game.Tap("pass_header_get_premium");
        game.WaitFor(GamePopupType.DereRadePurchasePopup);
        game.Tap("Buy");
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
        game.Tap("common_continue");
        game.Settle();
        Assert.True(pass.IsPremiumOwned);
        Assert.All(offers, offer => Assert.False(offer.IsActiveInHierarchy));
        Assert.False(pass._purchaseButton.IsActiveInHierarchy);
        // The header keeps the button's room and says the pass is owned there, so the tabs stay under the finger.
        Assert.Equal(gapWithOffer, HeaderGap(pass), 1f);
        Assert.Equal(tabsWithOffer, Tabs(pass));
        Assert.True(game.Shows("Premium pass owned"));

        var premium = Manager.GetInstance<BattlePassAchievementManager>().BattlePassPremium!.Id;
        game.Do(() => pass.ClaimAchievement(new Claimable($"{premium}_2", pass.Transform)));
        game.WaitUntil(() => cards.HandedOver.Count == 1);
        Assert.Equal(
            (CardPackTypes.Medium, GameStates.BattlePass),
            (cards.HandedOver[0].Size, cards.HandedOver[0].Next)
        );
        Assert.Equal(0, game.Server.Inventory.GetValueOrDefault("vorgpack_medium"));

        cards.Close(game);
        var back = game.WaitFor<UIBattlePass>();
        game.WaitUntil(() => !pass.IsClaiming || !pass.IsAlive());
        game.Settle();
        Assert.Single(cards.HandedOver);
        Assert.Empty(game.Get<IAPManager>().PendingPacks);
        Assert.True(back.IsPremiumOwned);
    }

    static (Rect, Rect) Tabs(UIBattlePass pass) =>
        (pass._rewardsTab.Image.Object.Rect().WorldRect, pass._missionBtn.Object.Rect().WorldRect);

    /// <summary>The room between the last thing shown on the header's plate and the countdown under it.</summary>
    static float HeaderGap(UIBattlePass pass)
    {
        var plate = World.FindAll<BPHeaderView>().Single(view => view.Object.IsActiveInHierarchy).Object;
        var header = plate.Children.Last(child => child.IsActive).Rect().WorldRect;
        var timer = pass._rewardsTimerLabel.Object.Rect().WorldRect;
        return MathF.Min(MathF.Abs(timer.Min.Y - header.Max.Y), MathF.Abs(header.Min.Y - timer.Max.Y));
    }

    /// <summary>
    /// The first step pays the three pieces of the stool; the server pays those that it does not need as Dust. The
    /// pieces come as a pack's do: the needed ones fill the bar, and the Dust for the others is shown on its page.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void An_item_won_on_the_pass_fills_only_the_pieces_it_lacked_and_shows_the_Dust_paid_for_the_others(
        int heldBefore
    )
    {
        var (step, xp, item, amount) = ShippedPass.FirstItemStep();
        var needed = Catalog.Shipped.LairRules.Rarities[item.Rarity].Pieces;
        var held = Math.Min(heldBefore, needed);
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                PassXp = xp,
                Items = held > 0 ? new() { [item.Id] = held } : [],
            }
        );
        var pass = OpenPass(game);
        // The pass opens on the first reward that waits, which is an earlier step's.
        game.Do(() => pass._rewardsScrollRect.Offset = pass._stepsLazyList.OffsetOf(step));
        game.Settle();
        // An item's step names no amount: what comes as Dust is told once it is paid, not before the claim.
        Assert.Equal("", pass._stepsLazyList.ActiveViews[step]._freeReward._rewardLabel.Text);
        var dust = game.Server.Wallet.GetValueOrDefault("dust");
        var free = Manager.GetInstance<BattlePassAchievementManager>().BattlePassFree!.Id;
        game.Do(() => pass.ClaimAchievement(new Claimable($"{free}_{step + 1}", pass.Transform)));

        var sequence = game.WaitFor<UIPuzzleUnlockSequence>();
        var tile = World.Find<PuzzleItemController>()!;
        Assert.Equal((held == 0, $"{held}/{needed}"), (sequence._newPuzzleBanner.IsActive, tile._itemShardText.Text));
        // The count is said to be of pieces, so that it does not read as a multiplier.
        Assert.Equal(
            $"X{amount} {(amount == 1 ? "piece" : "pieces")}",
            $"{sequence._shardsGivenText.Text} {sequence._shardsGivenWords!.Text}"
        );

        var paid = game.Server.Wallet.GetValueOrDefault("dust") - dust;
        Assert.Equal(held + amount > needed, paid > 0);
        game.WaitUntil(() => sequence.IsCardFinished);
        game.Tap(sequence._nextButton);
        Assert.Equal(paid > 0, sequence._dustState.IsActive);
        if (paid > 0)
        {
            Assert.Equal($"X{paid}", sequence._dustAmountText.Text);
            game.Tap(sequence._nextButton);
        }
        game.WaitFor(GameStates.BattlePass);
        Settle(game, pass);
        // The pass comes back where the player left it, at the step claimed, not at the earlier rewards still waiting.
        var back = game.WaitFor<UIBattlePass>();
        Assert.NotSame(pass, back);
        var list = back._rewardsScrollRect;
        Assert.Equal(Math.Min(back._stepsLazyList.OffsetOf(step), list.MaxOffset), list.Offset, 1);
        Assert.True(list.Offset > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claimed_mission_leaves_the_list_and_its_experience_reaches_the_track(bool callFails)
    {
        using var game = GameDriver.Boot();
        var pass = MissionsAfterARun(game);
        var listed = pass._missionViews.Count;
        var done = pass._missionViews.First(row => row.State == EntryState.Completed);
        var title = done._descriptionLabel.Text;
        var xp = Manager.GetInstance<BattlePassAchievementManager>().BattlePassFree!.Count;
        if (callFails)
        {
            game.Network.Cut(RpcNames.ClaimBattlePassMission);
            game.AllowError("cannot be reached");
        }

        game.Tap(done.CollectButton);
        game.Settle();

        var free = Manager.GetInstance<BattlePassAchievementManager>().BattlePassFree!.Count;
        Assert.Equal(callFails ? listed : listed - 1, pass._missionViews.Count);
        Assert.Equal(!callFails, free > xp);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        // What leaves the list is still counted over it, among the day's goals, ticked first among their marks, and
        // listed under it as done.
        var day = Catalog.Shipped.Season.Missions.Count;
        var claimed = callFails ? 0 : 1;
        Assert.Equal($"Today's goals: {claimed} of {day} done", pass._missionsTally!.Text);
        var marks = pass._missionPips!.Where(pip => pip.Object.IsActive).Select(pip => pip.Sprite).ToList();
        Assert.Equal(day, marks.Count);
        var tick = pass._missionPipLooks![0].Sprite;
        Assert.Equal(claimed, marks.TakeWhile(sprite => sprite == tick).Count());
        Assert.Equal(claimed, marks.Count(sprite => sprite == tick));
        Assert.Equal(callFails ? [] : [title], pass._doneMissionViews.Select(row => row._descriptionLabel.Text));
        Assert.Equal(!callFails, pass._doneMissionsSection!.IsActive);
    }

    [Fact]
    public void A_claimed_mission_s_experience_rises_beside_the_other_missions_titles_into_the_bar_which_fills_once_it_lands()
    {
        using var game = GameDriver.Boot();
        var pass = MissionsAfterARun(game);
        var bar = pass._experienceBar!;
        Assert.True(bar.Object.IsActiveInHierarchy, "The bar is hidden on the missions' page.");
        game.WaitUntil(() => !bar.IsGliding, what: "the bar to show the run's experience");
        var before = bar._barLabel.Text;
        var reached = 0;
        bar._onStepReached += () => reached++;
        var done = pass._missionViews.Last(row => row.State == EntryState.Completed);
        var paid = done._rewardLabel.Text;
        var above = pass._missionViews.TakeWhile(row => row != done).Select(row => row._descriptionLabel).ToList();
        Assert.NotEmpty(above);
        var flights = game.Get<RewardTrailCoordinator>().Object;

        game.ScrollIntoView(pass._missionsHolder.GetInParents<ScrollView>()!, done);
        game.Tap(done.CollectButton);
        game.WaitUntil(() => flights.Children.Count > 0, what: "the experience to fly");
        Vector3? last = null;
        Flights.AssertFlyAround(game, above, () =>
        {
            // Until the icons have landed, the bar keeps the experience from before the claim.
            if (flights.Children.Count > 0)
                Assert.Equal(before, bar._barLabel.Text);
            last = flights.GetInChildren<Image>()?.Transform.Position ?? last;
            return flights.Children.Count == 0;
        });
        Assert.InRange(Vector3.Distance(last!.Value, pass._missionExperienceTarget!.Position), 0, 40);

        // The mission's experience finishes the first step: the bar runs to its end, and the next step fills from empty.
        // What the mission paid is said on the bar as it fills, and for a moment after.
        game.WaitUntil(() => bar.IsGliding, what: "the bar to fill");
        Assert.True(bar._gainChip!.IsActiveInHierarchy, "The bar does not say what the mission paid.");
        Assert.Equal($"+{paid}", bar._gainText!.Text);
        game.WaitUntil(() => !bar.IsGliding, what: "the bar to settle");
        Assert.True(bar._gainChip.IsActiveInHierarchy);
        // The pass read again meanwhile, as its screen does after a claim, changes nothing on the bar: the gain still goes.
        game.Do(bar.UpdateProgressBar);
        game.Run(BPXPBarView.GainShownSeconds + 0.2f);
        Assert.False(bar._gainChip.IsActiveInHierarchy);
        Assert.Equal(1, reached);
        Assert.True(Manager.GetInstance<BattlePassAchievementManager>().TryGet("dere_rade", out var summary));
        Assert.Equal(1, summary.CurrentStepIndex);
        Assert.Equal($"{summary.CurrentXP}/{summary.TargetXP}", bar._barLabel.Text);
        Assert.Equal($"{summary.CurrentStepIndex + 1}", bar._iconLabel.Text);
    }

    [Fact]
    public void The_bar_fills_from_where_it_stood_before_the_run_that_the_missions_paid_for_and_only_once()
    {
        using var game = GameDriver.Boot();
        var season = Manager.GetInstance<BattlePassAchievementManager>();
        // The end of a run keeps the pass as it stood, then claims the missions that the run finished.
        season.StoreConfig();
        var seed = game.OpenRunOnServer();
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Await(() => game.Get<NakamaManager>().SendProgressAsync(new Progress { Seed = seed, Distance = 900 }));
        var achievements = game.Get<NakamaManager>().AchievementsSystem!;
        game.Await(achievements.RefreshAsync);
        var done = achievements
            .GetAchievements("battle_pass_mission")
            .First()
            .SubAchievements.Values.First(mission => mission.Count >= mission.MaxCount);
        game.Await(() => game.Get<NakamaManager>().SendPayloadAsync(new ClaimBattlePassMission { ids = [done.Id] }));
        game.Await(achievements.RefreshAsync);
        Assert.True(season.TryGetStored("dere_rade", out var before));
        Assert.True(season.TryGet("dere_rade", out var after));
        Assert.Equal(before.CurrentStepIndex + 1, after.CurrentStepIndex);

        var bar = OpenPass(game)._experienceBar!;
        Assert.True(bar.IsGliding, "The bar stands still at the run's experience.");
        game.WaitUntil(() => !bar.IsGliding, what: "the bar to settle");
        Assert.Equal($"{after.CurrentXP}/{after.TargetXP}", bar._barLabel.Text);

        game.Press(Key.Escape);
        game.WaitFor(GameStates.MainMenu);
        bar = OpenPass(game)._experienceBar!;
        Assert.False(bar.IsGliding, "The same run's experience fills the bar again.");
        Assert.Equal($"{after.CurrentXP}/{after.TargetXP}", bar._barLabel.Text);
    }

    /// <summary>Whatever currency a step of the season pays, the pass shows its counter, for the claimed one to fly to.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_reward_on_the_track_says_what_it_is_by_its_amount_or_else_by_its_name_and_its_words_fit(
        string language
    )
    {
        using var game = GameDriver.Boot();
        game.Do(() => Localization.Selected = Localization.Locales.Single(locale => locale.Code == language));
        var pass = OpenPass(game);
        game.Settle();
        var scroll = pass._rewardsScrollRect;
        var seen = new HashSet<string>();
        var kinds = new HashSet<string>();
        for (var offset = 0f; offset <= scroll.MaxOffset + PassTrack.RowHeight; offset += PassTrack.RowHeight)
        {
            game.Do(() => scroll.Offset = offset);
            game.Settle();
            foreach (var row in pass._stepsLazyList.ActiveViews.Values)
            foreach (var reward in new[] { row.FreeReward, row._premiumReward })
            {
                var words = reward._rewardLabel.Text + reward._rewardNameText!.Text;
                Assert.False(string.IsNullOrWhiteSpace(words), $"The reward {reward.ID} has no label.");
                foreach (var label in new[] { reward._rewardLabel, reward._rewardNameText, reward._stateLabel })
                    Assert.False(label.Overflows, $"\"{label.Text}\" does not fit.");
                seen.Add(reward.ID);
                // A look, which comes by name alone, also says what sort it is; nothing counted does.
                if (reward._lookKind!.Object.IsActive)
                {
                    Assert.True(reward._rewardNameText.Object.IsActive);
                    Assert.False(reward._lookKind._word.Overflows);
                    kinds.Add(reward._lookKind._word.Text);
                }
            }
        }
        Assert.Equal(2 * Catalog.Shipped.Season.Steps.Count, seen.Count);
        Assert.Equal(language == "en" ? ["Prop", "Skin"] : ["Accesorio", "Aspecto"], kinds.Order());
    }

    [Fact]
    public void Every_currency_that_a_step_pays_has_its_counter_on_the_pass()
    {
        using var game = GameDriver.Boot();
        OpenPass(game);
        game.Settle();

        var paid = Catalog
            .Shipped.Season.Steps.SelectMany(step => step.Free.Currencies.Keys.Concat(step.Premium.Currencies.Keys))
            .Concat(
                Catalog
                    .Shipped.Season.Steps.SelectMany(step => step.Free.Items.Keys.Concat(step.Premium.Items.Keys))
                    .Where(id => id == Currencies.Revive_Token.ToServerID())
            )
            .ToHashSet();
        var shown = World
            .FindAll<UICurrency>()
            .Where(counter => counter.Object.IsActiveInHierarchy)
            .Select(counter => counter._currencyToDisplay.ToServerID());
        Assert.Contains(Currencies.Revive_Token.ToServerID(), paid);
        Assert.Subset(shown.ToHashSet(), paid);
    }

    /// <summary>
    /// A day of one mission: its experience flies from its row to the bar, and once it is claimed the page says that
    /// every mission is done rather than stand empty.
    /// </summary>
    [Fact]
    public void The_last_mission_claimed_flies_its_experience_to_the_bar_and_leaves_the_page_saying_all_is_done()
    {
        var shipped = Catalog.Shipped;
        var day = shipped.Season with
        {
            Missions =
            [
                [shipped.Season.Missions[0][0] with { Target = 1 }],
            ],
        };
        using var game = GameDriver.Boot(server: server => server with { Catalog = shipped with { Season = day } });
        var pass = MissionsAfterARun(game);
        var note = pass._noMissionsNote!;
        Assert.False(note.IsActiveInHierarchy);

        var trail = game.Get<RewardTrailCoordinator>().Object;
        var flew = false;
        game.Tap(pass._missionViews.Single().CollectButton);
        for (var waited = 0f; waited < 3 && !note.IsActiveInHierarchy; waited += 0.1f)
        {
            game.Run(0.1f);
            flew |= trail.Children.Count > 0;
        }

        Assert.True(flew, "No experience flew.");
        Assert.Empty(pass._missionViews);
        Assert.True(note.IsActiveInHierarchy);
        Assert.True(game.Shows("Every mission done"));
        // The note stands in the list's place: the mission claimed is not listed behind it.
        Assert.False(pass._doneMissionsSection!.IsActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(4, 3, true)]
    [InlineData(11, 10, true)]
    [InlineData(12, 10, false)]
    public async Task A_reward_found_by_the_last_retry_is_still_shown(int foundAtSearch, int retries, bool isShown)
    {
        var (searches, retried) = (0, 0);

        var found = await UIBattlePass.AwaitRewardAsync(
            () => ++searches >= foundAtSearch ? ("vaduvazid", 250) : null,
            () =>
            {
                retried++;
                return Task.CompletedTask;
            }
        );

        Assert.Equal((isShown, retries), (found == ("vaduvazid", 250), retried));
    }

    [Theory]
    [InlineData("run_meters", "Run 5,000 m in all")]
    [InlineData("3", "Run 5,000 m in all")]
    [InlineData("Run_Meters", "Mission of the day")]
    [InlineData("jump", "Mission of the day")]
    public void A_mission_is_titled_by_its_kind_or_else_by_its_name(string description, string title)
    {
        using var game = GameDriver.Boot();
        var row = MakeRow(game);

        game.Do(() => row.Populate(Mission(description, EntryState.InCompleted)));
        game.Settle();

        Assert.Equal(title, row._descriptionLabel.Text);
    }

    [Fact]
    public void A_mission_shows_its_count_a_completed_one_glows_and_two_presses_within_half_a_second_claim_it_once()
    {
        using var game = GameDriver.Boot();
        var row = MakeRow(game);
        var claims = 0;
        void Count(IClaimable claimed) => claims += claimed == row ? 1 : 0;
        BattlePassMissionView.OnClaim += Count;
        try
        {
            game.Do(() => row.Populate(Mission("do_runs", EntryState.InCompleted)));
            // A run claims what it completes: the button is shown only for a claim still owed.
            Assert.False(row._collectButton.Object.IsActive);
            Assert.All(row._glows, glow => Assert.False(glow.Object.IsActive));
            Assert.True(game.Shows("1,200/5,000"));

            game.Do(() => row.Populate(Mission("do_runs", EntryState.Completed)));
            Assert.True(row._collectButton.Object.IsActive);
            Assert.True(row._collectButton.Interactable);
            Assert.True(game.Shows("5,000/5,000"));
            Assert.All(row._glows, glow => Assert.True(glow.Object.IsActive));
            game.Do(() =>
            {
                row.Claim();
                row.Claim();
            });
            Assert.Equal(1, claims);
            game.Run(0.6f);
            game.Do(row.Claim);
            Assert.Equal(2, claims);

            game.Do(() => row.Populate(Mission("do_runs", EntryState.Claimed)));
            Assert.False(row._collectButton.Object.IsActive);
            Assert.All(row._glows, glow => Assert.True(glow.Object.IsActive));
        }
        finally
        {
            BattlePassMissionView.OnClaim -= Count;
        }
    }

    static BattlePassMissionView MakeRow(GameDriver game)
    {
        BattlePassMissionView? row = null;
        game.Do(() => row = World.Instantiate(MissionRows.Row));
        return row!;
    }

    static MissionData Mission(string description, EntryState state) =>
        new(
            new SubAchievement
            {
                Id = "mission",
                Name = "Mission of the day",
                Description = description,
                Count = state == EntryState.InCompleted ? 1200 : 5000,
                MaxCount = 5000,
            },
            "35",
            new(null, Color.Hex(0xD9363E)),
            state
        );

    static void Leave(GameDriver game)
    {
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        game.Settle();
    }

    static void Settle(GameDriver game, UIBattlePass pass)
    {
        game.WaitUntil(() => !pass.IsClaiming);
        game.Settle();
    }

    sealed class Claimable(string id, Transform transform) : IClaimable
    {
        public int Animations { get; private set; }
        public string ID => id;
        public Transform Transform => transform;

        public void TriggerClaimAnimation() => Animations++;
    }

    /// <summary>A run of 900 m that completes missions, then the pass open on its missions page.</summary>
    static UIBattlePass MissionsAfterARun(GameDriver game)
    {
        var run = new Progress { Seed = game.OpenRunOnServer(), Distance = 900 };
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Await(() => game.Get<NakamaManager>().SendProgressAsync(run));
        var pass = OpenPass(game);
        game.Tap("pass_tab_missions");
        return pass;
    }
}
