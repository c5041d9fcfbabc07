using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Protocol;
using Orvane.UI.FTUE;

namespace Orvane.Game.Tests.Lair;

/// <summary>The tutorial's steps in the lair, for a player who stands at them.</summary>
public sealed class LairTutorialTests
{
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

        game.Network.Delay(Routes.Game.Purchase, 2);
        game.Tap("Next floor");
        game.WaitUntil(() => game.Server.Progress.FTUEStep == (int)FTUEStep.Done, what: "the step to move on");
        game.Run(0.5f);
        Assert.True(game.IsOpen(GamePopupType.ConnectionBlocker));
        Assert.False(game.CanTap("Close"));

        game.WaitFor(GamePopupType.RoomUnlockedPopup);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        Assert.Contains(DuskspireItemsData.GetRoomInventoryId(TestPlayer.FirstRoom), game.Server.Inventory.Keys);
    }
}
