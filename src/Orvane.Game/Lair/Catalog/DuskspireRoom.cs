using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>A room of the lair. Its price, order, availability and pieces come from the server.</summary>
public sealed class DuskspireRoom : AddressablesLoader
{
    /// <summary>The server's store and inventory id is this one with the "room_" prefix.</summary>
    public required string Id;
    public string Name = "";

    /// <summary>The player's level of the room, copied from the inventory.</summary>
    public int Level = 1;
    public int Cost;
    public int Order;
    public Color RoomColor = Color.White;
    public AssetReference<Sprite>? RoomTitleImageReference;
    public AssetReference<Sprite>? RoomBGImageReference;
    public AssetReference<Sprite>? RoomIconImageReference;
    public bool UseMirrorLayout;
    public bool IsAvailable;
    public List<DuskspireRoomPuzzle> RoomPieces = [];
    public AddressableLoadedObject<Sprite>? RoomTitleImage;
    public AddressableLoadedObject<Sprite>? RoomBGImage;
    public AddressableLoadedObject<Sprite>? RoomIconImage;

    /// <summary>Loads the room's own pictures. A failure is only a warning, and leaves the later ones unloaded.</summary>
    public async Task InitializeAsync()
    {
        try
        {
            RoomTitleImage = await LairPicture.Reload(ref RoomTitleImage, RoomTitleImageReference);
            RoomBGImage = await LairPicture.Reload(ref RoomBGImage, RoomBGImageReference);
            RoomIconImage = await LairPicture.Reload(ref RoomIconImage, RoomIconImageReference);
        }
        catch (Exception failure)
        {
            GameLog.Warning(GameLogCategory.General).Log($"[DuskspireRoom] {failure}");
        }
    }

    public void ReleaseAssets()
    {
        RoomTitleImage?.Release();
        RoomBGImage?.Release();
        RoomIconImage?.Release();
    }
}
