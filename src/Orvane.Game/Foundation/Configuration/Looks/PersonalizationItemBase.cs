using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>Something that changes Vorgath's look. Its icon and model are loaded on demand.</summary>
public abstract class PersonalizationItemBase : AddressablesLoader
{
    public required string Id;
    public LocalizedString? LocalizedName;
    public AddressableLoadedObject<Sprite>? AddressableLoadedIcon;
    public AddressableLoadedObject<Template>? AddressableLoadedPrefab;

    public required AssetReference<Sprite> _iconAssetReference;
    public required AssetReference<Template> _prefabAssetReference;

    /// <summary>A failure is only logged, so that one broken item does not stop the others.</summary>
    public async Task InitializeAsync()
    {
        try
        {
            AddressableLoadedIcon?.Release();
            AddressableLoadedIcon = null;
            AddressableLoadedIcon = await _iconAssetReference.LoadAsync();

            AddressableLoadedPrefab?.Release();
            AddressableLoadedPrefab = null;
            AddressableLoadedPrefab = await _prefabAssetReference.LoadAsync();
        }
        catch (Exception failure)
        {
            GameLog.Warning(GameLogCategory.General).Log($"[PersonalizationItemBase] ID: {Id} - {failure}");
        }
    }

    public void ReleaseAssets()
    {
        AddressableLoadedIcon?.Release();
        AddressableLoadedPrefab?.Release();
    }

    public Task<string> GetNameAsync() => Task.FromResult(LocalizedName?.Get() ?? "");
}
