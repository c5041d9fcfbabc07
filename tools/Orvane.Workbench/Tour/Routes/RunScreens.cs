/*
 * Drives a run through its display, pause, revive, results, tips and reward screens, taking a
 * picture at each. Every scene boots its own game with the player it needs, so the scenes share no
 * game and one can be changed without replaying the others. Within a scene order matters: network
 * faults and saved settings are put in place before the tap or run that meets them, and a wait for
 * a state or popup comes before the pictures that depend on it. Die is the shared way to reach the
 * revive offer.
 */
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Managers;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>The screens of a run, from its head-up display to its results, and those that present rewards.</summary>
internal sealed class RunScreens : IRoute
{
    public void Play(Guide guide)
    {
        WholeRun(guide);
        Prompts(guide);
        Setbacks(guide);
        UnpaidRevive(guide);
        OfflineDeath(guide);
        AdSpent(guide);
        TipAfterResults(guide);
        TipOverRun(guide);
        Rewards(guide);
    }

    static void WholeRun(Guide guide)
    {
        // Three tokens pay for the revive below, and the known coin balance gives the results a
        // fixed starting point.
        using var game = guide.Boot(TestPlayer.Returning with { Runs = 0, Coins = 1240, ReviveTokens = 3 });
        game.StartRun(FixtureLevels.Clear);
        guide.Stop("run-display", after: 6);
        game.Tap("Pause");
        guide.Stop("run-paused");
        game.Tap("settings_resume");
        guide.Stop("run-resuming", after: 0.9f);
        // Waits for the reward's text itself rather than a set time, then a further 0.35 seconds
        // before the picture.
        game.WaitUntil(() => game.Shows("+10"));
        guide.Stop("run-distance-reward", after: 0.35f);

        game.Run(8);
        Die(game);
        guide.Stop("run-revive", after: 2.5f);
        game.Tap("Revive");
        guide.Stop("run-reviving");
        game.WaitFor(GameStates.Running);
        game.Run(2);
        Die(game);
        // Turning down the second offer ends the run, and the missions are caught on the way to
        // the results, before that state is waited for.
        game.Tap("revive_decline");
        game.WaitFor<AchievementFlyoutView>();
        guide.Stop("run-missions", after: 1.05f);

        game.WaitFor(GameStates.ResultScreen);
        guide.Stop("run-results-paying", after: 1.4f);
        guide.Stop("run-results", after: 2);
        // The claim's answer is held back for 3 seconds, which must be arranged before the tap.
        // The picture 1 second after the advertisement catches the claim under way, and the one 3
        // seconds later comes after the answer.
        game.Network.Delay(RpcNames.ClaimDoubleCoinsAd, 3);
        game.Tap("Double coins");
        game.WatchAd();
        guide.Stop("run-results-claiming", after: 1);
        guide.Stop("run-results-doubled", after: 3);
        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
        game.Run(2);
        // The second run is ended directly, without a death or a revive offer, to come back to the
        // results.
        game.EndRun();
        guide.Stop("run-results-bonus", after: 3);
    }

    /// <summary>
    /// Prompts are triggered by calling the display's own handlers, so no tutorial has to be
    /// played. Each prompt is marked as done before the next is shown.
    /// </summary>
    static void Prompts(Guide guide)
    {
        using var game = guide.Boot();
        game.StartRun(FixtureLevels.Clear);
        var display = game.Get<RunningUI>();
        game.Do(display.FTUEStepTriggered);
        guide.Stop("run-prompt");
        game.Do(TutorialEvents.ActionDone.Raise);
        guide.Stop("run-prompt-learnt", after: 0.3f);
        game.Do(() => display.FTUEStepActionTriggered(nameof(FirstRunFTUEStep.FTUE_DoubleJump)));
        guide.Stop("run-prompt-perk");
        game.Do(display.FTUEInputActionDone);
        game.Do(display.TestFtueDummyMessage);
        guide.Stop("run-gesture-message");
    }

    static void Setbacks(Guide guide)
    {
        using var game = guide.Boot();
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        guide.Stop("run-revive-without-tokens", after: 1);
        // Hands the popup the result of an advertisement that could not be found, without asking
        // for one.
        game.Do(() => game.Get<UIRevivePopup>().ContinueGameAfterAd(AdCallbackStates.NoAd));
        guide.Stop("run-revive-no-ad");
        game.Tap("common_ok");
        // The message from the last picture is closed first, and the connection is lost before the
        // button is tapped, so the same offer now meets the offline case.
        game.LoseConnection();
        game.Tap("revive_with_ad");
        guide.Stop("run-revive-offline");
    }

    /// <summary>A token revive whose payment never reaches the server, and so says that no token was spent.</summary>
    static void UnpaidRevive(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        game.AllowError("");
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        // The call is cut after the offer appears and before the tap. The rest of the network
        // stays up, so the revive is offered as usual and just its payment fails.
        game.Network.Cut(RpcNames.ConsumeReviveToken);
        game.Tap("Revive");
        game.WaitFor(GamePopupType.RevivePaymentFailed);
        guide.Stop("run-revive-unpaid");
    }

    /// <summary>A death while the server is away, which offers no revive, and the results that say so.</summary>
    static void OfflineDeath(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Runs = 3, ReviveTokens = 1 });
        game.StartRun(FixtureLevels.Clear);
        game.Run(3);
        game.LoseConnection();
        // Die would not do here: it waits for the revive offer, and this death goes straight to
        // the results.
        game.Do(game.Runner.Death);
        game.WaitFor(GameStates.ResultScreen);
        guide.Stop("run-results-offline", after: 3);
    }

    /// <summary>The offer at a death after the run's advertisement revive, which keeps that place and says why.</summary>
    static void AdSpent(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { ReviveTokens = 3 });
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Run(1);
        game.Tap("revive_with_ad");
        // The advertisement revive has to be used up in this same run, because the second death is
        // the one whose offer is pictured. The player's three tokens are left untouched.
        game.WatchAd();
        game.WaitFor(GameStates.Running);
        game.Run(1);
        game.Do(game.Runner.Death);
        game.WaitFor(GameStates.ReviveAsk);
        guide.Stop("run-revive-ad-spent", after: 1);
    }

    /// <summary>The tip that the results ask for comes at the start of the next run, beside the boosters.</summary>
    static void TipAfterResults(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Runs = 5, Coins = 300 });
        // Set after the boot and before the first run, so the value is in place when the results
        // come to ask for the tip.
        DeviceSettings.SaveInt($"ContextualFTUE.{ContextualFTUEId.GameEventBoosters}", 0);
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        game.WaitFor(GameStates.ResultScreen);
        // Reaching the result state is not enough, as the screen becomes readable later; leaving
        // for the menu waits for that.
        game.WaitUntil(() => game.Get<UIResultsScreen>().IsReadable, what: "the results to be read");
        guide.Stop("run-results-before-tip");
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        game.StartRun(FixtureLevels.Clear);
        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        guide.Stop("run-results-tip", after: 1);
    }

    /// <summary>The tip of the distance bar, under the run's display, on a second run.</summary>
    static void TipOverRun(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Runs = 2 });
        // The same kind of setting as for the boosters, under the distance bar's own id, and here
        // the tip comes in the run started next.
        DeviceSettings.SaveInt($"ContextualFTUE.{ContextualFTUEId.GameEventRewardRunway}", 0);
        game.StartRun(FixtureLevels.Clear);
        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        guide.Stop("run-distance-tip", after: 1);
    }

    static void Rewards(Guide guide)
    {
        using var game = guide.Boot();
        var rewards = game.Get<RewardsManager>();
        // The grant is started and not awaited, because its panel stays up until the tap on
        // continue below. That tap clears the way for the list of three rewards.
        game.Do(() => rewards.GrantRewardAsync("perk_pinzak", 1, rewards.Transform, GameStates.MainMenu).Forget());
        guide.Stop("reward-panel");
        game.Tap("common_continue");
        game.Do(() =>
            rewards.ShowRewards([
                Reward(StoreItemRewardType.vaduvazid, 1500),
                Reward(StoreItemRewardType.dust, 80),
                Reward(StoreItemRewardType.revive_token, 2),
            ])
        );
        guide.Stop("reward-list", after: 1.6f);

        static StoreItemReward Reward(StoreItemRewardType type, long amount) =>
            new() { RewardType = type, Amount = amount };
    }

    /// <summary>
    /// Kills the runner and returns once the revive offer is up, so callers can tap its buttons at
    /// once. It suits deaths that lead to an offer; any other would leave the wait unmet.
    /// </summary>
    static void Die(GameDriver game)
    {
        game.Do(game.Runner.Death);
        game.WaitFor(GameStates.ReviveAsk);
    }
}
