/*
 * Assembles the popup's widgets and hands them to a PurchasePopupController, which is returned
 * attached to the dialog. Build creates the picture, name, coin and price without content, and
 * takes the perk panel from Gift as a tuple of its parts. The same dialog serves rooms and packs,
 * so the controller gets two sets of wording keys along with the texts they apply to. The close
 * button feeds into the cancel button, which leaves two outcomes to handle: confirm and cancel.
 */
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>"A new floor?", or "Buy this pack?": the room's title or the pack's picture, the price and the answers.</summary>
public static class PurchasePopup
{
    /// <summary>
    /// Sizes the icon, the box around it and the controller's _giftIconSize, so that all three
    /// change together.
    /// </summary>
    const float GiftIconSize = 110;

    public static PurchasePopupController Build()
    {
        var picture = Ui.Picture(null).Named("Room title").Sized(420, 294);
        // A room's title plaque fills it; a pack, which stands upright, keeps its shape.
        picture.Fit = ImageFit.Contain;
        var name = Ui.Heading(size: 52).Tinted(Theme.Gold).Named("Room name");
        var coin = Ui.Icon(null, 88);
        var price = Ui.Heading(size: 64).Named("Price");
        var confirm = Ui.Button("duskspire_buy_confirm", ButtonLook.Primary).TakingEnter();
        var body = Ui.Body("duskspire_buy_body");
        // The lead goes into the dialog beside the panel, not inside it, so hiding the panel's
        // root leaves the lead as it is.
        var gift = Gift();
        var cancel = Ui.Button("common_back", ButtonLook.Quiet).GoingBack();
        var dialog = Ui.Dialog(
            "duskspire_buy_title",
            picture,
            name,
            body,
            gift.Lead,
            gift.Root,
            Ui.Row(coin, price.Object.Hugging(height: false)).Spaced(12).Aligned(Anchor.Center),
            confirm,
            cancel
        );
        // Closing counts as cancelling: the click is passed on, so the cancel sound and any other
        // handler on that button run too.
        dialog.AddCloseButton().Clicked += cancel.Click;
        confirm.Clicked += dialog.Root.AddSound(LairSounds.PurchaseConfirmed);
        cancel.Clicked += dialog.Root.AddSound(LairSounds.PurchaseCancelled);
        // _roomWording repeats the keys that the title, body and confirm button were built with,
        // in the order of _wordingTexts; a key changed above must change here as well.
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
                _wordingTexts = (dialog.Title.Localized(), body.Localized(), confirm.Object.Label().Localized()),
                _roomWording = new("duskspire_buy_title", "duskspire_buy_body", "duskspire_buy_confirm"),
                _otherWording = new("dust_store_ask_title", "dust_store_ask_body", "dust_store_ask_confirm"),
                _giftRoot = gift.Root,
                _giftIcon = gift.Icon,
                _giftIconSize = GiftIconSize,
                _giftLead = gift.Lead,
                _giftName = gift.Name,
                _giftText = gift.Text,
                _contentsIcon = Pictures.Get("lair/shard"),
            }
        );
    }

    /// <summary>What the room's tenant brings to the player's runs: the perk's icon, its name and what it does.</summary>
    static (Label Lead, SceneObject Root, Image Icon, Label Name, Label Text) Gift()
    {
        var lead = Ui.Body().Named("Gift lead");
        var icon = Ui.Icon(null, GiftIconSize).Named("Gift icon");
        var name = Ui.Heading(size: 46).Tinted(Theme.Gold).Aligned(Anchor.Left).Named("Gift name");
        var text = Ui.Body(size: 34).Aligned(Anchor.Left).Named("Gift text");
        // The words take the width that the fixed-size icon leaves in the row.
        var words = Ui.Column(name, text).Spaced(4).Growing();
        // Starts hidden, so a purchase without a perk needs no step to remove the panel.
        var root = Ui.Well(
                Ui.Row(icon.Object.Sized(GiftIconSize, GiftIconSize), words).Spaced(20).Aligned(Anchor.Center)
            )
            .Named("Gift")
            .Hidden();
        return (lead, root, icon, name, text);
    }
}
