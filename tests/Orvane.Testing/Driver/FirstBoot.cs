using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Testing;

/// <summary>The steps of a new player's way into the game.</summary>
public static class FirstBoot
{
    /// <summary>Sets the age gate's slider, without continuing.</summary>
    public static void ChooseAge(this GameDriver game, int age)
    {
        game.WaitFor(GameStates.ConsentScreen);
        var slider = game.WaitFor<Slider>();
        game.Do(() => slider.Value = age);
    }

    public static void GiveAge(this GameDriver game, int age)
    {
        game.ChooseAge(age);
        game.Tap("common_continue");
    }

    /// <summary>An adult's steps after the consent decision, until the game has loaded.</summary>
    public static void EnterAsGuest(this GameDriver game, bool allowsNotifications = true)
    {
        game.Tap(allowsNotifications ? "notifications_yes" : "notifications_no");
        game.Tap("login_guest");
        game.WaitFor(GameStates.Loading);
        game.FinishLoading();
    }

    /// <summary>
    /// Has the server count the tutorial as played, its room bought, as it stands for a player who has finished it,
    /// and goes back to the menu.
    /// </summary>
    public static void FinishTutorial(this GameDriver game)
    {
        var room = DuskspireItemsData.GetRoomInventoryId(TestPlayer.FirstRoom);
        game.BackOffice.SetProgress(Info.NakamaUserId, ftueStep: (int)FTUEStep.Done);
        game.BackOffice.SetHoldings(Info.NakamaUserId, wallet: [], items: new() { [room] = 1 });
        game.Await(() => game.Get<NakamaManager>().InventorySystem!.RefreshAsync());
        game.Await(game.Manager.UpdatePerksUnlockedAsync);
        game.Await(game.Manager.UpdateHeroRunsUnlockedAsync);
        game.Await(game.Manager.UpdateStorageDataAsync);
        game.ChangeState(GameStates.MainMenu);
        game.Settle();
    }
}
