/*
 * Draws a pooled prefab by weight for one type of grey box. A collection is keyed by the text of
 * its enum member, the same text a grey box passes when it asks for a variant, so renaming a
 * member changes both ends together.
 */
using Orvane.Controllers;
using Orvane.Data.Enums;

namespace Orvane.LevelGeneration;

public sealed record WeightedPooledObject(float Weight, Template<PooledObjectController> ControllerPrefab);

/// <summary>The variants of one type of grey box.</summary>
public abstract class PooledCollection(string type, WeightedPooledObject[] weightedPooledObjects)
{
    readonly float _totalWeight = weightedPooledObjects.Sum(variant => variant.Weight);

    public string Type => type;
    public IReadOnlyList<WeightedPooledObject> WeightedPooledObjects => weightedPooledObjects;

    /// <summary>A variant drawn by weight; none from an empty collection.</summary>
    public Template<PooledObjectController>? GetController() =>
        weightedPooledObjects switch
        {
            [] => null,
            [var only] => only.ControllerPrefab,
            _ => VariantAt(Rng.Range(0, _totalWeight)),
        };

    /// <summary>
    /// Takes each weight off the draw in turn and stops at zero or below: with weights 1 and 3, a
    /// draw of 2.5 becomes 1.5, then -1.5, and picks the second. The last return covers a draw that
    /// rounding leaves just above zero.
    /// </summary>
    internal Template<PooledObjectController> VariantAt(float draw)
    {
        foreach (var variant in weightedPooledObjects)
            if ((draw -= variant.Weight) <= 0)
                return variant.ControllerPrefab;
        return weightedPooledObjects[0].ControllerPrefab;
    }
}

public sealed class ObstaclePooledCollection(ObstacleType type, params WeightedPooledObject[] variants)
    : PooledCollection(type.ToString(), variants);

public sealed class ScenarioPooledCollection(ScenarioType type, params WeightedPooledObject[] variants)
    : PooledCollection(type.ToString(), variants);
