using System.Runtime.CompilerServices;

namespace Orvane.Data;

/// <summary>A template is a function, so to read its settings the pools build it once and keep that, detached.</summary>
internal static class TemplateSamples
{
    static readonly ConditionalWeakTable<Template<Component>, Component> Samples = [];

    public static Component Sample(this Template<Component> template) =>
        Samples.GetValue(template, static build => build());

    public static IPoolChild? PoolChild(this Template<Component> template) =>
        template.Sample().Object.Get<IPoolChild>();
}
