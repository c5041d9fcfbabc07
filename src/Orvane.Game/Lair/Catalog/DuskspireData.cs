using System.Diagnostics.CodeAnalysis;
using Orvane.Data.Interfaces;
using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>
/// The lair's catalogue: every room and collection item, and none of the player's progress. The look-ups by id cover
/// the catalogue as it was made; what only the server defines is reached through <see cref="Rooms"/>.
/// </summary>
public sealed class DuskspireData : IGetSprite, AddressablesLoader
{
    internal AssetReference<Sprite>? _rewardFrameReference;
    internal AssetReference<Sprite>? _rewardMaskReference;
    internal AssetReference<Sprite>? _rewardBackFrameReference;
    internal int _rewardIconDelta = -40;
    public AssetReference<Sprite>? RoomBackgroundReference;
    public AssetReference<Sprite>? RoomBackgroundMirroredReference;

    /// <summary>In display order, once the server's definitions have been imported.</summary>
    public List<DuskspireRoom> Rooms = [];

    /// <summary>Looked up by position: common, rare, epic, legendary.</summary>
    public List<RarityIcons> PuzzleRarityIcons = [];
    public AddressableLoadedObject<Sprite>? RoomBackground;
    public AddressableLoadedObject<Sprite>? RoomBackgroundMirrored;

    readonly Dictionary<string, DuskspireRoom> _roomsById = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, DuskspireRoom> _roomsByPuzzleId = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, DuskspireRoomPuzzle> _puzzlesById = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Whatever has loaded pictures, including what the import has since dropped from the lists.</summary>
    readonly HashSet<AddressablesLoader> _loaded = [];
    AddressableLoadedObject<Sprite>? _rewardFrame;
    AddressableLoadedObject<Sprite>? _rewardMask;
    AddressableLoadedObject<Sprite>? _rewardBackFrame;

    public Constants? MetaConstants { get; set; }

    /// <summary>The rooms that the player can buy or own.</summary>
    public List<DuskspireRoom> AvailableRooms { get; set; } = [];

    /// <summary>The first room of an id wins. An item's id that occurs twice is a fault of the catalogue, and throws.</summary>
    public void RebuildDictionaries()
    {
        _roomsById.Clear();
        _roomsByPuzzleId.Clear();
        _puzzlesById.Clear();
        foreach (var room in Rooms)
        {
            if (room.Id.Length == 0 || !_roomsById.TryAdd(room.Id, room))
                continue;
            foreach (var puzzle in room.RoomPieces.Where(puzzle => puzzle.Id.Length > 0))
            {
                _puzzlesById.Add(puzzle.Id, puzzle);
                _roomsByPuzzleId.Add(puzzle.Id, room);
            }
        }
    }

    public DuskspireRoom? GetRoomById(string? roomId) => _roomsById.GetValueOrDefault(roomId ?? "");

    public DuskspireRoom? GetRoomByPuzzleId(string? pieceId) => _roomsByPuzzleId.GetValueOrDefault(pieceId ?? "");

    /// <summary>By position in <see cref="PuzzleRarityIcons"/>, whatever rarity the entry names; null outside the list.</summary>
    public Sprite? GetRarityIconByRarityIndex(int rarityIndex) =>
        rarityIndex >= 0 && rarityIndex < PuzzleRarityIcons.Count ? PuzzleRarityIcons[rarityIndex].Icon : null;

    public DuskspireRoomPuzzle? GetPuzzleById(string? puzzleId) => _puzzlesById.GetValueOrDefault(puzzleId ?? "");

    public bool TryGetRoomPuzzle(string key, [NotNullWhen(true)] out DuskspireRoomPuzzle? roomPuzzle) =>
        _puzzlesById.TryGetValue(key, out roomPuzzle);

    /// <summary>The index of the threshold that the player is working towards; past the last, that one's.</summary>
    public int GetCollectionLevelBasedOnScore(int currentScore)
    {
        if (MetaConstants?.CollectorMultiplier is not [_, ..] thresholds)
            return 0;
        var next = Array.FindIndex(thresholds, threshold => threshold > currentScore);
        return next < 0 ? thresholds.Length - 1 : next;
    }

    public bool TryGetSprite(string key, out Sprite? sprite)
    {
        var puzzle = GetPuzzleById(key);
        sprite = puzzle?.PuzzleImage?.Object;
        return puzzle is not null;
    }

    public bool TryGetRewardDecoration(string spriteId, [NotNullWhen(true)] out RewardDecoration? decoration)
    {
        decoration = TryGetSprite(spriteId, out var icon)
            ? new(icon, _rewardIconDelta, _rewardFrame?.Object, _rewardMask?.Object, _rewardBackFrame?.Object)
            : null;
        return decoration is not null;
    }

    /// <summary>Fails when a shared picture cannot be loaded; a room's or an item's is only a warning.</summary>
    public async Task InitializeAsync()
    {
        RebuildDictionaries();
        RoomBackground = await LairPicture.Reload(ref RoomBackground, RoomBackgroundReference);
        RoomBackgroundMirrored = await LairPicture.Reload(ref RoomBackgroundMirrored, RoomBackgroundMirroredReference);
        _rewardFrame = await LairPicture.Reload(ref _rewardFrame, _rewardFrameReference);
        _rewardMask = await LairPicture.Reload(ref _rewardMask, _rewardMaskReference);
        _rewardBackFrame = await LairPicture.Reload(ref _rewardBackFrame, _rewardBackFrameReference);
        await Task.WhenAll(Rooms.Select(LoadRoomAsync));
    }

    public void ReleaseAssets()
    {
        RoomBackground?.Release();
        RoomBackgroundMirrored?.Release();
        _rewardFrame?.Release();
        _rewardMask?.Release();
        _rewardBackFrame?.Release();
        foreach (var owner in _loaded)
            owner.ReleaseAssets();
        _loaded.Clear();
    }

    async Task LoadRoomAsync(DuskspireRoom room)
    {
        await LoadAsync(room);
        await Task.WhenAll(room.RoomPieces.Select(LoadAsync));
    }

    Task LoadAsync(AddressablesLoader owner)
    {
        _loaded.Add(owner);
        return owner.InitializeAsync();
    }
}
