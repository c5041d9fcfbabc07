using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// Asks before the player spends a currency in the lair. It only answers: the opener buys, and closes it.
/// </summary>
public sealed class PurchasePopupController : GameScreen
{
    public required Image _roomIcon;
    public required Image _currencyIcon;
    public required Label _itemNameText;
    public required Label _itemPriceText;
    public required Button _confirmButton;
    public required Button _cancelButton;
    public required CurrencyMapData _currencyMap;

    /// <summary>Takes the item's display id as its one argument.</summary>
    public required LocalizedString _roomLocalizedTittle;

    /// <summary>What the popup asks: about a room, or about anything else that the lair sells.</summary>
    internal (LocalizedTMPText Title, LocalizedTMPText Body, LocalizedTMPText Confirm)? _wordingTexts = null;
    internal PurchaseWording? _roomWording = null;
    internal PurchaseWording? _otherWording = null;

    /// <summary>What a room's tenant gives the player's runs, shown under the question when the opener names it.</summary>
    internal SceneObject? _giftRoot = null;
    internal Image? _giftIcon = null;

    /// <summary>The square, in canvas units, that the gift's picture is fitted into.</summary>
    internal float _giftIconSize = 0;
    internal Label? _giftLead = null;
    internal Label? _giftName = null;
    internal Label? _giftText = null;

    /// <summary>
    /// What the popup is opened for most is the floor that the lair offers next: its title and the picture of what it
    /// gives are painted at the sizes shown here, at a rest of the lair, rather than as the popup opens.
    /// </summary>
    public override void SketchAhead()
    {
        // The copy may be built before the lair has ever read the rooms owned, so they are taken from the inventory.
        if (Manager.Get<DuskspireManager>()?.NextRoomInInventory is not { } room)
            return;
        if (room.RoomTitleImage?.Object is { } title)
            RasterStock.Sketch(_roomIcon, title);
        // The gift is hidden until its opener names it, and so never laid out: it is made at the size that it is given.
        if (World.Find<DuskspireController>()?.GiftIcon(room) is VectorSprite gift)
            RasterStock.Sketch(gift, _giftIconSize / Math.Max(gift.Size.X, gift.Size.Y));
    }

    /// <param name="onCancel">Runs on cancel; the caller closes the popup there.</param>
    public void Init(
        string itemId,
        int itemPrice,
        Currencies currency,
        Sprite? titleSprite,
        Action? onPurchaseConfirm,
        Action onCancel
    )
    {
        _currencyMap.TryGetSprite(currency, out var currencySprite);
        Say(_roomWording);
        Fill(itemId, itemPrice, currencySprite, titleSprite);
        if (onPurchaseConfirm is not null)
            _confirmButton.AddListener(onPurchaseConfirm);
        _cancelButton.AddListener(onCancel);
    }

    /// <summary>True at the first confirmation, false at the first cancellation; later clicks change nothing.</summary>
    public Task<bool> InitAsync(string itemId, int itemPrice, string currency, Sprite? titleSprite)
    {
        Say(_otherWording);
        Fill(itemId, itemPrice, _currencyMap.GetSprite(currency), titleSprite);
        var answer = new TaskCompletionSource<bool>();
        _confirmButton.AddListener(() => answer.TrySetResult(true));
        _cancelButton.AddListener(() => answer.TrySetResult(false));
        return answer.Task;
    }

    /// <summary>
    /// Names what is asked about where the opener has no id to name it by, such as a pack of the Dust stall, whose
    /// title is already in the player's language.
    /// </summary>
    public void ShowName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return;
        _itemNameText.Text = name;
        _itemNameText.Object.SetActive(true);
    }

    /// <summary>
    /// Says who moves in and what that brings to the player's runs: <paramref name="lead"/> stands in place of the
    /// question's general words, and the perk or the hero run under it with its picture.
    /// </summary>
    public void ShowGift(string lead, Sprite? icon, string name, string text)
    {
        _wordingTexts?.Body.Object.SetActive(false);
        _giftRoot?.SetActive(true);
        _giftLead?.Object.SetActive(true);
        _giftLead?.Text = lead;
        _giftIcon?.Object.SetActive(icon is not null);
        _giftIcon?.Sprite = icon;
        _giftName?.Text = name;
        _giftName?.Object.SetActive(name.Length > 0);
        _giftText?.Text = text;
    }

    /// <summary>The picture beside what a pack holds: a piece.</summary>
    internal Sprite? _contentsIcon = null;

    /// <summary>
    /// Says what a pack holds, in the well under the question's words, which stay: how many pieces, and how many of them
    /// new.
    /// </summary>
    public void ShowContents(string pieces, string fresh)
    {
        if (pieces.Length == 0)
            return;
        _giftRoot?.SetActive(true);
        _giftIcon?.Object.SetActive(_contentsIcon is not null);
        _giftIcon?.Sprite = _contentsIcon;
        _giftName?.Text = pieces;
        _giftName?.Object.SetActive(true);
        _giftText?.Text = fresh;
    }

    public override void Close()
    {
        _confirmButton.RemoveAllListeners();
        _cancelButton.RemoveAllListeners();
        base.Close();
    }

    void Fill(string itemId, int itemPrice, Sprite? currencySprite, Sprite? titleSprite)
    {
        var name = ServerIdDisplayHelper.GetDisplayValue(itemId);
        _itemNameText.Text = _roomLocalizedTittle.Get(ServerIdDisplayHelper.GetDisplayName(itemId));
        // A title without its name would read as a broken sentence.
        _itemNameText.Object.SetActive(name.Length > 0);
        _itemPriceText.SetNumber(itemPrice, "N0");
        _giftRoot?.SetActive(false);
        _giftLead?.Object.SetActive(false);
        _wordingTexts?.Body.Object.SetActive(true);
        _roomIcon.Object.SetActive(titleSprite is not null);
        _roomIcon.Sprite = titleSprite;
        _currencyIcon.Sprite = currencySprite;
    }

    void Say(PurchaseWording? wording)
    {
        if (_wordingTexts is not var (title, body, confirm) || wording is null)
            return;
        title.UpdateLocalizedString(wording.Title);
        body.UpdateLocalizedString(wording.Body);
        confirm.UpdateLocalizedString(wording.Confirm);
    }
}
