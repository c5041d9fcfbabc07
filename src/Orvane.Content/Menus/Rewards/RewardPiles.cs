using Orvane.Content.Kit;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.Content.Menus;

/// <summary>
/// The pile that stands behind a reward's coin or bag of Dust and grows with the amount: a few stacks for a pouch's
/// worth, a heap for a chest's, an overflowing chest for a hoard. An amount too small for a pile shows the coin alone.
/// </summary>
public static class RewardPiles
{
    /// <summary>200 × 160; the reward's own picture stands over its middle.</summary>
    static readonly (string Currency, long From, string Picture)[] Piles =
    [
        ("vaduvazid", 30000, "shop/piles/coins-4"),
        ("vaduvazid", 15000, "shop/piles/coins-3"),
        ("vaduvazid", 5000, "shop/piles/coins-2"),
        ("vaduvazid", 1000, "shop/piles/coins-1"),
        ("dust", 600, "shop/piles/dust-2"),
        ("dust", 100, "shop/piles/dust-1"),
    ];

    public static string? Of(string currency, double amount) =>
        Array.Find(Piles, pile => pile.Currency == currency && amount >= pile.From).Picture;

    /// <summary>
    /// A pile of that width, hidden until an amount asks for one. Its widths are those that the stock makes ahead: 170
    /// on a line, twice that on a purchase's rewards, and 200 or 240 behind a named row's framed picture.
    /// </summary>
    public static Image Behind(float width)
    {
        var pile = Ui.Icon(null, width).Named("Pile");
        pile.Object.SetActive(false);
        return pile;
    }

    /// <summary>Shows the pile of a reward by its id, or none.</summary>
    public static Action<string, long> ShowsById(Image pile) => (currency, amount) => Show(pile, Of(currency, amount));

    /// <summary>Shows the pile of a reward by its picture, the currency's own icon, or none.</summary>
    public static Action<Sprite?, double> ShowsByPicture(Image pile) =>
        (picture, amount) => Show(pile, CurrencyOf(picture) is { } currency ? Of(currency, amount) : null);

    static string? CurrencyOf(Sprite? picture) =>
        picture is null ? null
        : picture == Icons.Coin ? "vaduvazid"
        : picture == Pictures.Get("icons/dust") ? "dust"
        : null;

    static void Show(Image pile, string? picture)
    {
        pile.Object.SetActive(picture is not null);
        if (picture is not null)
            pile.Sprite = Pictures.Get(picture);
    }
}
