/*
 * Picks the recorded collection that fits the running device and quality level, and warms it once
 * the first frame comes. Nothing remembers the match: each query searches the array again, so a
 * change of quality level can change the answers of IsOrWillWarmup and IsWarmedUp.
 */
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Managers;

namespace Orvane.Performance;

/// <summary>Replays a recorded collection if one fits this device; start-up then needs no warm-up scene.</summary>
public sealed class GraphicsStateWarmupManager : Manager
{
    internal bool _warmUpOnStart = true;
    internal GraphicsStateCollection[] _collections = [];

    public bool IsOrWillWarmup() => FindExistingCollection() is not null;

    public bool IsWarmedUp() => FindExistingCollection()?.IsWarmedUp ?? false;

    public void WarmUpMatchingCollection()
    {
        if (FindExistingCollection() is not { } match)
        {
            var device = DeviceFacts.Current;
            GameLog
                .Warning(GameLogCategory.Performance)
                .Log(
                    $"No graphics state collection matched quality {Quality.Current.Name}, "
                        + $"platform {device.Platform}, graphics device {device.GraphicsDevice}."
                );
            return;
        }
        match.WarmUp();
        GameLog
            .Debug(GameLogCategory.Performance)
            .Log($"Warmed graphics state collection. Variants: {match.VariantCount}, States: {match.States.Count}.");
    }

    protected override void OnFirstFrame()
    {
        // IsWarmedUp is false for a missing match as well as a cold one, so a device without a
        // collection still gets the warning.
        if (_warmUpOnStart && !IsWarmedUp())
            WarmUpMatchingCollection();
    }

    /// <summary>
    /// The first match in array order wins. A collection without states is passed over, so it never
    /// counts as a warm-up.
    /// </summary>
    GraphicsStateCollection? FindExistingCollection() =>
        Array.Find(_collections, static collection =>
            collection.States.Count > 0
            && collection.Platform == DeviceFacts.Current.Platform
            && collection.GraphicsDevice == DeviceFacts.Current.GraphicsDevice
            && collection.QualityName == Quality.Current.Name
        );
}
