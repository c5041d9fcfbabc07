using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// What a button says that leads to an offer of tokens, so that a purchase never reads as a gift: "Buy 5", the token's
/// picture, then "for €1.99"; or "Get 5" and "free" where the offer costs nothing.
/// </summary>
public sealed class TokenOfferWords
{
    /// <summary>Take the number of tokens as their one argument.</summary>
    public required LocalizedString Buy;
    public required LocalizedString GetFree;

    /// <summary>Takes the price, with its currency, as its one argument.</summary>
    public required LocalizedString Price;
    public required LocalizedString Free;

    /// <summary>
    /// The words before the token's picture, bound to the tokens that the bundle sells; without a count where the
    /// bundle names none, which leaves "Buy" and the picture.
    /// </summary>
    public LocalizedString Goods(LimitedBundle bundle, string tokenId)
    {
        var goods = bundle.IsFree ? GetFree : Buy;
        var amount = bundle.AmountOf(tokenId);
        goods.Arguments = [amount > 0 ? $"{amount:N0}" : ""];
        goods.Refresh();
        return goods;
    }

    /// <summary>Shows the bundle's price after the token, and hides the label while there is none to show.</summary>
    public void ShowPrice(Label? label, LimitedBundle? bundle)
    {
        if (label is null)
            return;
        label.Text = bundle is null ? "" : PriceOf(bundle);
        label.Object.SetActive(label.Text.Length > 0);
    }

    /// <summary>The words after it; none while the store has no price for the item.</summary>
    public string PriceOf(LimitedBundle bundle)
    {
        if (bundle.IsFree)
            return Free.Get();
        var price = Manager.Get<IAPManager>()?.GetItemPriceWithSymbol(bundle.IAPItem) ?? "";
        return price == "" ? "" : Price.Get(price);
    }
}
