using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>Owns one downloadable sprite. A failed load is only a warning, and leaves it without one.</summary>
public sealed class AddressableSpriteHandlerData
{
    public AddressableLoadedObject<Sprite>? AddressableLoadedSprite;
    public required AssetReference<Sprite> _spriteAssetReference;

    public async Task InitializeAsync()
    {
        ReleaseAssets();
        AddressableLoadedSprite = null;
        try
        {
            AddressableLoadedSprite = await _spriteAssetReference.LoadAsync();
        }
        catch (Exception failure)
        {
            GameLog.Warning(GameLogCategory.General).Log($"[AddressableSpriteHandlerData] - {failure}");
        }
    }

    public void ReleaseAssets() => AddressableLoadedSprite?.Release();
}
