using Orvane.Data;
using Orvane.Data.Interfaces;
using Orvane.Data.Payload;
using Orvane.Protocol;
using Orvane.UI;

namespace Orvane.Managers;

public sealed partial class RewardsManager
{
    const string GrantLogPrefix = "UIBattlePass - GrantRewardAsync: ";

    /// <summary>The skin or prop that was shown last.</summary>
    public Reward3dData? Reward3d { get; private set; }

    static GameManager Game => Require<GameManager>();
    static NakamaManager Server => Require<NakamaManager>();
    static GameLog.LogEmitter Debug => GameLog.Debug(GameLogCategory.General);

    /// <summary>
    /// Presents a reward that the server has already granted, and completes when the player has seen it. Only a card
    /// pack still changes anything there, by being opened.
    /// </summary>
    /// <param name="quantity">Every quantity is presented alike.</param>
    /// <param name="origin">Where a currency's icons fly from.</param>
    /// <param name="stateToTransition">The state to return to from a reward that has a screen of its own.</param>
    /// <param name="piecesHeldBefore">
    /// Of a collection item, the pieces that the player held before the grant: the server pays those that the item
    /// does not need as Dust, so only the missing ones fill its bar.
    /// </param>
    /// <param name="spareDust">Of a collection item, the Dust that the grant paid for the pieces that it did not need.</param>
    /// <param name="source">
    /// What gave a reward that the player did not claim: named on the page that shows its pieces, or in a notice as
    /// a currency's icons fly to its counter.
    /// </param>
    public Task GrantRewardAsync(
        string itemName,
        int quantity,
        Transform origin,
        GameStates stateToTransition,
        long piecesHeldBefore = 0,
        int spareDust = 0,
        string? source = null
    )
    {
        if (itemName.Contains(CardPackMarker))
            return GrantCardPackAsync(itemName, stateToTransition);
        if (itemName.Contains(SkinMarker))
            return GrantSkinAsync(itemName, stateToTransition);
        if (itemName.Contains(PropMarker))
            return GrantPropAsync(itemName, stateToTransition);
        if (_duskspireData.TryGetRoomPuzzle(itemName, out var item))
            return GrantCollectionItemAsync(
                item,
                quantity,
                piecesHeldBefore,
                spareDust,
                origin,
                stateToTransition,
                source
            );
        if (_villainsConfigData.TryGetRewardDecoration(VillainId(itemName), out var booster))
            return GrantBoosterAsync(VillainId(itemName), booster);
        return GrantCurrencyAsync(itemName, origin, source);
    }

    public async Task Show3DReward(Reward3dData data, GameStates stateToTransition)
    {
        Game.ChangeState(GameStates.Reward3dScreen);
        if (
            Require<UIManager>().TryGetScreenInstance(GameScreenType.BP3dRewardPopup, out var screen)
            && screen is IUI3DReward stage
        )
            await stage.ShowPopupAsync(data);
        Game.ChangeState(stateToTransition);
    }

    /// <summary>
    /// Opens a pack that the server has granted and shows its cards, then returns to stateToTransition; completes once
    /// the player has closed them. A pack that cannot be opened now opens at the main menu, after any before it.
    /// </summary>
    public async Task OpenCardPacketAsync(string id, GameStates stateToTransition)
    {
        Debug.Log($"RewardsManager: OpenPack {id}");
        await Require<IAPManager>().OpenPackNowAsync(id, stateToTransition);
        await MainLoop.Until(() => Game.CurrentGameState != GameStates.PackOpeningSequence, Destroyed);
    }

    static Task GrantCurrencyAsync(string currency, Transform origin, string? source)
    {
        var trail = Require<RewardTrailCoordinator>();
        if (source is not null)
            Get<UINotice>()?.Show(source, trail.TrailSeconds);
        return Task.WhenAll(
            trail.ShowRewardTrailAsync(currency, origin),
            Server.EconomySystem?.RefreshAsync() ?? Task.CompletedTask
        );
    }

    static void LogUnknown(string kind, string id) =>
        GameLog.Error(GameLogCategory.General).Log($"{GrantLogPrefix}{kind} wasn't found {id} ");

    Task GrantCardPackAsync(string id, GameStates nextState)
    {
        Debug.Log($"{GrantLogPrefix}Open vorgpack {id}");
        return OpenCardPacketAsync(id, nextState);
    }

    async Task GrantSkinAsync(string id, GameStates nextState)
    {
        Debug.Log($"{GrantLogPrefix}Open skin {id}");
        if (_skinsAndPropsData.GetSkinById(id) is not { } skin)
        {
            LogUnknown("Skin", id);
            return;
        }
        Reward3d = new(skin, null, _newSkinText.Get(), $"{await skin.GetNameAsync()} Vorgath");
        await Show3DReward(Reward3d, nextState);
    }

    async Task GrantPropAsync(string id, GameStates nextState)
    {
        Debug.Log($"{GrantLogPrefix}Open prop {id}");
        if (_skinsAndPropsData.GetPropById(id) is not { } prop)
        {
            LogUnknown("Prop", id);
            return;
        }
        Reward3d = new(Game.CurrentSelectedSkin, prop, _newPropText.Get(), await prop.GetNameAsync());
        await Show3DReward(Reward3d, nextState);
    }

    /// <summary>
    /// An item is shown as a pack that holds the pieces given: those that it needed fill its bar, and the Dust paid
    /// for the others comes on the pack's Dust page, as a pack's spare pieces do, also when the item was complete.
    /// </summary>
    async Task GrantCollectionItemAsync(
        DuskspireRoomPuzzle item,
        int quantity,
        long heldBefore,
        int spareDust,
        Transform origin,
        GameStates nextState,
        string? source
    )
    {
        Debug.Log($"{GrantLogPrefix}item ");
        var required = item.RequiredShardToUnlock;
        var given = quantity > 0 ? quantity : required;
        var missing = (int)Math.Clamp(required - heldBefore, 0, given);
        // Without the Dust known, spare pieces would read as needed ones.
        var spare = spareDust > 0 ? given - missing : 0;
        if (missing + spare == 0)
        {
            await GrantCurrencyAsync(Currencies.Dust.ToServerID(), origin, source);
            return;
        }
        var isNew = heldBefore > 0 ? 0 : 1;
        var pieces = Enumerable
            .Range(0, missing)
            .Select(_ => new PieceAdquired(item.Id, item.Rarity, villainy: 0, isNew, dust: 0))
            .Concat(
                Enumerable
                    .Range(0, spare)
                    .Select(i => new PieceAdquired(item.Id, item.Rarity, 0, 0, SpareShare(spareDust, spare, i)))
            );
        await Game.ShowPackOpeningSequence(CardPackTypes.None, [.. pieces], nextState, source);
        await MainLoop.Until(() => Game.CurrentGameState != GameStates.PackOpeningSequence, Destroyed);
    }

    /// <summary>The Dust split over the spare pieces, each of them at least 1, the rest on the first.</summary>
    static int SpareShare(int dust, int spares, int index)
    {
        var each = Math.Max(1, dust / spares);
        return index == 0 ? Math.Max(each, dust - each * (spares - 1)) : each;
    }

    Task GrantBoosterAsync(string villainId, RewardDecoration decoration)
    {
        Debug.Log($"{GrantLogPrefix}Open perk ");
        var name = ServerIdDisplayHelper.GetDisplayValue(villainId);
        return Game.DisplayRewardAsync(decoration, _boosterText.Get(char.ToUpperInvariant(name[0]) + name[1..]));
    }
}
