using System.Runtime.CompilerServices;

namespace Orvane.Data;

/// <summary>
/// A template is a function, so to read its settings the pools build it once. That sample is not wasted: it becomes
/// the first instance.
/// </summary>
internal static class TemplateSamples
{
    static readonly ConditionalWeakTable<Template<Component>, Sample> Samples = [];

    static TemplateSamples() => StaticState.OnReset(Samples.Clear);

    public static IPoolChild? PoolChild(this Template<Component> template) =>
        Samples.GetValue(template, static build => new Sample(build())).Settings;

    /// <summary>A detached copy that nothing else has been given.</summary>
    public static Component Copy(this Template<Component> template) =>
        (Samples.TryGetValue(template, out var sample) ? sample.Take() : null) ?? template();

    sealed class Sample(Component built)
    {
        Component? _unused = built;

        public IPoolChild? Settings { get; } =
            built.Object.Get<IPoolChild>() is { } child
                ? new PoolSettings(child.GetId, child.DefaultCapacity, child.Max, child.InPool())
                : null;

        public Component? Take() => Interlocked.Exchange(ref _unused, null);
    }

    sealed record PoolSettings(string GetId, int DefaultCapacity, int Max, bool IsPooled) : IPoolChild
    {
        public bool InPool() => IsPooled;
    }
}
