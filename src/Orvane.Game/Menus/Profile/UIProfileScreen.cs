using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.Managers;
using Orvane.Player;

namespace Orvane.UI;

/// <summary>
/// Where Vorgath tries on his skins and props: a grid of them in two tabs, the look on the turntable, and whether a
/// locked one can be won in the pass. Nothing changes for the runs until the choice is saved.
/// </summary>
public sealed partial class UIProfileScreen : GameScreen
{
    const string SKIN_CATEGORY = "skin";
    const string PROP_CATEGORY = "prop";

    public required SkinsAndPropsData _skinsAndPropsData;
    public required ScrollView _scrollRect;
    public required SceneObject _contentGridLayoutGroup;
    public required Label _skinNameText;

    /// <summary>Under the name, what the named look is, in the language chosen.</summary>
    internal LocalizedTMPText? _itemDescriptionText;
    public required Template<SkinPropButtonController> _customizationButonPrefab;
    public required SceneObject _selectSkinPanel;

    /// <summary>Told after each choice and each save whether the choice is what Vorgath already wears.</summary>
    internal Action<bool>? _onWornShown;

    /// <summary>Told with the same whether the turntable shows a look other than the one he wears.</summary>
    internal Action<bool>? _onTryingOnShown;

    /// <summary>Told whenever the name under the turntable changes whether it names something that he does not own.</summary>
    internal Action<bool>? _onNamedLockedShown;

    /// <summary>Told when a tap takes a prop out of his hand, as a second tap on a prop of a hand that may be empty does.</summary>
    internal Action<Prop>? _onPropTakenOff;
    public required SceneObject _openDereRadePanel;
    public required SceneObject _noAvailableSkinPanel;
    internal (int Top, int Bottom) _topBottomGridAdjustmentSkins;
    internal (int Top, int Bottom) _topBottomGridAdjustmentProps;
    internal float _spacingGridAdjustmentSkins;
    internal float _spacingGridAdjustmentProps;
    internal Label? _openDereRadeText;
    internal LocalizedString? _skinOpenDereRadeLocalizedText;
    internal LocalizedString? _propOpenDereRadeLocalizedText;
    internal Label? _notAvailableText;
    internal LocalizedString? _skinNotAvailableLocalizedText;
    internal LocalizedString? _propNotAvailableLocalizedText;

    /// <summary>Said in place of the not-available text of a locked item that the shop sells.</summary>
    internal LocalizedString? _skinInStoreLocalizedText;
    internal LocalizedString? _propInStoreLocalizedText;
    public required SkinConfigEvent _skinSelectedEvent;
    public required PropConfigEvent _propSelectedEvent;
    public required GameEvent _resetAllPropsEvent;
    internal GameEvent? _skinSelectedSavedEvent;
    internal GameEvent? _skinSwapEvent;
    internal GameEvent? _propSwapEvent;

    /// <summary>Shown only once the pass has a screen to go to.</summary>
    internal Button? _goToBattlePassButton;

    /// <summary>Shown beside the words that an item is for sale, and opens the shop.</summary>
    internal Button? _goToStoreButton;

    /// <summary>
    /// Makes the heading over one hand's shelf of props, with the label that says what that hand holds, so that each
    /// hand reads as one choice of its own, and a hint beside it for a hand that has no bare hand to tap.
    /// </summary>
    internal Func<PropType, (SceneObject Root, Label Words, SceneObject Hint)>? _handHeading;

    /// <summary>The turntable, shown while the screen is.</summary>
    internal SceneObject? _modelViewer;

    /// <summary>The tab buttons, each lit while its tab is shown.</summary>
    internal Action<ProfileScreenTabs>? _onTabShown;

    LocalizedString? _localizedNameString;
    PersonalizationItemBase? _namedItem;
    GameManager _gameManager = null!;
    UIManager _uiManager = null!;
    NakamaManager _nakamaManager = null!;
    BattlePassAchievementManager _battlePassAchievementManager = null!;
    ProfileScreenTabs _currentTabSelected;
    Skin? _currentSelectedSkin;
    Dictionary<PropType, Prop> _currentSelectedProps = [];
    Prop? _triedOnProp;
    Skin? _shownSkin;
    string? _lastTappedId;
    readonly List<SkinPropButtonController?> _currentItems = [];
    readonly List<(PropType Hand, Label Words, SceneObject Hint)> _handHeadings = [];

    /// <summary>
    /// Cards built and filled with the spare copy of the screen, in its grid, so that they come to life with it and its
    /// sketch paints them: the first tab takes them.
    /// </summary>
    readonly Queue<SkinPropButtonController> _cardsAhead = [];

    public ProfileScreenTabs CurrentTab => _currentTabSelected;

    /// <summary>The buttons of the tab shown, in item order, with an empty place for an item that has none.</summary>
    public IReadOnlyList<SkinPropButtonController?> CurrentItems => _currentItems;

    public Skin? CurrentSelectedSkin => _currentSelectedSkin;

    public IReadOnlyDictionary<PropType, Prop> CurrentSelectedProps => _currentSelectedProps;

    /// <summary>What the name under the turntable names: always something that he wears or tries on.</summary>
    public PersonalizationItemBase? NamedItem => _namedItem;

    /// <summary>The screen starts from the saved props, so that a save from the skins tab keeps them.</summary>
    public override void Open()
    {
        _currentSelectedProps = new(_gameManager.CurrentSelectedProps);
        RequestTab(ProfileScreenTabs.Skins);
        base.Open();
        _modelViewer?.SetActive(true);
    }

    /// <summary>
    /// Vorgath is built in the look that he wears before the tap, not in its frame, and so are the cards of the skins
    /// tab that the opening shows, filled from what he owns now, and the tabs lit and counted: the first lighting and
    /// counting took 6 ms of the tap's frame, and the sketch of the screen finds the cards' names and the lit tab's
    /// chip. The opening fills them again from what he owns then, which costs little where nothing has changed.
    /// </summary>
    public override void PrepareAhead()
    {
        if (Manager.Get<GameManager>() is { } game)
            _modelViewer?.Get<ModelViewerInput>()?.DressAhead(game.CurrentSelectedSkin, game.CurrentSelectedProps);
        if (Manager.Get<NakamaManager>() is not { } nakama)
            return;
        _nakamaManager = nakama;
        _onTabShown?.Invoke(ProfileScreenTabs.Skins);
        foreach (var (index, item) in ShownItems(ProfileScreenTabs.Skins))
        {
            var card = _customizationButonPrefab();
            _contentGridLayoutGroup.AddChild(card.Object);
            card.Initialize(item, isSkin: true, Owns(item), index, onClick: null).Forget();
            _cardsAhead.Enqueue(card);
        }
    }

    public void RequestTabSkins() => RequestTab(ProfileScreenTabs.Skins);

    public void RequestTabProps() => RequestTab(ProfileScreenTabs.Props);

    public void GoToMainMenu() => _gameManager.ChangeState(GameStates.MainMenu);

    public void GoToBattlePass() => _gameManager.ChangeState(GameStates.BattlePass);

    /// <summary>Opens the shop at the offer of the locked item last tapped.</summary>
    public void OpenShop() => UISimpleShop.OpenAtOfferOf(_uiManager, _lastTappedId);

    public void OpenStatsPopup() => _uiManager.SetPopupActive(GamePopupType.ProfileStatsPopup, true);

    public void CloseStatsPopup() => _uiManager.SetPopupActive(GamePopupType.ProfileStatsPopup, false);

    public void OpenLoginPopup() => _uiManager.SetPopupActive(GamePopupType.LoginPopup, true);

    public void CloseLoginPopup() => _uiManager.SetPopupActive(GamePopupType.LoginPopup, false);

    public void RequestTab(ProfileScreenTabs tab)
    {
        ContentCleanupImmediate();
        // A locked prop is tried on only until the next tap, and a tab is one: it would hold him there unnamed.
        _triedOnProp = null;
        _currentTabSelected = tab;
        _onTabShown?.Invoke(tab);
        var isSkins = tab == ProfileScreenTabs.Skins;
        var category = isSkins ? SKIN_CATEGORY : PROP_CATEGORY;
        var catalogue = (_nakamaManager.InventorySystem?.Codex ?? [])
            .Where(item => item.Category == category)
            .Select(item => item.Id)
            .ToHashSet();
        AdjustGrid(isSkins);

        foreach (var (i, item) in TabItems().Index())
        {
            if (i > 0 && !catalogue.Contains(item.Id) || item.AddressableLoadedPrefab?.Object is null)
            {
                _currentItems.Add(null);
                continue;
            }
            if (item is Prop { PropType: var hand } && _handHeadings.All(heading => heading.Hand != hand))
                AddHandHeading(hand);
            var button = _cardsAhead.TryDequeue(out var ahead)
                ? ahead
                : World.Instantiate(_customizationButonPrefab, _contentGridLayoutGroup);
            var owned = Owns(item);
            button.Initialize(item, isSkins, owned, i, ApplySelection).Forget();
            if (!owned)
            {
                var inPass = IsItemInCurrentBattlePass(item.Id);
                button.ShowWhereToGet(inPass, !inPass && IsItemInStore(item.Id));
            }
            _currentItems.Add(button);
            if (item is Skin && item.Id == _gameManager.CurrentSelectedSkin?.Id)
            {
                button.SelectedIndicatorSetActive(true);
                ApplySelection(i, true);
            }
            else if (item is Prop prop && Holds(_gameManager.CurrentSelectedProps, prop))
                button.SelectedIndicatorSetActive(true);
        }
        // Cards made ahead for items that the grid no longer shows.
        while (_cardsAhead.TryDequeue(out var left))
            left.Object.Destroy();

        if (!isSkins)
        {
            _currentSelectedProps = new(_gameManager.CurrentSelectedProps);
            _resetAllPropsEvent.Raise();
            SpeakOfTheShownLook();
        }
        else
            ShowChosenProps();
        ShowWhetherWorn();
        MarkWorn();
        FixScrollPositionAsync().Forget();
    }

    /// <summary>Empties the grid, but for the cards made ahead, which the first tab fills.</summary>
    public void ContentCleanupImmediate()
    {
        _currentItems.Clear();
        _handHeadings.Clear();
        foreach (var child in _contentGridLayoutGroup.Children.ToArray())
            if (!_cardsAhead.Any(card => card.Object == child))
                child.Destroy();
    }

    public void ApplySelection(int index, bool hasItem)
    {
        var items = TabItems();
        if (index < 0 || index >= items.Count)
            return;
        _lastTappedId = items[index].Id;
        UpdateItemAvailabilityUI(hasItem, items[index].Id);
        if (_currentTabSelected == ProfileScreenTabs.Skins)
            SkinChoiceSelected(index, hasItem);
        else
            PropChoiceSelected(index, hasItem);
    }

    public void UpdateItemAvailabilityUI(bool hasItem, string id)
    {
        var inPass = !hasItem && IsItemInCurrentBattlePass(id);
        _selectSkinPanel.SetActive(hasItem);
        _openDereRadePanel.SetActive(inPass);
        _noAvailableSkinPanel.SetActive(!hasItem && !inPass);
        var inStore = !hasItem && !inPass && IsItemInStore(id);
        _goToStoreButton?.Object.SetActive(inStore);
        // A skin tried on keeps its notice on the props tab, so the words are those of the item's kind.
        if (!hasItem)
            UpdateAvailabilityText(inPass, inStore, _skinsAndPropsData.SkinsById.ContainsKey(id));
    }

    public void UpdateAvailabilityText(bool showOpenDereRade) =>
        UpdateAvailabilityText(showOpenDereRade, false, _currentTabSelected == ProfileScreenTabs.Skins);

    void UpdateAvailabilityText(bool showOpenDereRade, bool inStore, bool isSkins)
    {
        var (label, text) = (showOpenDereRade, inStore) switch
        {
            (true, _) => (_openDereRadeText, isSkins ? _skinOpenDereRadeLocalizedText : _propOpenDereRadeLocalizedText),
            (_, true) => (_notAvailableText, isSkins ? _skinInStoreLocalizedText : _propInStoreLocalizedText),
            _ => (_notAvailableText, isSkins ? _skinNotAvailableLocalizedText : _propNotAvailableLocalizedText),
        };
        label?.Text = text?.Get() ?? "";
    }

    /// <summary>Whether the shop has an item on sale that gives this one.</summary>
    public bool IsItemInStore(string id) =>
        _nakamaManager.EconomySystem?.StoreItems.Any(item =>
            !item.Unavailable && item.AvailableRewards.Guaranteed.Items.ContainsKey(id)
        )
        ?? false;

    public bool IsItemInCurrentBattlePass(string id) => _battlePassAchievementManager.IsRewardInCurrentBattlePass(id);

    public void UpdateItemNameText(string value) => _skinNameText.Text = value;

    public async Task FixScrollPositionAsync()
    {
        await MainLoop.NextFrame(Destroyed);
        _ = _contentGridLayoutGroup.Rect().Rect;
        _scrollRect.StopMovement();
        _scrollRect.Offset = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _gameManager = Manager.Require<GameManager>();
        _uiManager = Manager.Require<UIManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _battlePassAchievementManager = Manager.GetInstance<BattlePassAchievementManager>();
        _goToBattlePassButton?.Object.SetActive(_uiManager.IsListed(GameScreenType.BattlePass));
    }

    protected override void OnDestroy() => FollowName(null);

    IReadOnlyList<PersonalizationItemBase> TabItems() =>
        _currentTabSelected == ProfileScreenTabs.Skins
            ? [.. _skinsAndPropsData.SkinsById.Values]
            : [.. _skinsAndPropsData.PropsById.Values];

    /// <summary>
    /// How many of a tab's items he owns, of those that the grid shows: the first is always his, and the others count
    /// only where the server's catalogue has them.
    /// </summary>
    public (int Owned, int Shown) Tally(ProfileScreenTabs tab)
    {
        var shown = ShownItems(tab);
        return (shown.Count(each => Owns(each.Item)), shown.Count);
    }

    /// <summary>The items of a tab that its grid shows, with their places among the tab's items.</summary>
    List<(int Index, PersonalizationItemBase Item)> ShownItems(ProfileScreenTabs tab)
    {
        var isSkins = tab == ProfileScreenTabs.Skins;
        var catalogue = (_nakamaManager.InventorySystem?.Codex ?? [])
            .Where(item => item.Category == (isSkins ? SKIN_CATEGORY : PROP_CATEGORY))
            .Select(item => item.Id)
            .ToHashSet();
        PersonalizationItemBase[] items = isSkins
            ? [.. _skinsAndPropsData.SkinsById.Values]
            : [.. _skinsAndPropsData.PropsById.Values];
        return
        [
            .. items
                .Index()
                .Where(each => each.Index == 0 || catalogue.Contains(each.Item.Id))
                .Where(each => each.Item.AddressableLoadedPrefab?.Object is not null),
        ];
    }

    bool IsOwned(string id) => _nakamaManager.InventorySystem?.Items.Any(item => item.Id == id) ?? false;

    /// <summary>Whether he owns an item: the first of each kind, which heads its table, is always his.</summary>
    public bool Owns(PersonalizationItemBase item) =>
        item.Id == _skinsAndPropsData.DefaultSkin.Id
        || item.Id == _skinsAndPropsData.DefaultProp.Id
        || IsOwned(item.Id);

    /// <summary>Whether the turntable shows him in something that he does not own, which he can only try on.</summary>
    public bool ShowsLocked => _triedOnProp is not null || _shownSkin is { } skin && !Owns(skin);

    /// <summary>
    /// The props tab keeps on the turntable the skin shown on the other tab: one tried on and not worn is still named,
    /// with the way to wear it or to win it. Otherwise the page speaks of what his hands hold.
    /// </summary>
    void SpeakOfTheShownLook()
    {
        if (_shownSkin is { } skin && skin.Id != _gameManager.CurrentSelectedSkin?.Id)
        {
            // Only an owned skin becomes the choice, so one shown and not chosen is locked.
            UpdateItemAvailabilityUI(skin.Id == _currentSelectedSkin?.Id, skin.Id);
            FollowName(skin);
            return;
        }
        UpdateItemAvailabilityUI(true, "");
        NameSubject(PropToName(_currentSelectedProps), null);
    }

    /// <summary>
    /// The name under the turntable is what the button acts on, so that the name, the button and the words beside it
    /// speak of one thing: the item tapped, or else the one seen, when wearing the choice changes it; otherwise the
    /// first thing that wearing would change, the tab's own kind first. With nothing to wear, it names what is seen.
    /// </summary>
    void NameSubject(PersonalizationItemBase seen, PersonalizationItemBase? tapped)
    {
        if (!ChoiceDiffersFromWorn())
        {
            FollowName(seen);
            return;
        }
        var (putOn, putDown) = ChangesFromWorn();
        var bareHand = _skinsAndPropsData.DefaultProp.Id;
        bool Changes(PersonalizationItemBase? item) =>
            item is not null
            && (
                putOn.Any(each => each.Id == item.Id)
                || putDown.Any(each => each.Id == item.Id)
                || item.Id == bareHand && putDown.Any(each => each.PropType == PropType.RightHand)
            );
        PersonalizationItemBase[] inTabOrder =
            _currentTabSelected == ProfileScreenTabs.Skins
                ? [.. putOn.OfType<Skin>(), .. putOn.OfType<Prop>(), .. putDown]
                : [.. putOn.OfType<Prop>(), .. putDown, .. putOn.OfType<Skin>()];
        FollowName(
            Changes(tapped) ? tapped!
            : Changes(seen) ? seen
            : inTabOrder.FirstOrDefault() ?? seen
        );
    }

    /// <summary>Of the props in his hands, the one in the right, else one in another hand, else the bare hand.</summary>
    Prop PropToName(IReadOnlyDictionary<PropType, Prop> held) =>
        held.Values.Where(prop => prop.Id != _skinsAndPropsData.DefaultProp.Id)
            .OrderBy(prop => prop.PropType != PropType.RightHand)
            .FirstOrDefault()
        ?? _skinsAndPropsData.DefaultProp;

    void AdjustGrid(bool isSkins)
    {
        var grid = _contentGridLayoutGroup.Require<GridLayout>();
        var (top, bottom) = isSkins ? _topBottomGridAdjustmentSkins : _topBottomGridAdjustmentProps;
        grid.Spacing = isSkins ? _spacingGridAdjustmentSkins : _spacingGridAdjustmentProps;
        grid.Padding = grid.Padding with { Top = top, Bottom = bottom };
        // Each hand's shelf fills from the left, under its heading.
        grid.KeepsColumns = !isSkins;
    }

    /// <summary>The name label follows the item's name in whatever language is chosen; none drops the subscription.</summary>
    void FollowName(PersonalizationItemBase? item)
    {
        if (_localizedNameString is not null)
            _localizedNameString.Changed -= UpdateItemNameText;
        _namedItem = item;
        _onNamedLockedShown?.Invoke(item is not null && !Owns(item));
        _localizedNameString = item?.LocalizedName;
        _itemDescriptionText?.UpdateLocalizedString(item?.LocalizedDescription);
        if (_localizedNameString is not null)
        {
            _localizedNameString.Changed += UpdateItemNameText;
            _localizedNameString.Refresh();
        }
    }
}
