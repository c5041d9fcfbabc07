using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.UI;

/// <summary>
/// The screen of a pack being opened. It lays out a card for each piece, merges the pieces by item into the rewards that
/// the unlock sequence steps through, wraps the pack in the material of its size, and leaves for the state that the
/// pack's giver asked for.
/// </summary>
public sealed class UICardOpening : GameScreen
{
    public required DuskspireData _duskspireData;
    public required CardPacksData _cardPacksData;

    /// <summary>For an item whose picture has not loaded.</summary>
    internal Sprite? _fallbackSprite;
    internal Template<PuzzlePieceCardView>? _cardTemplate;
    public required UIPuzzleUnlockSequence _unlockSequence;
    internal SceneObject? _cardContainer;
    public required SceneObject _cardPackObject;
    public required SceneObject _presentationRoot;
    public required SceneObject _rewardsRoot;

    /// <summary>The part of the pack that wears its size's material.</summary>
    internal MeshRenderer? _packRenderer;

    /// <summary>
    /// Where the stage has a pack cut for each size: the part of each that wears the material. The cut of the size being
    /// opened is shown and dressed; without them the one pack is dressed for every size.
    /// </summary>
    internal IReadOnlyDictionary<CardPackTypes, PackCut>? _packCuts;
    internal GameEvent? _onOpened;

    /// <summary>
    /// Over the presented items: where their pieces come from. A run's pieces come without a pack to say so, and a
    /// reward's without either.
    /// </summary>
    internal Label? _sourceText;

    internal LocalizedString? _fromRunMessage;
    internal LocalizedString? _fromPackMessage;
    internal LocalizedString? _fromRewardMessage;

    /// <summary>
    /// Told what the hand about to be dealt holds, so that the screen can name the pack and say what its cards are: the
    /// pack's size, the pieces that items still need and the spares that came as Dust.
    /// </summary>
    internal Action<CardPackTypes, int, int>? _onHandDealt;

    readonly List<PuzzlePieceCardView> _spawnedCards = [];
    GameManager _gameManager = null!;
    GameStates _returnState = GameStates.MainMenu;

    public IReadOnlyList<CardReward> Rewards { get; private set; } = [];
    public IReadOnlyList<PuzzlePieceCardView> Cards => _spawnedCards;

    public override void Open()
    {
        base.Open();
        _onOpened?.Raise();
        _presentationRoot.SetActive(true);
        _rewardsRoot.SetActive(false);
    }

    public override void Close()
    {
        base.Close();
        Cleanup();
    }

    public void BuildCards(CardPackTypes cardPackType, List<PieceAdquired>? pieces, GameStates gameStateToTransition)
    {
        // Writing the pieces out is the first use of the wire's writer for them, some milliseconds of the frame that
        // opens the pack: only when the line is shown.
        if (GameLog.IsEnabled(GameLogCategory.UI, GameLogPriority.Debug))
            GameLog
                .Debug(GameLogCategory.UI)
                .Log($"UI cardOpening: Type:{cardPackType} Pieces:{(pieces is null ? "" : Wire.Write(pieces))}");
        if (pieces is not { Count: > 0 })
        {
            _gameManager.ChangeState(gameStateToTransition);
            return;
        }

        _returnState = gameStateToTransition;
        ShowCut(cardPackType);
        if (_cardPacksData.GetMaterialByType(cardPackType) is { } material && _packRenderer is not null)
            _packRenderer.Material = material;

        List<CardGridConfig> cards = [];
        var faces = FacesOf(pieces);
        foreach (var piece in pieces)
            if (_duskspireData.GetPuzzleById(piece.Id) is { } puzzle)
                cards.Add(
                    new CardGridConfig(
                        puzzle.PuzzleImage?.Object ?? _fallbackSprite,
                        null,
                        piece.Id,
                        faces[cards.Count]
                    )
                );
        if (cards.Count == 0)
        {
            GoToTargetGameState();
            return;
        }

        ShowSource(cardPackType, gameStateToTransition);
        Rewards = GetCardRewardsToShow(pieces);
        _unlockSequence.SetCardRewards([.. Rewards], _returnState);
        LayOut(cards);
        var spares = 0;
        foreach (var face in faces)
            spares += face.IsNew ? 0 : 1;
        _onHandDealt?.Invoke(cardPackType, faces.Count - spares, spares);

        if (cardPackType != CardPackTypes.None)
        {
            _cardPackObject.SetActive(true);
            return;
        }
        _cardPackObject.SetActive(false);
        _unlockSequence.Object.SetActive(true);
        _presentationRoot.SetActive(false);
    }

    /// <summary>
    /// Only the end of a run leaves for its results; pieces given without a pack otherwise are a reward, named by what
    /// gave it where the player did not claim it.
    /// </summary>
    void ShowSource(CardPackTypes cardPackType, GameStates then)
    {
        var message =
            cardPackType != CardPackTypes.None ? _fromPackMessage
            : then == GameStates.ResultScreen ? _fromRunMessage
            : _fromRewardMessage;
        var source =
            cardPackType == CardPackTypes.None && then != GameStates.ResultScreen ? _gameManager.PiecesSource : null;
        _sourceText?.Text = source is { Length: > 0 } ? source : message?.Get() ?? "";
    }

    void ShowCut(CardPackTypes cardPackType)
    {
        if (_packCuts is not { Count: > 0 })
            return;
        var shown = _packCuts.TryGetValue(cardPackType, out var cut) ? cut : _packCuts.Values.First();
        foreach (var each in _packCuts.Values)
            each.Cut.SetActive(each == shown);
        _packRenderer = shown.Wrapper;
    }

    /// <summary>One reward per item, in the order of each item's first piece; rewards are keyed by the catalogue's id.</summary>
    public List<CardReward> GetCardRewardsToShow(List<PieceAdquired> pieces)
    {
        List<CardReward> rewards = [];
        var byId = new Dictionary<string, CardReward>(StringComparer.Ordinal);
        foreach (var piece in pieces)
        {
            if (_duskspireData.GetPuzzleById(piece.Id) is not { } puzzle)
                continue;
            if (byId.TryGetValue(puzzle.Id, out var known))
            {
                known.DustRewardAmount += piece.Dust;
                known.ShardsGiven++;
                known.SpareShards += piece.Dust > 0 ? 1 : 0;
                continue;
            }
            var reward = new CardReward
            {
                Id = puzzle.Id,
                Name = puzzle.Name,
                Description = puzzle.Description,
                PuzzleImage = puzzle.PuzzleImage?.Object,
                RarityIcon = _duskspireData.GetRarityIconByRarityIndex(puzzle.Rarity),
                DustRewardAmount = piece.Dust,
                ShardsGiven = 1,
                SpareShards = piece.Dust > 0 ? 1 : 0,
            };
            byId[puzzle.Id] = reward;
            rewards.Add(reward);
        }
        return rewards;
    }

    /// <summary>
    /// What the card of each piece that the catalogue knows says, in the pieces' order. The server has credited the
    /// pieces already, so those held before the pack are the ones held now less those that the pack gave.
    /// </summary>
    List<CardFace> FacesOf(List<PieceAdquired> pieces)
    {
        // Plain loops rather than a grouping of pairs: such generic code is compiled as it first runs, in the frame that
        // opens the first pack.
        var given = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var piece in pieces)
            if (piece.Dust <= 0 && _duskspireData.GetPuzzleById(piece.Id) is { } puzzle)
                given[puzzle.Id] = given.GetValueOrDefault(puzzle.Id) + 1;

        var inventory = Manager.Get<NakamaManager>()?.InventorySystem;
        var held = new Dictionary<string, int>(StringComparer.Ordinal);
        List<CardFace> faces = [];
        foreach (var piece in pieces)
        {
            if (_duskspireData.GetPuzzleById(piece.Id) is not { } puzzle)
                continue;
            var required = puzzle.RequiredShardToUnlock;
            var rarity = _duskspireData.GetRarityIconByRarityIndex(puzzle.Rarity);
            if (piece.Dust > 0)
            {
                faces.Add(new CardFace(rarity, required, required, piece.Dust, IsNew: false, puzzle.Rarity));
                continue;
            }
            if (!held.TryGetValue(puzzle.Id, out var before))
            {
                var owned = (int)Math.Min(inventory?.Find(puzzle.Id)?.Count ?? 0, required);
                before = Math.Max(0, owned - given[puzzle.Id]);
            }
            held[puzzle.Id] = before + 1;
            faces.Add(new CardFace(rarity, Math.Min(before + 1, required), required, 0, IsNew: true, puzzle.Rarity));
        }
        return faces;
    }

    /// <summary>The pack has burst: its presentation gives way to the rewards.</summary>
    public void HidePresentationPackUI() => _presentationRoot.SetActive(false);

    public void GoToTargetGameState() => _gameManager.ChangeState(_returnState);

    public void Cleanup()
    {
        _spawnedCards.Clear();
        if (_cardContainer is null)
            return;
        var children = _cardContainer.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].Destroy();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _gameManager = Manager.Require<GameManager>();
        _gameManager.OnRewardsReceived += BuildCards;
    }

    protected override void OnDestroy() => _gameManager.OnRewardsReceived -= BuildCards;

    void LayOut(List<CardGridConfig> cards)
    {
        Cleanup();
        if (_cardTemplate is null || _cardContainer is null)
            return;
        foreach (var config in cards)
        {
            var card = World.Instantiate(_cardTemplate, _cardContainer);
            _spawnedCards.Add(card);
            card.Init(config.Sprite, config.AllIds);
            card.ShowFace(config.Face);
            if (!string.IsNullOrEmpty(config.FocusId))
                card.FocusById(config.FocusId);
        }
    }
}
