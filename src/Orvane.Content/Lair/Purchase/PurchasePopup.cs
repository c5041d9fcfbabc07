using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>"Build this floor?": the room's title, its price and the two answers.</summary>
public static class PurchasePopup
{
    public static PurchasePopupController Build()
    {
        var picture = Ui.Picture(null).Named("Room title").Sized(420, 294);
        var name = Ui.Heading(size: 52).Tinted(Theme.Gold).Named("Room name");
        var coin = Ui.Icon(null, 88);
        var price = Ui.Heading(size: 64).Named("Price");
        var confirm = Ui.Button("duskspire_buy_confirm", ButtonLook.Reward);
        var cancel = Ui.Button("common_back", ButtonLook.Quiet).GoingBack();
        var dialog = Ui.Dialog(
            "duskspire_buy_title",
            picture,
            name,
            Ui.Body("duskspire_buy_body"),
            Ui.Row(coin, price.Object.Hugging(height: false)).Spaced(12).Aligned(Anchor.Center),
            confirm,
            cancel
        );
        dialog.AddCloseButton().Clicked += cancel.Click;
        confirm.Clicked += dialog.Root.AddSound(LairSounds.PurchaseConfirmed);
        cancel.Clicked += dialog.Root.AddSound(LairSounds.PurchaseCancelled);
        return dialog.Add(
            new PurchasePopupController
            {
                _root = dialog.Root,
                _roomIcon = picture,
                _currencyIcon = coin,
                _itemNameText = name,
                _itemPriceText = price,
                _confirmButton = confirm,
                _cancelButton = cancel,
                _currencyMap = RewardPictures.Currencies,
                _roomLocalizedTittle = "duskspire_room_name",
            }
        );
    }
}
