using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.UI;

/// <summary>
/// The lair's Dust store: one panel for each card pack that the server sells. A pack is bought with Dust, opened on
/// the server at once and handed to the card-opening screen.
/// </summary>
public sealed partial class UIDustStore : Component
{
    public const string PACK_FILTER = "vorgpack_";
    public const string INDEX_PROPERTY = "index";
    public const string PIECES_PROPERTY = "num_of_pieces";
    public const string NEW_PIECES_PROPERTY = "num_of_new_pieces";
    public const int DELAY_BEFORE_ALLOWING_PURCHASE_INTENT = 1500;

    /// <summary>The words round a pack's piece counts: "contains" N "pieces", and "(" N "new" ")".</summary>
    public required LocalizedString _containsText;
    public required LocalizedString _piecesText;
    public required LocalizedString _descriptionText;

    public required List<ServerItemLocalization> _packSizeLocalizations;

    /// <summary>A store item whose "index" is i fills slot i.</summary>
    public required DustStorePack[] _packs;

    internal Action? _onPackBought;
    internal Action? _onNotEnoughDust;

    /// <summary>Tells the player that the pack costs more Dust than they have.</summary>
    internal LocalizedString? _notEnoughDustText;

    // Absent only where the store is drawn on its own, outside the game.
    NakamaManager? _nakamaManager;
    GameManager? _gameManager;
    UIManager? _uiManager;
    string _contains = "";
    string _pieces = "";
    string _description = "";
    bool _canBuyPack = true;

    /// <summary>False while a purchase is under way, up to a moment after its pack has been shown.</summary>
    public bool CanBuyPack => _canBuyPack;

    /// <summary>The shop, at its Dust, over the lair.</summary>
    public void OpenShopAtDust()
    {
        if (_uiManager is { } ui)
            UISimpleShop.OpenAtOfferOf(ui, DustId);
    }

    /// <summary>To the menu, for a run: its prizes and its spare pieces bring Dust for nothing.</summary>
    public void GoRunForDust() => _gameManager?.ChangeState(GameStates.MainMenu);

    public string? GetLocalizedPackTitle(string id) =>
        _packSizeLocalizations.Find(entry => string.Equals(entry.Id, id, StringComparison.Ordinal))?.LocalizedKey.Get();

    protected override void OnCreate()
    {
        _nakamaManager = Manager.Get<NakamaManager>();
        _gameManager = Manager.Get<GameManager>();
        _uiManager = Manager.Get<UIManager>();
        _containsText.Changed += KeepContains;
        _piecesText.Changed += KeepPieces;
        _descriptionText.Changed += KeepDescription;
    }

    protected override void OnEnable()
    {
        if (_nakamaManager is null)
            return;
        FillPanels(_nakamaManager);
        _nakamaManager.OnEconomySystemUpdated += RefreshButtons;
        if (_gameManager?.CurrentFTUEStep == FTUEStep.DustTutorial && _packs.Length > 2)
            PointAtThirdPackAsync().Forget();
    }

    protected override void OnDisable()
    {
        _nakamaManager?.OnEconomySystemUpdated -= RefreshButtons;
        foreach (var pack in _packs)
            pack.View.OnPurchaseClickedAsync -= PurchasePackAsync;
    }

    protected override void OnDestroy()
    {
        _containsText.Changed -= KeepContains;
        _piecesText.Changed -= KeepPieces;
        _descriptionText.Changed -= KeepDescription;
    }

    void FillPanels(NakamaManager nakama)
    {
        foreach (var item in nakama.EconomySystem?.StoreItems ?? [])
        {
            if (!item.Id.Contains(PACK_FILTER, StringComparison.Ordinal))
                continue;
            if (
                !item.AdditionalProperties.TryGetValue(INDEX_PROPERTY, out var indexText)
                || !int.TryParse(indexText, out var index)
                || index < 0
                || index >= _packs.Length
            )
                continue;

            var (currency, cost) = item.Cost.Currencies.FirstOrDefault();
            var pieces = item.AdditionalProperties.GetValueOrDefault(PIECES_PROPERTY, "");
            var newPieces = item.AdditionalProperties.GetValueOrDefault(NEW_PIECES_PROPERTY, "");
            var slot = _packs[index];
            slot.View.Populate(
                new DustStorePanelData(
                    slot.Type,
                    item.Id,
                    cost ?? "",
                    currency ?? "",
                    index,
                    GetLocalizedPackTitle(item.Id),
                    $"{_contains} {pieces} {_pieces}",
                    $"({newPieces} {_description})",
                    slot.Sprite
                )
            );
            slot.View.ShowPieceCount(pieces);
            slot.View.OnPurchaseClickedAsync -= PurchasePackAsync;
            slot.View.OnPurchaseClickedAsync += PurchasePackAsync;
        }
    }

    void RefreshButtons()
    {
        foreach (var pack in _packs)
            pack.View.ChangeButtonInteractable();
    }

    /// <summary>The Dust tutorial's last step: the largest pack, bought without being asked.</summary>
    async Task PointAtThirdPackAsync()
    {
        if (_uiManager is null || _gameManager is null)
            return;
        var third = _packs[2].View;
        await _uiManager.ShowBtnFTUEAsync(
            FTUEStep.DustPurchasePack,
            third.PurchaseButton,
            third.Object.Get<RectTransform>(),
            third.PurchaseButton.RectTransform
        );
        await _gameManager.IncreaseFTUEAsync();
    }

    void KeepContains(string text) => _contains = text;

    void KeepPieces(string text) => _pieces = text;

    void KeepDescription(string text) => _description = text;
}
