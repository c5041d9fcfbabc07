using System.Reflection;
using Orvane.Content.Kit.Modelling;

namespace Orvane.Content.Run;

/// <summary>Every model that a run can show.</summary>
public static class RunModels
{
    /// <summary>Their static models are found by themselves.</summary>
    static readonly Type[] Catalogues =
    [
        typeof(Vorgath),
        // The staff that he whirls in flight, which his figure in the profile holds ready as well.
        typeof(VorgathSkins),
        typeof(Pickups),
        typeof(PerkArt),
        typeof(HeroArt),
        typeof(Enemies),
        typeof(Hazards),
        typeof(Clutter),
        typeof(ProteinTub),
    ];

    static readonly Lazy<Task> Preparation = new(static () => Task.Run(Prepare));

    /// <summary>Models them all off the main thread, once in a process.</summary>
    public static Task PrepareAsync() => Preparation.Value;

    static void Prepare()
    {
        // The rest of start-up needs cores too.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 4) };
        Model[] models = [.. Catalogues.SelectMany(ModelsIn), .. BiomeArt.All.SelectMany(biome => biome.Models)];
        Parallel.ForEach(models, options, static model => model.Prepare());
        Hazards.FlameSheet.Prepare();
    }

    static IEnumerable<Model> ModelsIn(Type catalogue) =>
        catalogue
            .GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => field.GetValue(null))
            .OfType<Model>();
}
