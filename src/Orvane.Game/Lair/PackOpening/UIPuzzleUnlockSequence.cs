using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using static Orvane.Data.DuskspireItemsData;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.UI;

/// <summary>
/// Steps through what a pack gave, once it has opened: each new item with its bar filling, then one page for the Dust
/// of all the spare pieces, then, when a room has all the items it needs, a word that the lair awaits. It then leaves
/// for the state that the pack's giver asked for, or for the lair.
/// </summary>
public sealed class UIPuzzleUnlockSequence : Component
{
    public required DuskspireData _duskspireData;
    public required SceneObject _shardsState;
    public required SceneObject _dustState;
    public required SceneObject _goToLairState;
    public required SceneObject _rewardParent;
    internal CanvasGroup? _canvasGroup;
    public required Button _nextButton;
    public required Template<PuzzleItemController> _puzzleTilePrefab;
    public required Label _pieceCounterText;
    public required Label _puzzleNameText;
    public required Label _shardsGivenText;

    /// <summary>
    /// The word after the count of pieces given, one or many, so that "X2" reads as two pieces and not as a
    /// multiplier.
    /// </summary>
    internal Label? _shardsGivenWords;

    internal LocalizedString? _onePieceWords;
    internal LocalizedString? _manyPiecesWords;
    public required Label _itemMessageText;
    public required Label _dustAmountText;

    /// <summary>
    /// On the Dust page, the spares of each item: with the pieces named on each item's page, the pages account for
    /// every card that came out.
    /// </summary>
    internal Label? _sparePiecesText;

    internal LocalizedString? _sparePiecesFormat;
    internal UICurrency? _dustCounter;
    public required SceneObject _newPuzzleBanner;
    public required Image _rarityImage;
    public required LocalizedString _completedMessage;
    public required LocalizedString _stillLockedMessage;

    /// <summary>For a complete item that already stands in a room: the completion message would send it there again.</summary>
    internal LocalizedString? _placedMessage;

    /// <summary>
    /// For an item that was complete before the reward came, not in a room: all its pieces were spares, paid as Dust, so
    /// the completion message would present it as a new find.
    /// </summary>
    internal LocalizedString? _alreadyCompleteMessage;

    /// <summary>For a complete item of a room that the player does not own yet: there is no room to send it to.</summary>
    internal LocalizedString? _roomNotOwnedMessage;

    /// <summary>For an incomplete item of a room that the player does not own yet, which the pieces run ahead of.</summary>
    internal LocalizedString? _roomNotOwnedLockedMessage;

    /// <summary>
    /// Names on the lair's page the room that is ready, the level it can reach and its price, so that the player finds
    /// the room that the word was about: {0} the room's name from "{0}'s floor", {1} the level, {2} the price, and {3}
    /// the number of complete items that the level asks for, some of the room's items and not all.
    /// </summary>
    internal Label? _roomReadyText;

    /// <summary>The page's heading, which names the ready room at once: {0} the room's name from "{0}'s floor".</summary>
    internal Label? _roomReadyTitleText;

    internal LocalizedString? _roomReadyTitleFormat;

    /// <summary>The ready room's own villain, in place of the page's default picture while a room is named.</summary>
    internal Image? _roomReadyPortrait;

    /// <summary>The level that the ready room can reach, on a badge under its portrait: "LEVEL {0}".</summary>
    internal Label? _roomReadyLevelText;

    internal LocalizedString? _roomReadyLevelFormat;
    internal LocalizedString? _roomReadyFormat;

    /// <summary>
    /// For a room whose items are in while the purse is short of its price: the heading and the words that say so,
    /// rather than that it can level up now. {4} of the words is the coins still short.
    /// </summary>
    internal LocalizedString? _roomReadyShortTitleFormat;

    internal LocalizedString? _roomReadyShortFormat;

    /// <summary>
    /// Told whether the purse is short of the named room's price, so that the page can make going on its main way, to
    /// the runs that bring the coins, and the lair the other, where the level cannot be paid for yet.
    /// </summary>
    internal Action<bool>? _onPurseShort;
    internal LocalizedString? _roomNameFormat;

    /// <summary>Beneath it, the other rooms that can level up as well: "Also ready: {0}", their names in a list.</summary>
    internal Label? _otherRoomsReadyText;

    internal LocalizedString? _otherRoomsReadyFormat;

    /// <summary>
    /// What the next level brings the player's runs: the perk's or the hero's picture, and the words that the floor's
    /// own "Next:" line will show, so that the page says what is gained as well as what is ready.
    /// </summary>
    internal SceneObject? _roomGainRoot;

    internal Image? _roomGainIcon;
    internal Label? _roomGainText;
    internal LocalizedString? _roomGainFormat;

    /// <summary>
    /// Told, with the name of what the level raises, its words as they are and as the level will make them, so that
    /// the page can show the figure that rises.
    /// </summary>
    internal Action<string, string, string>? _onGainShown;

    /// <summary>
    /// Told, for the ready room that the page names, of each of its items and whether it is complete, so that the page
    /// can show the treasures that made the room ready beside those still to find, with the number that the level asks
    /// for.
    /// </summary>
    internal Action<IReadOnlyList<(DuskspireRoomPuzzle Item, bool IsComplete)>, int>? _onRoomItemsShown;
    internal VillainsConfigData? _villainsConfigData;
    internal HeroesConfigData? _heroesConfigData;

    /// <summary>
    /// After a run, the run's own figures on the lair's page, its distance ("{0} m") and its coins: its way to the lair
    /// passes the results by, and the run is not to go unseen. The root holds both and shows only after a run.
    /// </summary>
    internal SceneObject? _runSummaryRoot;

    internal Label? _runSummaryText;

    internal LocalizedString? _runSummaryFormat;

    internal Label? _runCoinsText;

    /// <summary>The pieces that the run found, every one of them, new or spare, beside its coins.</summary>
    internal Label? _runPiecesText;
    internal float _fadeInTime = 0.5f;

    /// <summary>Seconds that the Dust counter takes to count up to the balance on the Dust page.</summary>
    const float DustCountTime = 1;

    /// <summary>How many Dust icons fly from the page's figure to the counter, and how long before the first lands.</summary>
    const int DustFlyers = 12;
    const float DustFlightLead = 1;

    /// <summary>Seconds of game time that each card plays before the player may go on.</summary>
    internal float _delayBetweenCards = 1;

    /// <summary>Raised as a card starts, and as its message comes, for a complete or a still incomplete item.</summary>
    internal Action? _onCardShown;
    internal Action? _onItemCompleted;
    internal Action? _onItemStillLocked;

    List<CardReward> _rewards = [];
    GameStates _stateWhenFinished = GameStates.MainMenu;
    int _index;
    int _dustToShow;
    PuzzleItemController? _currentTile;
    bool _isCardFinished;
    bool _wasPromptShown;

    /// <summary>Every room that can level up, in the order of the owned rooms; the lair opens at the first.</summary>
    readonly List<(
        DuskspireRoom Room,
        int Level,
        long Price,
        int Required,
        float Boost,
        float NextBoost
    )> _readyRooms = [];

    /// <summary>The frame of the last step on: a tap and a key in one frame are one press.</summary>
    int _advancedInFrame = -1;

    /// <summary>
    /// The finger went down while the card played, or before the pages came: its release, however late, was aimed at
    /// what stood there then, and does not go on.
    /// </summary>
    bool _pressBeganWhilePlaying;
    GameManager _gameManager = null!;
    NakamaManager _nakamaManager = null!;
    SatoriManager? _satoriManager;

    public int CurrentIndex => _index;
    public bool IsCardFinished => _isCardFinished;

    /// <summary>Called before the sequence is switched on.</summary>
    public void SetCardRewards(List<CardReward> cardRewards, GameStates gameStateWhenFinished)
    {
        (_rewards, _stateWhenFinished) = (cardRewards, gameStateWhenFinished);
        _dustToShow = cardRewards.Sum(reward => reward.DustRewardAmount);
    }

    /// <summary>The spare pieces of every reward after the first are summed on the Dust page instead of shown.</summary>
    public void OnNextReward()
    {
        if (!_isCardFinished || _pressBeganWhilePlaying || _advancedInFrame == GameTime.Frame)
            return;
        _advancedInFrame = GameTime.Frame;
        if (_currentTile is not null && _currentTile.IsAlive())
            _currentTile.Object.Destroy();
        _currentTile = null;

        _index++;
        while (_index < _rewards.Count && !IsPresented(_index))
            _index++;

        if (_index < _rewards.Count)
        {
            ShowPage(_shardsState);
            PlayCardReward(_rewards[_index]);
        }
        else if (_dustToShow > 0)
        {
            _dustAmountText.Text = $"X{_dustToShow}";
            _sparePiecesText?.Text = _sparePiecesFormat?.Get(SparesByItem()) ?? "";
            var (_, pages) = PagePosition();
            _pieceCounterText.Text = $"{pages} / {pages}";
            ShowPage(_dustState);
            CountDustInAsync(_dustToShow).Forget();
            _dustToShow = 0;
        }
        else if (!_wasPromptShown && IsOneRoomFull())
        {
            _wasPromptShown = true;
            NameReadyRooms();
            ShowPage(_goToLairState);
        }
        else
        {
            Object.SetActive(false);
            _goToLairState.SetActive(false);
            _gameManager.ChangeState(_stateWhenFinished);
        }
    }

    /// <summary>
    /// The counter moves when the Dust lands on its page, not while the cards that gave it go by. The server has paid
    /// all of it already, so the balance that it gives holds it: from the first card on, the counter shows that
    /// balance without the pack's Dust, whatever it showed before, and the Dust page counts just that Dust back in.
    /// </summary>
    async Task HoldDustBackAsync(int dust)
    {
        if (_dustCounter is not { } counter || dust <= 0 || _nakamaManager.EconomySystem is not { } economy)
            return;
        // The wallet as last read may or may not hold the Dust yet: held back from it, the figure can only rise.
        counter.Hold(_nakamaManager.GetCurrency(Currencies.Dust) - dust);
        await economy.RefreshAsync();
        if (counter.IsAlive() && Object.IsActive && !_dustState.IsActive)
            counter.Hold(_nakamaManager.GetCurrency(Currencies.Dust) - dust);
    }

    async Task CountDustInAsync(int dust)
    {
        if (_dustCounter is not { } counter)
            return;
        if (_nakamaManager.EconomySystem is not { } economy)
        {
            counter.AddToCurrencyText(dust);
            return;
        }
        await economy.RefreshAsync();
        if (!counter.IsAlive() || !_dustState.IsActive)
            return;
        var balance = _nakamaManager.GetCurrency(Currencies.Dust);
        var from = balance - dust;
        // The counter holds the Dust back until it has flown there from the page's figure, and counts it in as it lands.
        counter.Hold(from);
        if (Manager.Get<RewardTrailCoordinator>() is { } trail)
        {
            var flight = trail.ShowRewardTrailAsync(
                Currencies.Dust.ToServerID(),
                _dustAmountText.Transform,
                counter.Transform,
                DustFlyers
            );
            await MainLoop.WaitAsync(Wait.RealSeconds(DustFlightLead), Destroyed);
            if (!counter.IsAlive() || !_dustState.IsActive)
                return;
            counter.Release();
            counter.AnimateCoinsTextAsync(from, balance, DustCountTime).Forget();
            await flight;
            return;
        }
        counter.Release();
        await counter.AnimateCoinsTextAsync(from, balance, DustCountTime);
    }

    /// <summary>
    /// The items whose spares the Dust page pays for, each with its count: most were never presented on a page of their
    /// own, and a run's pieces come without a hand of cards, so a bare count would leave them unaccounted for.
    /// </summary>
    string SparesByItem() =>
        string.Join(
            ", ",
            _rewards.Where(reward => reward.SpareShards > 0).Select(reward => $"{reward.Name} ×{reward.SpareShards}")
        );

    /// <summary>The first reward is always presented; the others only when they gave no Dust.</summary>
    bool IsPresented(int index) => index == 0 || _rewards[index].DustRewardAmount <= 0;

    /// <summary>
    /// Which of the pages that show the pack's cards this one is, and of how many: a page for each item presented, and
    /// the Dust page after them for all the spares, whose items are not presented on their own.
    /// </summary>
    (int Position, int Count) PagePosition()
    {
        var (position, count) = (0, 0);
        for (var i = 0; i < _rewards.Count; i++)
        {
            if (!IsPresented(i))
                continue;
            count++;
            if (i <= _index)
                position++;
        }
        return (position, _rewards.Exists(reward => reward.DustRewardAmount > 0) ? count + 1 : count);
    }

    /// <summary>The lair opens at the room that the page named, not at the tower's top, nor in another view.</summary>
    public void ChangeDestinationStateToDS()
    {
        _stateWhenFinished = GameStates.Duskspire;
        _gameManager.OpenDuskspireAtDustStore = false;
        _gameManager.OpenDuskspireAtRoom = _readyRooms.Count > 0 ? _readyRooms[0].Room.Id : null;
    }

    public void PlayCardReward(CardReward cardReward) => StartRoutine(PresentCard(cardReward));

    /// <summary>
    /// Whether an owned room of the catalogue has as many complete items as its next level asks for. A room at the
    /// top level has no next level, however many of its items are complete. The price is not asked here: the lair
    /// offers the coins that are short. Every room that is ready is noted, for the page names them all.
    /// </summary>
    public bool IsOneRoomFull()
    {
        var lair = Manager.Require<DuskspireManager>();
        lair.RefreshRoomsInInventory();
        lair.RefreshPuzzlesInInventory();
        lair.RefreshAllPuzzlesInInventory();
        _readyRooms.Clear();
        foreach (var owned in lair.RoomsInInventory)
        {
            var level = lair.GetRoomLevel(owned);
            if (
                level is 0 or >= DuskspireRoomController.MaxLevel
                || lair.GetRoomFromInventoryItem(owned) is not { IsAvailable: true } room
            )
                continue;
            var required = Math.Round(owned.Number(NumericProperties.ItemsRequired) ?? 0, MidpointRounding.ToEven);
            var price = (long)Math.Ceiling(owned.Number(NumericProperties.UpgradeCost) ?? 0);
            if (lair.CountCompletedItemsFromRoom(room) >= required)
                _readyRooms.Add(
                    (
                        room,
                        level + 1,
                        price,
                        (int)required,
                        (float)(owned.Number(NumericProperties.PerkBoost) ?? 0),
                        (float)(owned.Number(NumericProperties.NextPerkBoost) ?? 0)
                    )
                );
        }
        return _readyRooms.Count > 0;
    }

    /// <summary>The first ready room in full, with its villain; the others by name beneath it.</summary>
    void NameReadyRooms()
    {
        if (_readyRooms.Count == 0)
            return;
        var (room, level, price, required, boost, nextBoost) = _readyRooms[0];
        ShowRunSummary();
        ShowGain(room, boost, nextBoost);
        ShowRoomItems(room, required);
        if (room.RoomIconImage?.Object is { } portrait && _roomReadyPortrait is { } image)
            image.Sprite = portrait;
        if (_roomReadyLevelText is { } badge && _roomReadyLevelFormat is not null)
            badge.Text = _roomReadyLevelFormat.Get(level);
        var shortBy = Math.Max(0, price - _nakamaManager.Vaduvazid);
        var (titleFormat, textFormat) =
            shortBy > 0 && _roomReadyShortTitleFormat is not null && _roomReadyShortFormat is not null
                ? (_roomReadyShortTitleFormat, _roomReadyShortFormat)
                : (_roomReadyTitleFormat, _roomReadyFormat);
        _onPurseShort?.Invoke(shortBy > 0);
        if (_roomReadyTitleText is { } title && titleFormat is not null)
            title.Text = titleFormat.Get(RoomName(room));
        if (_roomReadyText is { } text && textFormat is not null)
            text.Text = textFormat.Get(RoomName(room), level, $"{price:N0}", required, $"{shortBy:N0}");
        if (_otherRoomsReadyText is not { } others)
            return;
        others.Object.SetActive(_readyRooms.Count > 1 && _otherRoomsReadyFormat is not null);
        if (_readyRooms.Count > 1 && _otherRoomsReadyFormat is not null)
            others.Text = _otherRoomsReadyFormat.Get(
                string.Join(", ", _readyRooms.Skip(1).Select(ready => RoomName(ready.Room)))
            );
    }

    void ShowGain(DuskspireRoom room, float boost, float nextBoost)
    {
        var villain = _villainsConfigData?.GetVillainConfigByPartialId(room.Id);
        var hero = villain is null ? _heroesConfigData?.GetHeroConfigByPartialId(room.Id) : null;
        var gain =
            villain?.PerkLocalizedDescription is { IsEmpty: false } perk ? perk
            : hero?.RoomProgressionLocalization is { IsEmpty: false } progress ? progress
            : null;
        _roomGainRoot?.SetActive(gain is not null && _roomGainFormat is not null);
        if (gain is null || _roomGainFormat is null)
            return;
        var words = gain.Get(nextBoost);
        _roomGainText?.Text = _roomGainFormat.Get(words);
        _roomGainIcon?.Sprite = villain?.PerkIcon ?? hero?.PortraitImage;
        _onGainShown?.Invoke(villain?.PerkName ?? hero?.Name ?? "", gain.Get(boost), words);
    }

    void ShowRoomItems(DuskspireRoom room, int required)
    {
        if (_onRoomItemsShown is not { } show)
            return;
        var lair = Manager.Require<DuskspireManager>();
        show([.. room.RoomPieces.Select(item => (item, lair.IsItemComplete(item)))], required);
    }

    void ShowRunSummary()
    {
        var afterRun = _stateWhenFinished == GameStates.ResultScreen && _runSummaryFormat is not null;
        (_runSummaryRoot ?? _runSummaryText?.Object)?.SetActive(afterRun);
        if (!afterRun)
            return;
        _runSummaryText?.Text = _runSummaryFormat!.Get($"{_gameManager.RunProgress.Distance:N0}");
        _runCoinsText?.SetNumber(_gameManager.RunProgress.Coins, "N0");
        _runPiecesText?.SetNumber(_rewards.Sum(reward => reward.ShardsGiven), "N0");
    }

    /// <summary>The villain whose room it is, as the lair's words name a room by its owner.</summary>
    static string Owner(DuskspireRoom? room) => room is null ? "" : ServerIdDisplayHelper.GetDisplayName(room.Id);

    string RoomName(DuskspireRoom room) =>
        _roomNameFormat?.Get(ServerIdDisplayHelper.GetDisplayName(room.Id)) ?? room.Name;

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _satoriManager = Manager.Get<SatoriManager>();
    }

    protected override void OnEnable()
    {
        (_index, _isCardFinished, _wasPromptShown) = (0, false, false);
        _pressBeganWhilePlaying = PlayerInput.Current.IsFingerDown;
        ShowPage(_shardsState);
        if (_rewards.Count > 0)
            PlayCardReward(_rewards[0]);
        else
            SetCardFinished(true);
        HoldDustBackAsync(_dustToShow).Forget();
        StartRoutine(FadeIn());
    }

    protected override void OnDisable() => _dustCounter?.Release();

    protected override void OnFrame()
    {
        var input = PlayerInput.Current;
        if (input.Finger == FingerPhase.Began)
            _pressBeganWhilePlaying = !_isCardFinished;
        else if (!input.IsFingerDown)
            _pressBeganWhilePlaying = false;
    }

    /// <summary>
    /// The count of pages and the way on stand over the pages of cards; the word that a room is ready brings its own
    /// buttons, with the lair as the main one.
    /// </summary>
    void ShowPage(SceneObject page)
    {
        _pieceCounterText.Object.SetActive(page != _goToLairState);
        _nextButton.Object.SetActive(page != _goToLairState);
        _shardsState.SetActive(page == _shardsState);
        _dustState.SetActive(page == _dustState);
        _goToLairState.SetActive(page == _goToLairState);
    }

    IEnumerator<Wait> FadeIn()
    {
        if (_canvasGroup is null)
            yield break;
        for (var elapsed = 0f; elapsed < _fadeInTime; elapsed += GameTime.Delta)
        {
            _canvasGroup.Alpha = Maths.Clamp01(elapsed / _fadeInTime);
            yield return Wait.EndOfFrame;
        }
        _canvasGroup.Alpha = 1;
    }

    /// <summary>
    /// A press while a card plays is ignored, not refused: Next keeps its look, for turning it off and on again with
    /// every card made it flicker.
    /// </summary>
    void SetCardFinished(bool isFinished) => _isCardFinished = isFinished;

    IEnumerator<Wait> PresentCard(CardReward reward)
    {
        SetCardFinished(false);
        if (_duskspireData.GetPuzzleById(reward.Id) is not { } puzzle)
        {
            GameLog.Error(GameLogCategory.UI).Log($"Puzzle {reward.Id} not found");
            SetCardFinished(true);
            yield break;
        }

        var required = puzzle.RequiredShardToUnlock;
        var owned = _nakamaManager.InventorySystem?.Items.FirstOrDefault(item => item.Id == reward.Id);
        var (end, level, score) = owned is null
            ? (reward.ShardsGiven, 1, 0)
            : (
                required < reward.ShardsGiven ? reward.ShardsGiven
                : required > owned.Count ? (int)owned.Count
                : required,
                (int)(owned.Number(NumericProperties.Level) ?? 0),
                (int)(owned.Number(NumericProperties.CollectorPoints) ?? 0)
            );
        var start = end - reward.ShardsGiven;
        // Spare pieces land on a bar that the needed ones have filled, and fly on past it.
        if (owned is not null && reward.SpareShards > 0)
        {
            start = (int)Math.Min(owned.Count, required) - (reward.ShardsGiven - reward.SpareShards);
            end = start + reward.ShardsGiven;
        }
        // The word goes by where the bar ends, as the picture does: an inventory read before the pack's pieces were
        // credited holds fewer than the pack gave.
        var completed = end >= required;

        var tile = _currentTile = World.Instantiate(_puzzleTilePrefab, _rewardParent);
        if (tile.Object.Get<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
            tile.Transform.LocalScale = new Vector3(2);
        }
        var room = _duskspireData.GetRoomByPuzzleId(puzzle.Id);
        tile.Init(puzzle, room?.RoomIconImage?.Object, reward.RarityIcon, start, level, score, false, null);
        ShowPiecesHeld(tile, puzzle, start, reward.RarityIcon);

        // New is what the item still needed, as the packs' guarantee of new pieces counts them; a spare is Dust.
        _newPuzzleBanner.SetActive(reward.DustRewardAmount <= 0);
        _itemMessageText.Text = "";
        _puzzleNameText.Text = reward.Name;
        _shardsGivenText.Text = $"X{reward.ShardsGiven}";
        _shardsGivenWords?.Text = (reward.ShardsGiven == 1 ? _onePieceWords : _manyPiecesWords)?.Get() ?? "";
        _rarityImage.Sprite = reward.RarityIcon;
        var (position, count) = PagePosition();
        _pieceCounterText.Text = $"{position} / {count}";
        _onCardShown?.Invoke();

        var filling = tile.CompletionSliderAnimation(start, end, required, _delayBetweenCards);
        filling.Forget();
        yield return Wait.Seconds(_delayBetweenCards);
        // Its pieces may still be flying, more so on a slow frame rate: going on before they land would take the tile
        // away with a bar that still shows what the player held before.
        yield return Wait.For(filling);

        var message =
            !completed && !IsRoomOwned(room) && _roomNotOwnedLockedMessage is { } ahead ? ahead
            : !completed ? _stillLockedMessage
            : owned is not null && IsPlaced(owned) && _placedMessage is { } placed ? placed
            : reward.SpareShards >= reward.ShardsGiven && _alreadyCompleteMessage is { } whole ? whole
            : !IsRoomOwned(room) && _roomNotOwnedMessage is { } waiting ? waiting
            : _completedMessage;
        // The completion names the points that the item counts in its own room, as the room's slots and picker show,
        // beside those of the card, which it counts in any other room: two figures with no reason read as a fault.
        // The other words say how many pieces are still missing and whose room the item is for, which the tile shows
        // only as a face.
        _itemMessageText.Text =
            message == _completedMessage
                ? message.Get(
                    $"{Points(owned, puzzle, NumericProperties.CollectorPointsBonus):N0}",
                    $"{Points(owned, puzzle, NumericProperties.CollectorPoints):N0}",
                    Owner(room)
                )
                : message.Get($"{Math.Max(0, required - end):N0}", Owner(room));
        if (completed)
        {
            _onItemCompleted?.Invoke();
            SendItemCompleted(room);
        }
        else
            _onItemStillLocked?.Invoke();
        SetCardFinished(true);
    }

    /// <summary>
    /// Where the tile cuts its picture into pieces, those held are lit in colour over its grey, one more as each new
    /// piece lands, until the item is complete and its picture is whole.
    /// </summary>
    static void ShowPiecesHeld(PuzzleItemController tile, DuskspireRoomPuzzle puzzle, int held, Sprite? rarityIcon)
    {
        if (tile.Object.GetInChildren<GridSelectionController>(includeInactive: true) is not { } cells)
            return;
        var required = puzzle.RequiredShardToUnlock;
        ItemPieces.ShowAsync(cells, null, puzzle, held, held >= required, rarityIcon).Forget();
        tile._onShardReachedBar += () => cells.ShowByIds(PieceIds.Held(puzzle, Math.Min(++held, required)));
        tile._onItemCompleted += () => cells.Object.SetActive(false);
    }

    /// <summary>An item not owned yet is worth what its first copy will be.</summary>
    int Points(InventoryItemDto? owned, DuskspireRoomPuzzle puzzle, NumericProperties property)
    {
        var item = owned ?? _nakamaManager.InventorySystem?.Codex.FirstOrDefault(each => each.Id == puzzle.Id);
        return (int)(item?.Number(property) ?? 0);
    }

    bool IsRoomOwned(DuskspireRoom? room)
    {
        if (room is null)
            return false;
        var lair = Manager.Require<DuskspireManager>();
        lair.RefreshRoomsInInventory();
        return lair.RoomsInInventory.Any(owned => lair.GetRoomFromInventoryItem(owned)?.Id == room.Id);
    }

    void SendItemCompleted(DuskspireRoom? room)
    {
        if (_satoriManager is not { } liveOps)
            return;
        var roomId = room?.Id ?? "";
        liveOps
            .SendSatoriEvent(
                Events.ProgressionUpdated,
                string.Concat(roomId.Where(char.IsAsciiDigit)),
                "events",
                new()
                {
                    [Keys.FeatureID] = liveOps.Optional("duskspire"),
                    [Keys.FeatureSource] = liveOps.Optional("completeCollectionItem"),
                    [Keys.RoomName] = room?.Name ?? "",
                    [Keys.CurrencyCost] = "0",
                    [Keys.CurrencyID] = liveOps.Optional("vorgCoins"),
                }
            )
            .Forget();
    }
}
