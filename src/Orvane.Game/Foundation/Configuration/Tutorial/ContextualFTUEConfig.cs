/*
 * Keeps the tutorial screens in an array and indexes them by id. BakeMap has to run again after
 * the array changes, because TryGet reads only the map, while Screens and GetScreenIndex read the
 * array directly.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Data.Enums;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>The texts and pictures of the contextual tutorials.</summary>
public sealed class ContextualFTUEConfig
{
    internal ContextualFTUEData[] _screens = [];
    readonly Dictionary<ContextualFTUEId, ContextualFTUEData> _map = [];

    public IReadOnlyList<ContextualFTUEData> Screens => _screens;

    public void BakeMap()
    {
        // Clearing first drops ids that have left the array. When two screens share an id, the
        // last one wins in the map, whereas GetScreenIndex finds the first.
        _map.Clear();
        foreach (var screen in _screens)
            _map[screen.Id] = screen;
    }

    /// <summary>Finds nothing before <see cref="BakeMap"/>.</summary>
    public bool TryGet(ContextualFTUEId id, [NotNullWhen(true)] out ContextualFTUEData? data) =>
        _map.TryGetValue(id, out data);

    /// <returns>Where the first tip of that id stands among <see cref="Screens"/>, or -1.</returns>
    public int GetScreenIndex(ContextualFTUEId id) => Array.FindIndex(_screens, screen => screen?.Id == id);

    public sealed class ContextualFTUEData
    {
        public required ContextualFTUEId Id;
        public required ContextualFTUEType Type;
        public LocalizedString? TitleLocalized;
        public LocalizedString? Box1Localized;
        public LocalizedString? Box2Localized;
        public LocalizedString? Box3Localized;
        public Sprite? Image1;
        public Sprite? Image2;
        public Sprite? Image3;
    }
}
