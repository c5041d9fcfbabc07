using Orvane.Data;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class PurchasePopupTests
{
    [Fact]
    public async Task The_popup_answers_once_and_shows_only_what_it_was_given()
    {
        using var game = GameDriver.Boot();
        var popup = Open(game);
        Task<bool> answer = null!;
        game.Do(() => answer = popup.InitAsync("", 25, "no_such_currency", null));

        Assert.Equal("'s floor", popup._itemNameText.Text);
        Assert.Equal("25", popup._itemPriceText.Text);
        Assert.False(popup._roomIcon.Object.IsActive);
        Assert.Null(popup._currencyIcon.Sprite);

        game.Tap("duskspire_buy_confirm");
        game.Tap("duskspire_buy_confirm");
        game.Tap("common_back");
        Assert.True(answer.IsCompletedSuccessfully);
        Assert.True(await answer);
    }

    [Fact]
    public void Cancelling_a_room_runs_the_cancel_action_and_not_the_purchase()
    {
        using var game = GameDriver.Boot();
        var popup = Open(game);
        var (bought, cancelled) = (0, 0);
        game.Do(() => popup.Init("myrrow", 600, Currencies.Vaduvazid, null, () => bought++, () => cancelled++));

        Assert.Equal("Myr-row's floor", popup._itemNameText.Text);
        Assert.NotNull(popup._currencyIcon.Sprite);
        game.Tap("common_back");
        Assert.Equal((0, 1), (bought, cancelled));
    }

    static PurchasePopupController Open(GameDriver game)
    {
        game.Do(() => game.UI.SetPopupActive(GamePopupType.PurchaseRoomPopup, true));
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        return game.Get<PurchasePopupController>();
    }
}
