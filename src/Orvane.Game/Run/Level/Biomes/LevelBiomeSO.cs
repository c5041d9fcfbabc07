using Orvane.Data;

namespace Orvane.LevelGeneration;

/// <summary>A biome: its light, and the variants with which it fills each type of grey box.</summary>
public sealed class LevelBiomeSO
{
    /// <summary>The name of a biome type.</summary>
    public required string _type;
    public required LightingProfileSettings _lightingProfile;
    internal ObstaclePooledCollection[] _obstacleDefinitions = [];
    internal ScenarioPooledCollection[] _propDefinitions = [];

    /// <summary>Scenery that differs from one side of the track to the other.</summary>
    internal ScenarioPooledCollection[] _leftOOBDefinitions = [];
    internal ScenarioPooledCollection[] _rightOOBDefinitions = [];
}
