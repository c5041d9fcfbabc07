using Orvane.Data;

namespace Orvane.Managers;

/// <summary>Loads the pictures that differ by language, once downloadable content is in place.</summary>
public sealed class SpriteLocalizationManager : Manager
{
    public required AssetReference<LocalizedSpriteDatabase> _localizedSpriteDatabaseReference;

    GameManager _gameManager = null!;
    AddressableLoadedObject<LocalizedSpriteDatabase>? _database;

    /// <summary>None until it has loaded; localised images then keep their own sprites.</summary>
    public LocalizedSpriteDatabase? LocalizedSpriteDatabaseSO => _database?.Object;

    public async Task InitializeAssets()
    {
        var loaded = await _localizedSpriteDatabaseReference.LoadAsync();
        _database?.Release();
        _database = loaded;
    }

    protected override void OnCreate()
    {
        _gameManager = Require<GameManager>();
        if (_gameManager.AddressablesLoaded)
            Load();
        else
            _gameManager.OnAddressablesLoaded += Load;
    }

    protected override void OnDestroy()
    {
        _gameManager.OnAddressablesLoaded -= Load;
        _database?.Release();
    }

    void Load() => InitializeAssets().Forget();
}
