using Orvane.Data;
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
    public required Label _itemMessageText;
    public required Label _dustAmountText;
    internal UICurrency? _dustCounter;
    public required SceneObject _newPuzzleBanner;
    public required Image _rarityImage;
    public required LocalizedString _completedMessage;
    public required LocalizedString _stillLockedMessage;
    internal float _fadeInTime = 0.5f;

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
    GameManager _gameManager = null!;
    NakamaManager _nakamaManager = null!;
    SatoriManager? _satoriManager;

    public int CurrentIndex => _index;
    public bool IsCardFinished => _isCardFinished;

    /// <summary>The state that the sequence leaves for at its end.</summary>
    public GameStates StateWhenFinished => _stateWhenFinished;

    /// <summary>Called before the sequence is switched on.</summary>
    public void SetCardRewards(List<CardReward> cardRewards, GameStates gameStateWhenFinished)
    {
        (_rewards, _stateWhenFinished) = (cardRewards, gameStateWhenFinished);
        _dustToShow = cardRewards.Sum(reward => reward.DustRewardAmount);
    }

    /// <summary>The spare pieces of every reward after the first are summed on the Dust page instead of shown.</summary>
    public void OnNextReward()
    {
        if (!_isCardFinished)
            return;
        if (_currentTile is not null && _currentTile.IsAlive())
            _currentTile.Object.Destroy();
        _currentTile = null;

        _index++;
        while (_index < _rewards.Count && _rewards[_index].DustRewardAmount > 0)
            _index++;

        if (_index < _rewards.Count)
        {
            ShowPage(_shardsState);
            PlayCardReward(_rewards[_index]);
        }
        else if (_dustToShow > 0)
        {
            _dustAmountText.Text = $"X{_dustToShow}";
            _dustToShow = 0;
            ShowPage(_dustState);
            // The server has paid all of it already: the counter counts up to the balance.
            _nakamaManager.EconomySystem?.RefreshAsync().Forget();
        }
        else if (!_wasPromptShown && IsOneRoomFull())
        {
            _wasPromptShown = true;
            ShowPage(_goToLairState);
        }
        else
        {
            Object.SetActive(false);
            _goToLairState.SetActive(false);
            _gameManager.ChangeState(_stateWhenFinished);
        }
    }

    public void ChangeDestinationStateToDS() => _stateWhenFinished = GameStates.Duskspire;

    public void PlayCardReward(CardReward cardReward) => StartRoutine(PresentCard(cardReward));

    /// <summary>Whether an owned room of the catalogue has as many complete items as its next level asks for.</summary>
    public bool IsOneRoomFull()
    {
        var lair = Manager.Require<DuskspireManager>();
        lair.RefreshRoomsInInventory();
        lair.RefreshPuzzlesInInventory();
        lair.RefreshAllPuzzlesInInventory();
        foreach (var owned in lair.RoomsInInventory)
        {
            if (lair.GetRoomLevel(owned) == 0 || lair.GetRoomFromInventoryItem(owned) is not { IsAvailable: true } room)
                continue;
            var required = Math.Round(owned.Number(NumericProperties.ItemsRequired) ?? 0, MidpointRounding.ToEven);
            if (lair.CountCompletedItemsFromRoom(room) >= required)
                return true;
        }
        return false;
    }

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _satoriManager = Manager.Get<SatoriManager>();
    }

    protected override void OnEnable()
    {
        (_index, _isCardFinished, _wasPromptShown) = (0, false, false);
        _dustState.SetActive(false);
        _goToLairState.SetActive(false);
        _shardsState.SetActive(true);
        if (_rewards.Count > 0)
            PlayCardReward(_rewards[0]);
        else
            _isCardFinished = true;
        StartRoutine(FadeIn());
    }

    void ShowPage(SceneObject page)
    {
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

    IEnumerator<Wait> PresentCard(CardReward reward)
    {
        _isCardFinished = false;
        _dustCounter?.AddToCurrencyText(reward.DustRewardAmount);
        if (_duskspireData.GetPuzzleById(reward.Id) is not { } puzzle)
        {
            GameLog.Error(GameLogCategory.UI).Log($"Puzzle {reward.Id} not found");
            _isCardFinished = true;
            yield break;
        }

        var required = puzzle.RequiredShardToUnlock;
        var owned = _nakamaManager.InventorySystem?.Items.FirstOrDefault(item => item.Id == reward.Id);
        var (completed, end, level, score) = owned is null
            ? (reward.ShardsGiven >= required, reward.ShardsGiven, 1, 0)
            : (
                owned.Count >= required,
                required < reward.ShardsGiven ? reward.ShardsGiven
                : required > owned.Count ? (int)owned.Count
                : required,
                (int)(owned.Number(NumericProperties.Level) ?? 0),
                (int)(owned.Number(NumericProperties.CollectorPoints) ?? 0)
            );
        var start = end - reward.ShardsGiven;

        var tile = _currentTile = World.Instantiate(_puzzleTilePrefab, _rewardParent);
        if (tile.Object.Get<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
            tile.Transform.LocalScale = new Vector3(2);
        }
        var room = _duskspireData.GetRoomByPuzzleId(puzzle.Id);
        tile.Init(puzzle, room?.RoomIconImage?.Object, reward.RarityIcon, start, level, score, false, null);

        _newPuzzleBanner.SetActive(reward.DustRewardAmount <= 0);
        _itemMessageText.Text = "";
        _puzzleNameText.Text = reward.Name;
        _shardsGivenText.Text = $"X{reward.ShardsGiven}";
        _rarityImage.Sprite = reward.RarityIcon;
        _pieceCounterText.Text = $"{_index + 1} / {_rewards.Count}";
        _onCardShown?.Invoke();

        var filling = tile.CompletionSliderAnimation(start, end, required, _delayBetweenCards);
        filling.Forget();
        yield return Wait.Seconds(_delayBetweenCards);
        // Its pieces may still be flying, more so on a slow frame rate: going on before they land would take the tile
        // away with a bar that still shows what the player held before.
        yield return Wait.For(filling);

        _itemMessageText.Text = (completed ? _completedMessage : _stillLockedMessage).Get();
        if (completed)
        {
            _onItemCompleted?.Invoke();
            SendItemCompleted(room);
        }
        else
            _onItemStillLocked?.Invoke();
        _isCardFinished = true;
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
