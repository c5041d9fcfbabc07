using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Managers;
using Orvane.UI;
using Orvane.UI.FTUE;

namespace Orvane.Game.Tests.Shell;

/// <summary>A new player's tutorial as they play it, from the first boot to the first room of the lair.</summary>
public sealed class FirstRunTutorialTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot(TestPlayer.New);

    public FirstRunTutorialTests()
    {
        _game.GiveAge(30);
        _game.Tap("consent_agree");
        _game.EnterAsGuest();
        _game.WaitFor(GameStates.MainMenu);
    }

    FTUEController Overlay => _game.UI._ftueController!.Require<FTUEController>();

    int ServerStep => _game.Server.Progress.FTUEStep;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_learns_to_run_gets_the_first_room_for_nothing_and_runs_with_its_perk()
    {
        Assert.Equal((0, true, false), (ServerStep, _game.CanTap("Play"), _game.CanTap("Settings")));
        _game.PlayFirstRun();
        Assert.DoesNotContain(GameStates.ReviveAsk, _game.States);
        Assert.Equal((int)FTUEStep.DuskspireIntro, ServerStep);

        _game.Tap("results_menu");
        _game.WaitUntil(() => Overlay.IsShowing, what: "the way to the lair");
        Assert.Equal(FTUEStep.DuskspireIntro, Overlay.Step);
        Assert.False(_game.CanTap("Play"));
        _game.Tap("Duskspire");
        _game.WaitFor(GameStates.Duskspire);
        Assert.Equal((int)FTUEStep.UnlockVillain1, ServerStep);

        _game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        // The gift reads as one from the first, under the tip, and not as a price of 0 until the tip has gone.
        var gift = new LocalizedString("duskspire_free").Get();
        Assert.Equal(gift, _game.Get<DuskspireController>()._nextRoomCostText.Text);
        _game.Tap("tip_close");
        _game.WaitUntil(() => Overlay is { IsShowing: true, Step: FTUEStep.UnlockVillain1 }, what: "the first room");
        Assert.True(_game.Shows(gift));
        var coins = _game.Server.Wallet.GetValueOrDefault("vaduvazid");
        _game.Tap("Next floor");
        _game.Settle();
        Assert.False(_game.IsOpen(GamePopupType.PurchaseRoomPopup));
        Assert.Contains(DuskspireItemsData.GetRoomInventoryId(TestPlayer.FirstRoom), _game.Server.Inventory.Keys);
        Assert.Equal(coins, _game.Server.Wallet.GetValueOrDefault("vaduvazid"));
        Assert.Equal((int)FTUEStep.Done, ServerStep);

        _game.WaitFor(GamePopupType.RoomUnlockedPopup);
        _game.Tap("Continue");
        _game.WaitFor(GamePopupType.ContextualFTUEPerk);
        Assert.False(Overlay.IsShowing);
        _game.Tap("tip_close");
        _game.WaitUntil(() => Overlay is { IsShowing: true, Step: FTUEStep.UnlockVillain1Outro }, what: "the way out");
        _game.Tap("Close");
        _game.WaitFor(GameStates.MainMenu);
        _game.Settle();
        // Nothing is left over the menu: a moment after the lair has gone, its buttons take taps.
        _game.WaitUntil(() => _game.CanTap("Settings"), what: "the menu to take taps");
        Assert.False(Overlay.IsShowing);

        Assert.Equal(TestPlayer.FirstRoom, RunSettings.PerkRun);
        Assert.Equal([TestPlayer.FirstRoom], _game.Manager.PerkIdsUnlocked!);
        _game.Tap("Play");
        _game.WaitFor(GameStates.Running);
        var perkLevel = Orvane
            .Content.Shell.Cast.Villains.GetVillainConfigById(TestPlayer.FirstRoom)!
            .ForeverLevelReference;
        Assert.Contains(perkLevel, _game.Get<GameSceneController>()._levelGenerator.Levels);
        _game.EndRun();
        Assert.Null(RunSettings.PerkRun);
        _game.Tap("results_menu");
        // With the tutorial over, the news comes to the menu, a page or two of it, and Enter turns its pages.
        _game.WaitFor(GamePopupType.NewsOfTheDayPopup);
        var pages = 0;
        for (; _game.IsOpen(GamePopupType.NewsOfTheDayPopup); pages++)
        {
            _game.Press(Key.Enter);
            _game.Run(0.3f);
        }
        Assert.InRange(pages, 1, 2);
        // The weekly event's tip, asked for as the news came, follows it after a breath, on its own.
        _game.Run(ContextualFTUEManager.QuietSeconds / 2);
        Assert.False(_game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
        _game.WaitFor(GamePopupType.ContextualFTUEGameEvent, seconds: ContextualFTUEManager.QuietSeconds);
        Assert.Equal(1, _game.UI.ActivePopupCount);
        _game.Tap("tip_close");
        _game.Tap("Duskspire");
        _game.WaitFor(GameStates.Duskspire);
        _game.Settle();
        Assert.False(Overlay.IsShowing);
    }
}
