using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Managers;

namespace Orvane.UI;

// Buying a pack: asked, paid, opened on the server and handed to the card-opening screen. Only one at a time.
public sealed partial class UIDustStore
{
    const string DustId = "dust";

    public async Task PurchasePackAsync(DustStorePanelData data)
    {
        if (!_canBuyPack || _nakamaManager is null || _gameManager is null || _uiManager is null)
            return;
        _canBuyPack = false;
        try
        {
            await BuyAndOpenAsync(data, _nakamaManager, _gameManager, _uiManager);
        }
        finally
        {
            _canBuyPack = true;
        }
    }

    async Task BuyAndOpenAsync(DustStorePanelData data, NakamaManager nakama, GameManager game, UIManager ui)
    {
        var cost = data.Price;
        if (nakama.EconomySystem?.Wallet.GetValueOrDefault(data.Currency, -1) is not { } balance || balance < cost)
        {
            _onNotEnoughDust?.Invoke();
            // A panel that names its shortfall has said it already, and a notice at the foot would stand over the
            // panels below it.
            var said = Array.Exists(_packs, pack => pack.View.Data == data && pack.View.SaysShortfall);
            if (_notEnoughDustText is { } text && !said)
                Manager.Get<UINotice>()?.Show(text);
            LairSpendReports.NotEnough(data.type.ToString(), DustId, data.Cost);
            return;
        }
        if (!await ConfirmAsync(data, cost, game, ui))
            return;

        ui.ConnectionBlockerSetActive(true);
        try
        {
            var purchase = await OpensAtTheMenuOnFailure(data, nakama.PurchaseItemAsync(data.Id));
            if (purchase?.Reward?.Items is not { Count: > 0 })
            {
                GameLog.Error(GameLogCategory.UI).Log($"Purchase failed for {data.Id}");
                return;
            }
            _onPackBought?.Invoke();
            LairSpendReports.Used("dustShop", DustId, "DustAdjustment", cost);
            await OpenAsync(data, nakama, game, ui);
        }
        finally
        {
            ui.ConnectionBlockerSetActive(false);
        }
    }

    /// <summary>
    /// The shared purchase popup asks, and is closed again whatever the answer. The tutorial's pack is bought without
    /// asking, and so is any pack in a game that has no such popup.
    /// </summary>
    static async Task<bool> ConfirmAsync(DustStorePanelData data, int cost, GameManager game, UIManager ui)
    {
        if (game.CurrentFTUEStep == FTUEStep.DustTutorial || !ui.IsListed(GamePopupType.PurchaseRoomPopup))
            return true;
        ui.SetPopupActive(GamePopupType.PurchaseRoomPopup, true);
        try
        {
            if (
                !ui.TryGetScreenInstance(GamePopupType.PurchaseRoomPopup, out var screen)
                || screen is not PurchasePopupController popup
            )
                return true;
            var answer = popup.InitAsync("", cost, data.Currency, data.Sprite);
            popup.ShowName(data.Title);
            popup.ShowContents(data.SubTitle, data.Description.Trim('(', ')'));
            return await answer;
        }
        finally
        {
            ui.SetPopupActive(GamePopupType.PurchaseRoomPopup, false);
        }
    }

    async Task OpenAsync(DustStorePanelData data, NakamaManager nakama, GameManager game, UIManager ui)
    {
        // A game without the card-opening screen keeps the pack closed: it opens at the menu once the screen is there.
        if (!ui.IsListed(GameScreenType.PackOpening))
        {
            WaitForTheMenu(data);
            return;
        }
        if (await OpensAtTheMenuOnFailure(data, nakama.SendOpenPackAsync(data.Id)) is not { Count: > 0 } pieces)
        {
            GameLog.Error(GameLogCategory.UI).Log($"Pack list is empty for: {data.Id}");
            return;
        }
        // The lair closes for the cards, and opens again where the pack was bought, unless they send it to a room.
        game.OpenDuskspireAtDustStore = true;
        await game.ShowPackOpeningSequence(data.type, pieces, GameStates.Duskspire);
        RefreshWalletWhenTheCardsCloseAsync(game, nakama).Forget();
        await game.UpdateStorageDataAsync();
        await MainLoop.Delay(DELAY_BEFORE_ALLOWING_PURCHASE_INTENT / 1000f, Destroyed);
    }

    /// <summary>
    /// A call that fails may still have been carried out, with the pack paid for and left closed. It then waits for the
    /// menu, which opens it if the server still holds it closed, and forgets it otherwise.
    /// </summary>
    static async Task<T> OpensAtTheMenuOnFailure<T>(DustStorePanelData data, Task<T> call)
    {
        try
        {
            return await call;
        }
        catch (Exception)
        {
            WaitForTheMenu(data);
            throw;
        }
    }

    static void WaitForTheMenu(DustStorePanelData data) =>
        Manager.Require<IAPManager>().GetPacks([new StoreItemReward(StoreItemRewardType.NONE, data.Id, 1)]);

    /// <summary>
    /// Spare pieces are paid in Dust, which the wallet learns of only when it is read again. The store has gone with
    /// the lair screen by then, so this outlives it.
    /// </summary>
    static async Task RefreshWalletWhenTheCardsCloseAsync(GameManager game, NakamaManager nakama)
    {
        await MainLoop.Until(() => game.CurrentGameState != GameStates.PackOpeningSequence, game.Destroyed);
        await (nakama.EconomySystem?.RefreshAsync() ?? Task.CompletedTask);
    }
}
