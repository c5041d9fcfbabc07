using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>Something that changes Vorgath's look. Its icon and model are loaded on demand.</summary>
public abstract class PersonalizationItemBase : AddressablesLoader
{
    public required string Id;
    public LocalizedString? LocalizedName;

    /// <summary>A line on what the look is, for the cards that show it.</summary>
    public LocalizedString? LocalizedDescription;
    public AddressableLoadedObject<Sprite>? AddressableLoadedIcon;
    public AddressableLoadedObject<Template>? AddressableLoadedPrefab;

    public required AssetReference<Sprite> _iconAssetReference;
    public required AssetReference<Template> _prefabAssetReference;

    /// <summary>
    /// The icon and the model are loaded apart, so that a missing icon costs only the icon. A failure is only logged,
    /// so that one broken item does not stop the others.
    /// </summary>
    public async Task InitializeAsync()
    {
        AddressableLoadedIcon?.Release();
        AddressableLoadedIcon = null;
        AddressableLoadedIcon = await LoadAsync(_iconAssetReference);

        AddressableLoadedPrefab?.Release();
        AddressableLoadedPrefab = null;
        AddressableLoadedPrefab = await LoadAsync(_prefabAssetReference);
    }

    public void ReleaseAssets()
    {
        AddressableLoadedIcon?.Release();
        AddressableLoadedPrefab?.Release();
    }

    async Task<AddressableLoadedObject<T>?> LoadAsync<T>(AssetReference<T> reference)
        where T : class
    {
        try
        {
            return await reference.LoadAsync();
        }
        catch (Exception failure)
        {
            GameLog.Warning(GameLogCategory.General).Log($"[PersonalizationItemBase] ID: {Id} - {failure}");
            return null;
        }
    }

    public Task<string> GetNameAsync() => Task.FromResult(LocalizedName?.Get() ?? "");
}
