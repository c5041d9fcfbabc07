using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>One pack of the Dust store: its picture, what it holds, its price and the button that buys it.</summary>
public sealed class DustStoreSubPanelView : Component
{
    public required Label _titleText;
    public required Label _subtitleText;
    public required Label _descriptionText;
    public required Label _costText;
    public required Image _icon;
    public required Button _purchaseButton;

    /// <summary>Lies over the purchase button and takes its taps while the player is short of the pack's Dust.</summary>
    internal Button? _shortOfDustButton = null;

    /// <summary>Says, while the button is greyed, how much Dust the pack still wants: "{0} more Dust needed".</summary>
    internal Label? _shortOfDustText = null;
    internal LocalizedString? _shortOfDustFormat = null;

    /// <summary>Holds the shortfall's words, and is shown and hidden with them; the words' own object when unset.</summary>
    internal SceneObject? _shortOfDustRoot = null;

    /// <summary>How much of the pack's price the Dust in hand already pays, from 0 to 1, while it is short.</summary>
    internal Slider? _shortOfDustBar = null;

    /// <summary>
    /// Springs up at a press that the purse refuses: the way to more Dust, so that the refusal leads somewhere. It
    /// stays until the stall is left or the Dust is in hand, so that it can be read and pressed at leisure.
    /// </summary>
    internal SceneObject? _refusedAnswer = null;

    /// <summary>Told as the way to Dust comes and goes, so that the panel can make room for it.</summary>
    internal Action<bool>? _onRefusedAnswerShown = null;

    bool _isClickLocked;

    public Button PurchaseButton => _purchaseButton;

    /// <summary>The panel says how much Dust its pack still wants.</summary>
    public bool SaysShortfall =>
        _shortOfDustText is { } text
        && text.Object.IsActiveInHierarchy
        && (_shortOfDustRoot?.IsActiveInHierarchy ?? true);

    /// <summary>What the panel shows now; null until the store has filled it.</summary>
    public DustStorePanelData? Data { get; private set; }

    public event Func<DustStorePanelData, Task>? OnPurchaseClickedAsync;

    /// <summary>The count of pieces on the pack's own picture, so that the packs compare before their words are read.</summary>
    internal Label? _pieceCountText = null;

    /// <summary>Writes the pack's count of pieces on its picture; the badge hides while the store names none.</summary>
    public void ShowPieceCount(string pieces)
    {
        if (_pieceCountText is not { } count)
            return;
        count.Text = "×" + pieces;
        count.Object.Parent?.SetActive(pieces.Length > 0);
    }

    /// <summary>The way to more Dust is on show, after a press that the purse refused.</summary>
    public bool ShowsWayToDust => _refusedAnswer is { IsActive: true };

    /// <summary>A press on the price while the purse is short of it: the way to more Dust comes up for a while.</summary>
    public void AnswerRefusedPress()
    {
        if (_refusedAnswer is not { } answer || _purchaseButton.Interactable)
            return;
        // Shown again from hidden, so that it springs up at each press.
        answer.SetActive(false);
        answer.SetActive(true);
        _onRefusedAnswerShown?.Invoke(true);
    }

    void HideWayToDust()
    {
        if (_refusedAnswer is not { IsActive: true } answer)
            return;
        answer.SetActive(false);
        _onRefusedAnswerShown?.Invoke(false);
    }

    public void Populate(DustStorePanelData data)
    {
        Data = data;
        _titleText.Text = data.Title ?? "";
        _subtitleText.Text = data.SubTitle;
        _descriptionText.Text = data.Description;
        _costText.Text = data.Cost;
        _icon.Sprite = data.Sprite;
        ChangeButtonInteractable();
    }

    /// <summary>
    /// The button can be pressed while the player has the Dust that the pack costs. A tap on it otherwise goes to the
    /// store all the same, to be told that the Dust is short.
    /// </summary>
    public void ChangeButtonInteractable()
    {
        if (Data is not { } data)
            return;
        var dust = Manager.Get<NakamaManager>()?.GetCurrency(Currencies.Dust) ?? 0;
        _purchaseButton.Interactable = dust >= data.Price;
        _shortOfDustButton?.Object.SetActive(!_purchaseButton.Interactable);
        if (_purchaseButton.Interactable)
            HideWayToDust();
        var isShort = !_purchaseButton.Interactable && _shortOfDustFormat is not null;
        (_shortOfDustRoot ?? _shortOfDustText?.Object)?.SetActive(isShort);
        if (!isShort)
            return;
        _shortOfDustText?.Text = _shortOfDustFormat!.Get($"{data.Price - dust:N0}");
        _shortOfDustBar?.Fraction = data.Price > 0 ? Math.Clamp(dust / (float)data.Price, 0, 1) : 1;
    }

    /// <summary>A click while the last one is still being handled is ignored.</summary>
    public async Task PurchaseClickedAsync()
    {
        if (_isClickLocked)
            return;
        _isClickLocked = true;
        try
        {
            if (OnPurchaseClickedAsync is { } handler && Data is { } data)
                await handler(data);
        }
        finally
        {
            _isClickLocked = false;
        }
    }

    protected override void OnEnable()
    {
        HideWayToDust();
        ChangeButtonInteractable();
    }

    protected override void OnDisable() => HideWayToDust();
}
