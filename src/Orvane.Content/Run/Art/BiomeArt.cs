using Orvane.Content.Kit.Modelling;
using Orvane.Data.Enums;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Run;

/// <summary>
/// How a biome looks: its light, and the variants of every obstacle and scenery type. Models are centred in x and z.
/// Floors have their top at y = 0 and everything else stands there. Ramps rise toward +z. Out-of-bounds pieces are
/// made for the left of the track, and may be mirrored.
/// </summary>
public abstract partial class BiomeArt
{
    protected const float Lane = 2.5f;

    /// <summary>The longest face that still follows the bend of the track.</summary>
    const float BendStep = 5;

    public static BiomeArt Foundry { get; } = new FoundryArt();
    public static BiomeArt Cliff { get; } = new CliffArt();

    public IReadOnlyDictionary<ScenarioType, IReadOnlyList<Model>> Scenery =>
        field ??= Catalogue<ScenarioType>(SceneryVariants);
    public IReadOnlyDictionary<ObstacleType, IReadOnlyList<Model>> Obstacles =>
        field ??= Catalogue<ObstacleType>(ObstacleVariants);

    /// <summary>The skyline, about 220 m ahead of its origin. Keep it under the camera, unturned.</summary>
    public Model Backdrop => field ??= new Model("Backdrop", () => Skyline()) { Material = Material.Backdrop };

    public IEnumerable<Model> Models =>
        Obstacles.Values.Concat(Scenery.Values).SelectMany(each => each).Append(Backdrop);

    /// <summary>A new copy of the biome's light, fog and sky.</summary>
    public abstract Lighting Lighting { get; }

    /// <summary>The active events' own biomes.</summary>
    public static BiomeArt Proteinld { get; } = new ProteinldArt();
    public static BiomeArt Frostld { get; } = new FrostldArt();

    public static IEnumerable<BiomeArt> All => new[] { Foundry, Cliff, Proteinld, Frostld }.Distinct();

    public static BiomeArt Of(BiomeType biome) =>
        biome switch
        {
            BiomeType.Duskspire_Cliff => Cliff,
            BiomeType.Event_Proteinld => Proteinld,
            BiomeType.Event_Frostld => Frostld,
            _ => Foundry,
        };

    protected abstract Shape Skyline();

    static Dictionary<T, IReadOnlyList<Model>> Catalogue<T>(Func<T, Func<Joint>[]> variants)
        where T : struct, Enum =>
        Enum.GetValues<T>()
            .ToDictionary(
                type => type,
                IReadOnlyList<Model> (type) =>
                    [
                        .. variants(type)
                            .Select(
                                (sculpt, index) =>
                                    new Model($"{type} {index + 1}", () =>
                                        sculpt().Reshaped(shape => shape.Sliced(BendStep))
                                    )
                            ),
                    ]
            );

    static Func<Joint>[] Seeded(int count, Func<int, Joint> sculpt) =>
        [.. Enumerable.Range(0, count).Select(Func<Joint> (seed) => () => sculpt(seed))];
}
