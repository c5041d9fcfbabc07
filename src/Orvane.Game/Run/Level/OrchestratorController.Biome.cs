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

    async Task LoadBiomeAsync()
    {
        try
        {
            var key = BIOMES_PATH + _gameData.StartingBiome;
            var reference = _packagedBiomes.FirstOrDefault(biome => biome.Key == key)
                ?? throw new KeyNotFoundException($"There is no biome \"{key}\".");
            _biomeHandle = reference.Load();
            var biome = await _biomeHandle.Loading.WaitAsync(Destroyed);
            Manager.Get<RenderManager>()?.SetProfile(biome._lightingProfile);
            Biome = biome;
        }
        finally
        {
            IsBiomeSettled = true;
        }
    }
}
