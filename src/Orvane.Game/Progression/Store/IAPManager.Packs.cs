using Orvane.Data;

namespace Orvane.Managers;

// Card packs granted anywhere (a purchase, the season pass, an event) open at the main menu, one at a time. The server
// holds each unopened pack as an inventory item, so the inventory, not this list, says what is still to be opened.
public sealed partial class IAPManager
{
    const string CardPackPrefix = "vorgpack";
    const string FailurePrefix = "[IAP] - Card pack reward - ";

    readonly List<StoreItemReward> _cardPacks = [];
    GameManager? _gameManager;
    bool _isOpenerRegistered;
    bool _isOpening;

    /// <summary>
    /// Packs were queued away from the menu, as during a run: they open once the menu that the game comes back to has
    /// come in, not over it as it does. Those found on arriving at the menu open at once.
    /// </summary>
    bool _awaitsMenu;
    string? _queuedFor;

    /// <summary>The packs still to be opened; the last is opened first.</summary>
    public IReadOnlyList<StoreItemReward> PendingPacks => _cardPacks;

    /// <summary>
    /// Queues the card packs among the rewards. They open now if the game is at the menu, and otherwise when it comes
    /// back there: never over the cards of another pack.
    /// </summary>
    public void GetPacks(IEnumerable<StoreItemReward> rewards)
    {
        foreach (var reward in rewards)
            if (IsCardPack(reward.RewardTypeFallback))
                for (var i = 0; i < reward.Amount; i++)
                    _cardPacks.Add(reward);
        if (_cardPacks.Count == 0)
            return;
        if (_gameManager?.CurrentGameState != GameStates.MainMenu)
            _awaitsMenu = true;
        RegisterOpener();
        if (_gameManager is { } game)
            OpenAllRewardPacksAsync(game.CurrentGameState).Forget();
    }

    /// <summary>
    /// Opens the last pending pack when the game enters the main menu. The card-opening screen returns to the menu when
    /// the player is done, which opens the next one. A pack whose opening fails stays pending for the next visit.
    /// </summary>
    public async Task OpenAllRewardPacksAsync(GameStates state)
    {
        if (state != GameStates.MainMenu || _isOpening)
            return;
        if (_cardPacks.Count == 0)
        {
            UnregisterOpener();
            return;
        }
        // Until the card-opening screen exists, a pack stays closed on the server rather than be opened unseen.
        var ui = Require<UIManager>();
        if (!ui.IsListed(GameScreenType.PackOpening))
            return;

        _isOpening = true;
        // The panel that shows what a purchase gave is read first, and a menu that comes back with the world behind it
        // fades in first: the pack opens once both are done, not under the panel or over the menu as it comes.
        if (!IsMenuAtRest(ui))
        {
            await MainLoop.Until(() => IsMenuAtRest(ui), Destroyed);
            if (_gameManager?.CurrentGameState != GameStates.MainMenu)
            {
                _isOpening = false;
                return;
            }
        }
        _awaitsMenu = false;
        ui.ConnectionBlockerSetActive(true);
        var opened = false;
        try
        {
            opened = await OpenLastPendingPackAsync();
        }
        catch (Exception failure)
        {
            Get<BacktraceManager>()?.LogException(new InvalidOperationException(FailurePrefix + failure.Message));
        }
        finally
        {
            ui.ConnectionBlockerSetActive(false);
            _isOpening = false;
        }
        // A player quick to close the cards may be back at the menu already, and no later entry would come.
        if (opened && _gameManager?.CurrentGameState == GameStates.MainMenu)
            OpenAllRewardPacksAsync(GameStates.MainMenu).Forget();
    }

    /// <summary>Also true when the menu has gone, so that a wait for it ends.</summary>
    bool IsMenuAtRest(UIManager ui) =>
        _gameManager?.CurrentGameState != GameStates.MainMenu
        || !ui.IsPopupActive(GamePopupType.RewardPopUp)
            && (
                !_awaitsMenu
                || !ui.IsListed(GameScreenType.MainMenu)
                || ui.TryGetScreenInstance(GameScreenType.MainMenu, out var menu) && menu.IsInFullView
            );

    /// <summary>
    /// Opens a pack that the server has just granted where the player stands, and shows its cards there, returning to
    /// returnTo: a reward claimed on a screen is seen on it. While another pack is being opened or shown, behind packs
    /// still waiting, where no screen can show it, or when the call fails, the pack waits for the main menu instead;
    /// one whose answer was lost is found opened there and dropped.
    /// </summary>
    public async Task OpenPackNowAsync(string id, GameStates returnTo)
    {
        var ui = Require<UIManager>();
        var size = SizeOf(id);
        var showing = _gameManager?.CurrentGameState == GameStates.PackOpeningSequence;
        if (
            _isOpening
            || showing
            || _cardPacks.Count > 0
            || size == CardPackTypes.None
            || !ui.IsListed(GameScreenType.PackOpening)
        )
        {
            GetPacks([new StoreItemReward(StoreItemRewardType.NONE, id, 1)]);
            return;
        }

        _isOpening = true;
        ui.ConnectionBlockerSetActive(true);
        List<Orvane.Data.Payload.PieceAdquired>? pieces = null;
        try
        {
            pieces = await Require<NakamaManager>().SendOpenPackAsync(id);
        }
        catch (Exception failure)
        {
            Get<BacktraceManager>()?.LogException(new InvalidOperationException(FailurePrefix + failure.Message));
        }
        finally
        {
            ui.ConnectionBlockerSetActive(false);
            _isOpening = false;
        }
        if (pieces is null)
        {
            GetPacks([new StoreItemReward(StoreItemRewardType.NONE, id, 1)]);
            return;
        }
        if (pieces.Count == 0)
        {
            Get<BacktraceManager>()
                ?.LogException(new InvalidOperationException($"{FailurePrefix}Pack list is empty for: {id}"));
            return;
        }
        var game = Require<GameManager>();
        await game.ShowPackOpeningSequence(size, pieces, returnTo);
        await game.UpdateStorageDataAsync();
    }

    /// <summary>The pack size that an id names in its second part, ignoring case; None when it names none.</summary>
    public static CardPackTypes SizeOf(string id) =>
        id.Split('_') is [_, var part, ..]
            ? Enum.GetValues<CardPackTypes>()
                .FirstOrDefault(size => string.Equals(size.ToString(), part, StringComparison.OrdinalIgnoreCase))
            : CardPackTypes.None;

    static bool IsCardPack(string? id) =>
        !string.IsNullOrEmpty(id) && id.StartsWith(CardPackPrefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>False when no pack was left to open.</summary>
    async Task<bool> OpenLastPendingPackAsync()
    {
        var nakama = Require<NakamaManager>();
        await (nakama.InventorySystem?.RefreshAsync() ?? Task.CompletedTask);
        // Whatever the inventory no longer holds was opened already, by a call whose answer was lost.
        DropPacksNoLongerHeld(nakama);
        if (_cardPacks.Count == 0)
            return false;

        var pack = _cardPacks[^1];
        var id = pack.RewardTypeFallback!;
        var size = SizeOf(id);
        if (size == CardPackTypes.None)
        {
            // No screen can show it, so it is not opened at all; keeping it would hold up every pack behind it.
            _cardPacks.RemoveAt(_cardPacks.Count - 1);
            throw new FormatException($"CANT PARSE CARD PACK TYPE {(id.Split('_') is [_, var part, ..] ? part : "")}");
        }

        var pieces = await nakama.SendOpenPackAsync(id);
        // The server has answered, so the pack is open whatever happens next.
        _cardPacks.RemoveAt(_cardPacks.Count - 1);
        if (pieces is not { Count: > 0 })
            throw new InvalidOperationException($"Pack list is empty for: {id}");

        var game = Require<GameManager>();
        await game.ShowPackOpeningSequence(size, pieces, GameStates.MainMenu);
        await game.UpdateStorageDataAsync();
        return true;
    }

    void DropPacksNoLongerHeld(NakamaManager nakama)
    {
        foreach (var id in _cardPacks.Select(pack => pack.RewardTypeFallback!).Distinct().ToList())
        {
            var held = nakama.InventorySystem?.Find(id)?.Count ?? 0;
            var pending = _cardPacks.Count(pack => pack.RewardTypeFallback == id);
            for (var i = _cardPacks.Count - 1; i >= 0 && pending > held; i--)
                if (_cardPacks[i].RewardTypeFallback == id)
                {
                    _cardPacks.RemoveAt(i);
                    pending--;
                }
        }
    }

    /// <summary>
    /// Packs that an earlier session was given and never opened, found on the first visit to the menu after signing
    /// in. Another player's packs are not theirs to open.
    /// </summary>
    void QueueUnopenedPacks(GameStates state)
    {
        if (
            state != GameStates.MainMenu
            || _queuedFor == Info.NakamaUserId
            || Get<NakamaManager>()?.InventorySystem is not { } inventory
        )
            return;
        if (_queuedFor is not null)
            _cardPacks.Clear();
        _queuedFor = Info.NakamaUserId;
        List<StoreItemReward> unopened = [];
        foreach (var item in inventory.Items.Where(item => IsCardPack(item.Id) && item.Count > 0))
        {
            var pending = _cardPacks.Count(pack => pack.RewardTypeFallback == item.Id);
            if (item.Count > pending)
                unopened.Add(StoreItemReward.Of(item.Id, item.Count - pending));
        }
        GetPacks(unopened);
    }

    void RegisterOpener()
    {
        if (_isOpenerRegistered || _gameManager is null)
            return;
        _gameManager.OnStateChange += OpenOnStateChange;
        _isOpenerRegistered = true;
    }

    void UnregisterOpener()
    {
        if (!_isOpenerRegistered || _gameManager is null)
            return;
        _gameManager.OnStateChange -= OpenOnStateChange;
        _isOpenerRegistered = false;
    }

    void OpenOnStateChange(GameStates state) => OpenAllRewardPacksAsync(state).Forget();
}
