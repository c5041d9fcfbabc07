/*
 * Loads the group of styles keyed by the name of T and serves lookups from an index by ID.
 * InitializeAsync has to complete first; until then both lookups log an error and return false. A
 * feature lookup turns the live operations flag into an id and hands it to the lookup by id, which
 * falls back to the style "default". ReleaseAssets drops the index, the handle and the load state
 * together, so the next InitializeAsync loads anew.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Data.Interfaces;
using Orvane.Managers;

namespace Orvane.Data.Styles;

/// <summary>Loads every style of one kind, and tells which of them live operations want a feature to use.</summary>
public sealed class StyleSystem<T> : IInitializeAsync
    where T : class, IStyle
{
    const string DEFAULT_STYLE = "default";
    const string ASSET_CONTENT = "AssetContent";

    readonly Dictionary<string, T> _map = [];
    AssetHandle<IReadOnlyList<T>>? _stylesHandle;
    Task? _initializeTask;
    bool _initialized;

    /// <summary>Calls during a load share it. A failed load is logged and leaves the system empty.</summary>
    public Task InitializeAsync() =>
        _initialized ? Task.CompletedTask
        : _initializeTask is { IsCompleted: false } ? _initializeTask
        : _initializeTask = LoadAddressablesAsync();

    public void ReleaseAssets()
    {
        _map.Clear();
        _stylesHandle?.Release();
        (_stylesHandle, _initializeTask, _initialized) = (null, null, false);
    }

    /// <summary>The flag is read on every call. Without a global entry, a feature gets the default style.</summary>
    public bool TryGetFeatureStyle(string featureId, [NotNullWhen(true)] out T? style)
    {
        style = null;
        if (!IsReadyFor(nameof(TryGetFeatureStyle)))
            return false;
        if (
            Manager.Get<SatoriManager>() is not { } liveOps
            || !liveOps.TryGetFlags(ASSET_CONTENT, out StylesMap? choice)
        )
            return false;

        // A feature's own style counts only when its entry has Override set and a non-empty Style.
        // With a global style "winter" and an entry { Style: "gold", Override: false }, the id is
        // "winter"; with Override true it is "gold".
        var id = choice?.Overrides?.GetValueOrDefault(featureId) is { Override: true, Style: { Length: > 0 } own }
            ? own
            : choice?.Global?.Style;
        return TryGetStyle(id ?? DEFAULT_STYLE, out style);
    }

    /// <summary>An unknown id gets the default style.</summary>
    public bool TryGetStyle(string id, [NotNullWhen(true)] out T? style)
    {
        style = null;
        if (!IsReadyFor(nameof(TryGetStyle)))
            return false;
        if (_map.TryGetValue(id, out style))
            return true;
        GameLog
            .Warning(GameLogCategory.General)
            .Log($"StyleSystem - TryGetStyle: id {id} wasn't found. Using default style.");
        // Still false when the loaded group holds no style with the id "default".
        return _map.TryGetValue(DEFAULT_STYLE, out style);
    }

    async Task LoadAddressablesAsync()
    {
        var key = typeof(T).Name;
        // The local keeps hold of this load's handle, because ReleaseAssets can set the field to
        // null during the wait.
        var handle = _stylesHandle = AssetLibrary.Current.LoadGroup<T>(key);
        await MainLoop.WaitAsync(Wait.For(handle.Loading));
        // If the handle was released during the wait, its styles must neither fill the map nor
        // mark the system as ready.
        if (!handle.IsHeld)
            return;
        if (handle.Asset is not { } styles)
        {
            GameLog
                .Error(GameLogCategory.General)
                .Log($"StyleSystem - InitializeAsync: failed to load styles for key {key}.");
            // Gives the handle back and clears the state; a later InitializeAsync call then starts
            // a new load.
            ReleaseAssets();
            return;
        }

        foreach (var style in styles)
        {
            // The first style with an ID wins; a later one is logged and skipped.
            if (!_map.TryAdd(style.ID, style))
                GameLog
                    .Error(GameLogCategory.General)
                    .Log($"StyleSystem - InitializeAsync: duplicated style key {style.ID}.");
        }
        _initialized = true;
    }

    bool IsReadyFor(string operation)
    {
        if (!_initialized)
            GameLog.Error(GameLogCategory.General).Log($"StyleSystem - {operation}: wasn't initialized.");
        return _initialized;
    }

    /// <summary>The flag "AssetContent".</summary>
    public sealed class StylesMap
    {
        public StyleData? Global;

        /// <summary>By feature id.</summary>
        public Dictionary<string, StyleData?>? Overrides = [];
    }

    public sealed class StyleData
    {
        public string? Style;
        public bool Override;
    }
}
