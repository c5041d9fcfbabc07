/*
 * Gathers the graphics states drawn in a development build into one collection and writes it to
 * disk as JSON. By default tracing begins on the first frame, and destruction ends it and saves
 * the result; two flags turn these off. Callers can begin, end, save or clear in between, and get
 * false and a logged warning when a request is refused. All of these work on the same collection
 * field, which Clear replaces.
 */
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Managers;

namespace Orvane.Performance;

/// <summary>In a development build, records the graphics states that are drawn. Otherwise it destroys its object.</summary>
public sealed class GraphicsStateCollectorManager : Manager
{
    public const string FILE_EXTENSION = ".graphicsstate";
    public const string COLLECTION_FOLDER_NAME = "GraphicsStateCollections";

    internal bool _beginTracingOnStart = true;
    internal bool _allowSaveToDiskOnDestroy = true;

    /// <summary>
    /// Clear puts another instance here, so a reference kept across calls may point to a collection
    /// that is no longer recorded into.
    /// </summary>
    GraphicsStateCollection _graphicsStateCollection = new();

    public static bool IsDevelopmentMode => Application.IsDevelopmentBuild;
    public bool IsTracing => _graphicsStateCollection.IsTracing;
    public string? LastSavedPath { get; private set; }

    static GameLog.LogEmitter Debug => GameLog.Debug(GameLogCategory.Performance);

    public bool BeginTracing()
    {
        var trace = _graphicsStateCollection;
        if (!CanUseTracing())
            return false;
        if (!trace.BeginTrace())
            return Refuse("Graphics state tracing is already active.");
        Debug.Log(
            $"Graphics state tracing started. Platform: {trace.Platform}, Device: {trace.GraphicsDevice}, "
                + $"Quality: {trace.QualityName}."
        );
        return true;
    }

    public bool EndTracing()
    {
        var trace = _graphicsStateCollection;
        if (!CanUseTracing())
            return false;
        if (!IsTracing)
            return Refuse("Graphics state tracing is not active.");
        trace.EndTrace();
        Debug.Log($"Graphics state tracing ended. Variants: {trace.VariantCount}, States: {trace.States.Count}.");
        return true;
    }

    public bool SaveToFile() =>
        SaveToFile(Path.Combine(Info.PersistentPath, COLLECTION_FOLDER_NAME, GetUniqueFileName()));

    /// <summary>A trace that is under way goes on.</summary>
    public bool SaveToFile(string path)
    {
        if (!CanUseTracing())
            return false;
        try
        {
            // Only I/O and access failures become a false result. Others, such as the
            // ArgumentException that GetFullPath throws for an empty path, reach the caller.
            AtomicFile.Write(Path.GetFullPath(path), _graphicsStateCollection.ToJson());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Refuse("Failed to save graphics state collection to: " + path);
        }
        // Holds the path as the caller gave it, so a relative one stays relative. A failed save
        // leaves the previous value.
        LastSavedPath = path;
        Debug.Log("Saved graphics state collection to: " + path);
        return true;
    }

    /// <summary>A trace that is under way goes on, into the new collection.</summary>
    public bool Clear()
    {
        if (!CanUseTracing())
            return false;
        // Read before EndTrace, after which it could no longer tell whether the new collection has
        // to go on tracing.
        var wasTracing = IsTracing;
        _graphicsStateCollection.EndTrace();
        _graphicsStateCollection = new();
        if (wasTracing)
            _graphicsStateCollection.BeginTrace();
        Debug.Log("Graphics state collection cleared.");
        return true;
    }

    /// <summary>
    /// Logs a warning on every refusal, so it is more than a silent query.
    /// </summary>
    public static bool CanUseTracing() =>
        IsDevelopmentMode || Refuse("Graphics state tracing is only available in development builds.");

    /// <summary>
    /// Platform, device and quality tell recordings from different setups apart, and the UTC time
    /// down to the millisecond separates saves from the same setup. Platform "Windows", device "GPU
    /// 5" and quality "High" give a name that starts with GSC_WIN_GPU_5_High_.
    /// </summary>
    public string GetUniqueFileName()
    {
        var trace = _graphicsStateCollection;
        return $"GSC_{GetPlatformAbbreviation(trace.Platform)}_{SanitizeFileName(trace.GraphicsDevice)}_"
            + $"{SanitizeFileName(trace.QualityName)}_{GameTime.UtcNow:yyyyMMdd_HHmmss_fff}{FILE_EXTENSION}";
    }

    public static string GetPlatformAbbreviation(string platform) =>
        platform switch
        {
            "macOS" => "MAC",
            "Windows" => "WIN",
            "iOS" => "IOS",
            "Android" => "AND",
            _ => SanitizeFileName(platform),
        };

    /// <summary>
    /// Each space or invalid character becomes one underscore, so neighbours are not merged: " Fast
    /// GPU/2 " gives "Fast__GPU_2". A null or blank name gives "UNK", so no part of the file name
    /// is empty. The invalid characters depend on the system the game runs on.
    /// </summary>
    public static string SanitizeFileName(string? name) =>
        string.IsNullOrWhiteSpace(name)
            ? "UNK"
            : string.Join('_', name.Trim().Split([' ', .. Path.GetInvalidFileNameChars()]));

    protected override void OnCreate()
    {
        if (IsDevelopmentMode)
            _graphicsStateCollection = new();
        else
            Object.Destroy();
    }

    protected override void OnFirstFrame()
    {
        if (IsDevelopmentMode && _beginTracingOnStart)
            BeginTracing();
    }

    protected override void OnDestroy()
    {
        // Without this return, SaveToFile would log a refusal when the object goes away outside a
        // development build.
        if (!IsDevelopmentMode)
            return;
        if (IsTracing)
            EndTracing();
        if (_allowSaveToDiskOnDestroy)
            SaveToFile();
    }

    /// <summary>
    /// Returns false so that a caller can log and refuse in one expression.
    /// </summary>
    static bool Refuse(string reason)
    {
        GameLog.Warning(GameLogCategory.Performance).Log(reason);
        return false;
    }
}
