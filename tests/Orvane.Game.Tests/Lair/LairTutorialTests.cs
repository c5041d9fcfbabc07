/*
 * Places a player at a point of the tutorial, drives the lair by taps, and checks that the
 * overlay, the popups and the server's records keep in step. Some tests boot with the step already
 * saved; others launch, finish loading, set the step on the manager and only then change state,
 * since the lair must find the step when it opens. Tests that follow the overlay wait until it
 * shows the expected step before tapping, so that a tap does not land on the step before.
 */
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Protocol;
using Orvane.UI.FTUE;

namespace Orvane.Game.Tests.Lair;

/// <summary>The tutorial's steps in the lair, for a player who stands at them.</summary>
public sealed class LairTutorialTests
{
    [Fact]
    public void The_lairs_introduction_stands_low_and_leaves_the_top_of_the_tower_in_view()
    {
        // The tip is due because this player has not seen the tips, and the passive event is
        // switched off for the test.
        using var game = GameDriver.Boot(TestPlayer.Returning with { HasSeenTips = false }, server =>
            server.WithFeature(FeatureFlagTypes.Passive_Event, isOn: false)
        );
        game.Tap("Duskspire");
        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        // Gives the tip a second to come to rest before its place is measured.
        game.Run(1);

        var lair = game.Get<Orvane.UI.DuskspireController>();
        var tip = game.Get<ContextualFTUEPopupController>();
        // The panel is reached as the parent of the close button, so moving that button in the
        // hierarchy changes what is measured.
        var panel = tip._closeButton!.Object.Parent!.Require<Orvane.Engine.UI.RectTransform>().WorldRect;
        var tower = lair._viewport.WorldRect;
        // Y grows upwards, and at least 300 units must stay free above the tip: with the tower's
        // view ending at 1800, the panel may rise to 1500 at most.
        Assert.True(
            tower.Max.Y - panel.Max.Y >= 300,
            $"The tip rises to {panel.Max.Y}, the tower's view to {tower.Max.Y}."
        );
        game.Tap("Got it");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
    }

    [Fact]
    public void The_free_room_keeps_the_lair_blocked_until_it_is_presented_though_the_step_moves_on_first()
    {
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                TutorialStep = FTUEStep.UnlockVillain1,
                Rooms = [],
            }
        );
        var overlay = game.UI._ftueController!.Require<FTUEController>();
        game.WaitUntil(() => overlay is { IsShowing: true, Step: FTUEStep.UnlockVillain1 }, what: "the first room");

        // Delaying the purchase route opens a gap between the server moving the step on and the
        // room being presented, which is the moment under test.
        game.Network.Delay(Routes.Game.Purchase, 2);
        game.Tap("Next floor");
        // Reads the step from the server's progress, which gets ahead of what the player sees.
        game.WaitUntil(() => game.Server.Progress.FTUEStep == (int)FTUEStep.Done, what: "the step to move on");
        game.Run(0.5f);
        // Half a second into the gap the blocker must still be up, and the lair's close button
        // must be out of reach beneath it.
        Assert.True(game.IsOpen(GamePopupType.ConnectionBlocker));
        Assert.False(game.CanTap("Close"));

        game.WaitFor(GamePopupType.RoomUnlockedPopup);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        // The blocker going away is not enough: the free room must also be in the server's
        // inventory.
        Assert.Contains(DuskspireItemsData.GetRoomInventoryId(TestPlayer.FirstRoom), game.Server.Inventory.Keys);
    }

    /// <summary>
    /// The lair may open at its vault, as the news's vault page asks: the first room's hand points at a button of the
    /// tower, which must be brought back into view for it.
    /// </summary>
    [Fact]
    public void The_first_rooms_hand_brings_the_tower_back_when_the_lair_opened_at_the_vault()
    {
        using var game = GameDriver.Launch(TestPlayer.Returning with { TutorialStep = FTUEStep.None, Rooms = [] });
        game.FinishLoading();
        // Both values are set before the state changes, so the lair opens with the step waiting
        // and the vault asked for.
        game.Do(() =>
        {
            game.Manager.CurrentFTUEStep = FTUEStep.UnlockVillain1;
            game.Manager.OpenDuskspireWithVaultFirst = true;
        });
        game.ChangeState(GameStates.Duskspire);

        var overlay = game.UI._ftueController!.Require<FTUEController>();
        game.WaitUntil(() => overlay is { IsShowing: true, Step: FTUEStep.UnlockVillain1 }, what: "the first room");
        // The vault was asked for, so finding the tower in view shows that the step brought it
        // back.
        Assert.Equal(
            Orvane.UI.DuskspireController.CollectionView.Duskspire,
            game.Get<Orvane.UI.DuskspireController>().CurrentView
        );
        game.Tap("Next floor");
        game.WaitFor(GamePopupType.RoomUnlockedPopup);
    }

    /// <summary>
    /// The Dust lesson, for a player who stands at it: Vorgath's word at the vault, then at the Dust store, then at its
    /// largest pack, which is bought without a question. Buying it ends the tutorial.
    /// </summary>
    [Fact]
    public void The_dust_lesson_leads_from_the_vault_to_the_dust_store_and_buys_its_largest_pack()
    {
        using var game = GameDriver.Launch(TestPlayer.Returning with { TutorialStep = FTUEStep.None, Dust = 500 });
        var cards = CardOpening.StandIn(game);
        game.FinishLoading();
        var overlay = game.UI._ftueController!.Require<FTUEController>();
        game.Do(() => game.Manager.CurrentFTUEStep = FTUEStep.DustTutorial);
        // The test asks only for the main menu; the waiting lesson must take the player on to the
        // lair without a tap.
        game.ChangeState(GameStates.MainMenu);
        game.WaitFor(GameStates.Duskspire);

        // Counting starts before the first tap, so a purchase question raised at any of the three
        // steps would be caught.
        var popups = 0;
        game.UI.OnPopupOpened += kind => popups += kind == GamePopupType.PurchaseRoomPopup ? 1 : 0;
        // Each row holds a step, the key of its title and the tap that leads to the next row:
        // tapping the vault at DustTutorial must bring DustOpenDust.
        foreach (
            var (step, title, tap) in new[]
            {
                (FTUEStep.DustTutorial, "tutorial_vault_title", "duskspire_view_vault"),
                (FTUEStep.DustOpenDust, "tutorial_dust_title", "duskspire_view_dust"),
                (FTUEStep.DustPurchasePack, "tutorial_pack_title", "Buy Large"),
            }
        )
        {
            game.WaitUntil(() => overlay is { IsShowing: true } && overlay.Step == step, what: $"the step {step}");
            Assert.True(game.Shows(new LocalizedString(title).Get()), $"{step} has no words of its own.");
            game.Tap(tap);
        }

        game.WaitUntil(() => cards.HandedOver.Count == 1, what: "the largest pack");
        // Expects a large pack and no purchase question.
        Assert.Equal((CardPackTypes.Large, 0), (cards.HandedOver[0].Size, popups));
        game.WaitUntil(() => game.Manager.CurrentFTUEStep == FTUEStep.Done, what: "the tutorial's end");
        // The 500 Dust given at the start must be spent to the last. A wallet without a Dust entry
        // also reads as 0.
        Assert.Equal(0, game.Server.Wallet.GetValueOrDefault("dust"));
    }
}
