using Orvane.Clients.Store;
using Orvane.Content.Kit;
using Orvane.Engine.UI;

namespace Orvane.Content.Services;

/// <summary>The store's checkout: the product, its price, and the plain word that nothing is charged.</summary>
static class CheckoutDialog
{
    public static SceneObject Build(CheckoutPrompt prompt)
    {
        var dialog = Ui.Dialog(
            "checkout_title",
            PromptViews.Emblem("checkout"),
            Ui.Heading(size: 52).Showing(prompt.Product.Title),
            Ui.Heading(size: 72).Showing(prompt.Product.PriceText).Tinted(Theme.Gold),
            Ui.Body("checkout_no_money"),
            Ui.Caption("checkout_note"),
            Ui.Button("checkout_pay", ButtonLook.Primary).Answering(prompt, true),
            Ui.SmallButton("checkout_cancel", ButtonLook.Quiet).GoingBack().Answering(prompt, false)
        );
        return dialog;
    }
}
