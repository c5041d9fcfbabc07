using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>A collection item, which the player assembles from pieces.</summary>
public sealed class DuskspireRoomPuzzle : AddressablesLoader
{
    public required string Id;
    public string Name = "";

    /// <summary>When it is set, <see cref="Name"/> follows it from language to language.</summary>
    public LocalizedString? LocalizedName;
    public string Description = "";

    /// <summary>A <see cref="Rarities.PuzzleRarities"/> value.</summary>
    public int Rarity;
    public AssetReference<Sprite>? PuzzleImageReference;
    public PuzzleType PuzzleType;

    /// <summary>How many pieces complete the item.</summary>
    public int RequiredShardToUnlock;
    public AddressableLoadedObject<Sprite>? PuzzleImage;

    public async Task InitializeAsync()
    {
        try
        {
            PuzzleImage = await LairPicture.Reload(ref PuzzleImage, PuzzleImageReference);
        }
        catch (Exception failure)
        {
            GameLog.Warning(GameLogCategory.General).Log($"[DuskspireRoomPuzzle] ID: {Id} - {failure}");
        }

        Cleanup();
        if (LocalizedName is not { IsEmpty: false } name)
            return;
        name.Changed += LocalizedNameUpdate;
        LocalizedNameUpdate(name.Get());
    }

    public void ReleaseAssets() => PuzzleImage?.Release();

    /// <summary>Stops following the language.</summary>
    public void Cleanup()
    {
        if (LocalizedName is { IsEmpty: false })
            LocalizedName.Changed -= LocalizedNameUpdate;
    }

    public void LocalizedNameUpdate(string value)
    {
        if (value.Length > 0)
            Name = value;
    }
}
