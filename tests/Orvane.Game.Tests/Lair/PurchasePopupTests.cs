/*
 * Drives the room purchase popup in a booted game and checks the two ways it reports the player's
 * decision: a task from InitAsync, and a pair of callbacks given to Init. Each test opens the
 * popup through Open, fills it inside game.Do, then taps or presses a key and reads the answer.
 */
using Orvane.Data;
using Orvane.Engine.UI;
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
        // An empty name and an unknown currency are still shown: the name line keeps only its
        // suffix, and both icons stay without a picture.
        game.Do(() => answer = popup.InitAsync("", 25, "no_such_currency", null));

        Assert.Equal("'s floor", popup._itemNameText.Text);
        Assert.Equal("25", popup._itemPriceText.Text);
        Assert.False(popup._roomIcon.Object.IsActive);
        Assert.Null(popup._currencyIcon.Sprite);

        game.Tap("duskspire_buy_confirm");
        // The second confirm and the cancel after it must leave the first answer, true, standing.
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
        // Counters rather than flags, so a callback that ran twice would fail the test too.
        var (bought, cancelled) = (0, 0);
        game.Do(() => popup.Init("myrrow", 600, Currencies.Vaduvazid, null, () => bought++, () => cancelled++));

        Assert.Equal("Myr-row's floor", popup._itemNameText.Text);
        Assert.NotNull(popup._currencyIcon.Sprite);
        game.Tap("common_back");
        Assert.Equal((0, 1), (bought, cancelled));
    }

    /// <summary>At the keyboard, Enter builds the floor, as its button says, and Esc turns it down.</summary>
    [Theory]
    [InlineData(Key.Enter, 1, 0)]
    [InlineData(Key.Escape, 0, 1)]
    public void Enter_buys_and_escape_cancels(Key key, int bought, int cancelled)
    {
        using var game = GameDriver.Boot();
        var popup = Open(game);
        var answers = (bought: 0, cancelled: 0);
        game.Do(() =>
            popup.Init("myrrow", 600, Currencies.Vaduvazid, null, () => answers.bought++, () => answers.cancelled++)
        );

        game.Press(key);
        game.Run(0.5f);
        Assert.Equal((bought, cancelled), answers);
    }

    /// <summary>
    /// Waits until the popup is open before fetching its controller; the caller must still fill it
    /// through Init or InitAsync.
    /// </summary>
    static PurchasePopupController Open(GameDriver game)
    {
        game.Do(() => game.UI.SetPopupActive(GamePopupType.PurchaseRoomPopup, true));
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        return game.Get<PurchasePopupController>();
    }
}
