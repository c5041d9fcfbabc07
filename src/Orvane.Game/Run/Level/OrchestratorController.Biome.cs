using Orvane.Controllers;
using Orvane.Data.Enums;
using Orvane.Managers;

namespace Orvane.LevelGeneration;

public sealed partial class OrchestratorController
{
    public const string BIOMES_PATH = "BiomeDefinitions/Biome_";

    /// <summary>The biomes that ship with the game, each keyed by <see cref="BIOMES_PATH"/> and its name.</summary>
    public required IReadOnlyList<AssetReference<LevelBiomeSO>> _packagedBiomes;

    Dictionary<string, PooledCollection> _pooledDefinitionsMap = [];
    Dictionary<string, PooledCollection> _leftOOBDefinitionMap = [];
    Dictionary<string, PooledCollection> _rightOOBDefinitionMap = [];
    AssetHandle<LevelBiomeSO>? _biomeHandle;
    string? _biomeKey;
    int _biomeLoads;

    /// <summary>The run's biome has loaded, or failed to. No segment should wake before.</summary>
    public bool IsBiomeSettled { get; private set; }

    public BiomeType BiomeType { get; private set; }

    /// <summary>Fills the grey boxes that wake from now on.</summary>
    public LevelBiomeSO? Biome
    {
        get;
        set
        {
            if (value is null || value == field)
                return;
            field = value;
            BiomeType = Enum.Parse<BiomeType>(value._type);
            _pooledDefinitionsMap = ByType([.. value._obstacleDefinitions, .. value._propDefinitions]);
            _leftOOBDefinitionMap = ByType(value._leftOOBDefinitions);
            _rightOOBDefinitionMap = ByType(value._rightOOBDefinitions);
        }
    }

    public Template<PooledObjectController>? GetPooledObject(string type) =>
        _pooledDefinitionsMap.GetValueOrDefault(type)?.GetController();

    public Template<PooledObjectController>? GetLeftOOBPooledObject(string type) =>
        _leftOOBDefinitionMap.TryGetValue(type, out var left) ? left.GetController() : GetPooledObject(type);

    public Template<PooledObjectController>? GetRightOOBPooledObject(string type) =>
        _rightOOBDefinitionMap.TryGetValue(type, out var right) ? right.GetController() : GetPooledObject(type);

    static Dictionary<string, PooledCollection> ByType(PooledCollection[] collections) =>
        collections.ToDictionary(collection => collection.Type);

    /// <summary>
    /// An event run takes the biome named by its level key, when one is packaged; any other run keeps the biome of
    /// the usual cycle. The track waits until the new one has loaded.
    /// </summary>
    public void UseEventBiome(string? levelKey)
    {
        if (FindBiome(BIOMES_PATH + levelKey) is not { } reference || reference.Key == _biomeKey)
            return;
        LoadBiomeAsync(reference).Forget();
    }

    Task LoadBiomeAsync()
    {
        var key = BIOMES_PATH + _gameData.StartingBiome;
        var reference = FindBiome(key);
        if (reference is not null)
            return LoadBiomeAsync(reference);
        IsBiomeSettled = true;
        return Task.FromException(new KeyNotFoundException($"There is no biome \"{key}\"."));
    }

    /// <summary>Only the latest load is kept, should an event's biome be asked for while the first still loads.</summary>
    async Task LoadBiomeAsync(AssetReference<LevelBiomeSO> reference)
    {
        var load = ++_biomeLoads;
        IsBiomeSettled = false;
        _biomeKey = reference.Key;
        var previous = _biomeHandle;
        var handle = _biomeHandle = reference.Load();
        try
        {
            var biome = await handle.Loading.WaitAsync(Destroyed);
            if (load != _biomeLoads)
                return;
            Manager.Get<RenderManager>()?.SetProfile(biome._lightingProfile);
            Biome = biome;
            previous?.Release();
        }
        finally
        {
            if (load == _biomeLoads)
                IsBiomeSettled = true;
        }
    }

    AssetReference<LevelBiomeSO>? FindBiome(string key) => _packagedBiomes.FirstOrDefault(biome => biome.Key == key);
}
