using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// The lair: a tower of the rooms that the player owns, with the next one for sale above them. All of its state lives on
/// the game server, and the screen keeps nothing between openings.
/// </summary>
public sealed partial class DuskspireController : GameScreen
{
    public const int ITEMS_TO_SHOW = 5;
    public const string VADUVAZID = "vaduvazid";

    public required DuskspireData _duskspireData;
    public required VillainsConfigData _villainsConfigData;
    public required HeroesConfigData _heroesConfigData;
    internal bool _showInReversedOrder = true;
    public required Label _villainyText;

    /// <summary>Counts the villainy on its label to each new figure; without it the figure is written at once.</summary>
    internal RollingNumber? _villainyCount = null;

    /// <summary>Told how far the villainy rose while the tower stood open, so that the gain shows by its figure.</summary>
    internal Action<long>? _onVillainyRaised = null;

    /// <summary>The villainy's figure on the roof: the gain rises beside it only while it is in view.</summary>
    internal RectTransform? _villainyShown;

    /// <summary>The floor last raised a level, over which its gain of villainy rises when the roof is out of view.</summary>
    DuskspireRoomController? _raisedRow;
    public required ScrollView _scrollRect;
    public required RectTransform _viewport;
    public required RectTransform _content;
    public required Button _closeButton;
    public required DuskspireRoomController _firstRoomRow;
    public required Template<DuskspireRoomController> _roomRowTemplate;

    /// <summary>Rows built with the screen and hidden under the content, which the list takes before making any.</summary>
    internal DuskspireRoomController[] _builtRows = [];
    internal SceneObject? _itemCollectionRoot = null;
    internal ItemCollectionController? _itemCollectionController = null;
    public required CanvasGroup _duskspireCanvasGroup;
    internal SceneObject? _dustShopRoot = null;
    internal Button? _duskspireButton = null;
    internal Button? _itemCollectionButton = null;
    internal Button? _dustShopButton = null;
    internal SceneObject? ItemUpgradeNotificationPip = null;

    /// <summary>Told of each view as it is shown, for the look of the view buttons.</summary>
    internal Action<CollectionView>? _onViewShown = null;
    public required RectTransform _unlockNextRoomRect;
    public required Button _unlockNextRoomButton;
    public required Label _nextRoomCostText;
    public required Image _nextRoomCostCurrencyIcon;

    /// <summary>Told whether the player has the coins for the next room, for the look of its button.</summary>
    internal Action<bool>? _onNextRoomAffordable = null;

    /// <summary>What stands under the lowest room, kept right beneath it as the tower grows.</summary>
    internal RectTransform? _towerBase = null;

    /// <summary>
    /// Where given, the words over the next room's price: the first floor's while the tower has none, so that a new
    /// lair asks for its first floor and not for a "next" one, and the next floor's after that.
    /// </summary>
    internal LocalizedTMPText? _nextFloorHeading = null;

    internal LocalizedString? _firstFloorText = null;
    internal LocalizedString? _nextFloorText = null;

    /// <summary>Shown in place of a price while the tutorial hands the first room over.</summary>
    internal LocalizedString? _localizedStringGetText = null;

    /// <summary>Tells the player that the room or its level costs more coins than they have.</summary>
    internal LocalizedString? _notEnoughCoinsText = null;

    /// <summary>Sounds as the player is told so.</summary>
    internal Action? _onNotEnoughCoins = null;
    internal float _yPosRegular = 0;
    internal float _yPosIfNoRooms = 0;
    internal float _itemHeight = 200;
    internal float _spacing = 0;
    internal float _topPadding = 40;
    internal float _topPaddingWhenFinalRoom = 200;
    internal float _bottomPadding = 200;
    internal float _delayBeforeShowingUnlockedPerkPopup = 2;
    internal GameEvent? _onPurchaseSuccessfullyEvent = null;
    internal GameEvent? _onHeroUnlockEvent = null;
    internal GameEvent? _onCollectionAssamble = null;
    internal GameEvent? _unlockNextRoomAppearEvent = null;
    internal GameEvent? _unlockNextRoomBtnPressEvent = null;
    internal VillainConfigEvent? _onPerkUnlockedByRoomEvent = null;
    internal HeroConfigEvent? _onHeroRunUnlockedByRoomEvent = null;
    internal Action? _onRoomLevelUpPressed = null;

    GameManager _gameManager = null!;
    NakamaManager _nakamaManager = null!;
    UIManager _uiManager = null!;
    DuskspireManager _duskspireManager = null!;
    SatoriManager? _satoriManager;
    SingularManager? _singularManager;
    ContextualFTUEManager? _contextualFTUEManager;

    DuskspireRoom? _nextRoomToUnlock;
    CollectionView _currentView;
    bool _initialized;
    bool _canInteract;
    bool _isAwakeSetupFinished;
    bool _canOpenCollection;
    bool _inFTUE;
    bool _contextualGameEventsReady;
    bool _hasUpgradeableItem;
    bool _holdsNewPrices;
    int? _heldVillainy;
    float _initialTopPaddingValue;

    public enum CollectionView
    {
        Duskspire = 0,
        ItemCollection = 1,
        DustStore = 2,
    }

    public CollectionView CurrentView => _currentView;

    /// <summary>False until the opening has finished, and while a room is being bought.</summary>
    public bool CanInteract => _canInteract;

    /// <summary>The room that the button above the tower offers, if any is left.</summary>
    public DuskspireRoom? NextRoomToUnlock => _nextRoomToUnlock;

    /// <summary>Whether the coins last told of pay for the next room. The button is tapped all the same, to say why not.</summary>
    public bool IsNextRoomAffordable { get; private set; }

    public override void Open()
    {
        base.Open();
        _villainyText.Text = "-";
        _dustShopButton?.Interactable = IsPastDustTutorial;
        InitAsync().Forget();
    }

    public override void Close()
    {
        base.Close();
        _canOpenCollection = false;
        _uiManager.CloseAllPopups();
        _uiManager.ConnectionBlockerSetActive(false);
    }

    public void CloseDuskspire()
    {
        _canOpenCollection = false;
        _currentView = CollectionView.Duskspire;
        _gameManager.ChangeState(GameStates.MainMenu);
    }

    public void ShowView(CollectionView view)
    {
        _currentView = view;
        _itemCollectionRoot?.SetActive(view == CollectionView.ItemCollection);
        _dustShopRoot?.SetActive(view == CollectionView.DustStore);
        _duskspireCanvasGroup.Alpha = view == CollectionView.Duskspire ? 1 : 0;
        // The hidden tower would still take the taps meant for the view over it.
        _duskspireCanvasGroup.BlocksPointer = view == CollectionView.Duskspire;
        _duskspireButton?.Interactable = view != CollectionView.Duskspire;
        _itemCollectionButton?.Interactable = view != CollectionView.ItemCollection;
        _dustShopButton?.Interactable = view != CollectionView.DustStore && IsPastDustTutorial;
        _onViewShown?.Invoke(view);
    }

    public void ShowItemCollectionView()
    {
        ShowView(CollectionView.ItemCollection);
        TryShowItemUpgradeFTUEIfAvailableAsync().Forget();
    }

    public void ShowCollectionLevel()
    {
        if (_canOpenCollection && _canInteract)
            _uiManager.SetPopupActive(GamePopupType.CollectionLevelPopup, true);
    }

    public void UpdateVillainyText(int value)
    {
        if (_holdsNewPrices)
            _heldVillainy = value;
        else if (_villainyCount is { } count)
        {
            var rise = value - count.Value;
            count.RollTo(value);
            // Before the tower has opened, the figure is only being read, not raised.
            if (rise > 0 && _initialized)
                ShowVillainyRaised(rise);
        }
        else
            _villainyText.SetNumber(value);
    }

    /// <summary>
    /// The gain rises by the figure while the roof is in view, and otherwise over the floor that was raised, where the
    /// player is looking; never over the words of whatever room the screen stands on.
    /// </summary>
    void ShowVillainyRaised(long rise)
    {
        var roofInView = _villainyShown is null || _viewport.WorldRect.Contains(_villainyShown.WorldRect);
        if (!roofInView && _raisedRow is { } row && row.IsAlive() && row.Object.IsActiveInHierarchy)
            row._onVillainyRaised?.Invoke(rise);
        else
            _onVillainyRaised?.Invoke(rise);
    }

    /// <summary>Writes the figure at once, as the lair opens.</summary>
    void ShowVillainy(long value)
    {
        if (_villainyCount is { } count)
            count.Set(value);
        else
            _villainyText.SetNumber(value);
    }

    /// <summary>The event comes before the balance is stored, so its own value is the one to judge by.</summary>
    public void OnCurrencyUpdated(Currencies currency, int value)
    {
        if (currency != Currencies.Vaduvazid)
            return;
        RefreshItemUpgradeNotifications(value);
        ShowNextRoomAffordable(value);
        foreach (var row in _visibleItems)
            row?.ShowLevelUpAffordable(value);
        _firstRoomRow.ShowLevelUpAffordable(value);
        TryShowRoomUpgradeFTUEIfAvailableAsync(value).Forget();
    }

    public void OnInventoryItemUpdated(InventoryItemDto item)
    {
        var owned = _duskspireManager.PuzzlesInInventory;
        var index = owned.FindIndex(each => string.Equals(each.Id, item.Id, StringComparison.Ordinal));
        if (index >= 0)
        {
            owned.RemoveAt(index);
            owned.Add(item);
        }
        _itemCollectionController?.Initialize(owned, _duskspireManager.AllPuzzlesInInventory);
        foreach (var row in _visibleItems)
            row?.RefreshPlaceable(_duskspireData, owned, item);
        _firstRoomRow.RefreshPlaceable(_duskspireData, owned, item);
        RefreshItemUpgradeNotifications();
        TryShowRoomUpgradeFTUEIfAvailableAsync().Forget();
    }

    public void RefreshItemUpgradeNotifications() => RefreshItemUpgradeNotifications(_nakamaManager.Vaduvazid);

    public void OnPopupClosed(GamePopupType kind)
    {
        if (kind == GamePopupType.RoomUnlockedPopup)
            RowAtTop()?.CallResumeAfterBuySequence();
    }

    public void RefreshAfterSwapItems() => (_nakamaManager.StatsSystem?.RefreshAsync() ?? Task.CompletedTask).Forget();

    public void NextFloorButtonAppear() => _unlockNextRoomAppearEvent?.Raise();

    public void NextFloorButtonPressed() => _unlockNextRoomBtnPressEvent?.Raise();

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _uiManager = Manager.Require<UIManager>();
        _duskspireManager = Manager.Require<DuskspireManager>();
        _satoriManager = Manager.Get<SatoriManager>();
        _singularManager = Manager.Get<SingularManager>();
        _contextualFTUEManager = Manager.Get<ContextualFTUEManager>();

        _nakamaManager.OnVillainyUpdated += UpdateVillainyText;
        _nakamaManager.OnCurrencyUpdated += OnCurrencyUpdated;
        _duskspireButton?.AddListener(ShowRooms);
        _itemCollectionButton?.AddListener(ShowItemCollectionView);
        _dustShopButton?.AddListener(ShowDustStore);
        _initialTopPaddingValue = _topPadding;
        ResetListState();
        _uiManager.OnPopupClosed += OnPopupClosed;
        base.OnCreate();
        _isAwakeSetupFinished = true;
    }

    protected override void OnDestroy()
    {
        _nakamaManager.OnVillainyUpdated -= UpdateVillainyText;
        _nakamaManager.OnCurrencyUpdated -= OnCurrencyUpdated;
        _uiManager.OnPopupClosed -= OnPopupClosed;
        _duskspireButton?.RemoveAllListeners();
        _itemCollectionButton?.RemoveAllListeners();
        _dustShopButton?.RemoveAllListeners();
    }

    bool IsPastDustTutorial => _gameManager.CurrentFTUEStep > FTUEStep.RunPlay5;

    void ShowRooms() => ShowView(CollectionView.Duskspire);

    void ShowDustStore() => ShowView(CollectionView.DustStore);

    void ShowNextRoomAffordable(long coins)
    {
        if (_nextRoomToUnlock is not { } room)
            return;
        IsNextRoomAffordable = coins >= room.Cost;
        _onNextRoomAffordable?.Invoke(IsNextRoomAffordable);
    }

    void RefreshItemUpgradeNotifications(long coins)
    {
        _hasUpgradeableItem = _duskspireManager.PuzzlesInInventory.Exists(item =>
            DuskspireItemsData.IsPuzzleUpgradeAvailable(item, _duskspireData, coins, requireAssignedRoom: true)
        );
        ItemUpgradeNotificationPip?.SetActive(_hasUpgradeableItem);
        _itemCollectionController?.RefreshPuzzleUpgradeNotifications(coins);
    }
}
