/*
 * Callers take an emitter for a category and priority and call Log on it, which leads to Write,
 * the filter in IsEnabled and then the engine's log. The filter's state is static and shared by
 * the whole game. Configure sets it as a whole, while the other setters change one part of it.
 * Setters for the switch and the priority also carry their change over to the engine's log, so the
 * two should be changed through here.
 */
namespace Orvane.Data;

/// <summary>The game's logger. It filters by category and priority, and governs the engine's log as well.</summary>
public static class GameLog
{
    /// <summary>
    /// Its priority is above Exception, so IsEnabled refuses it whatever the settings are, and
    /// Write drops its messages.
    /// </summary>
    static readonly LogEmitter DisabledEmitter = new(GameLogCategory.None, GameLogPriority.Off);
    /// <summary>
    /// The categories from the last Configure, kept so that ending full logging does not switch
    /// them off.
    /// </summary>
    static GameLogCategory _defaultEnabledCategories;

    /// <summary>
    /// Registers the reset once, when the class is first used, so that static settings do not
    /// outlive a reset of the game's static state.
    /// </summary>
    static GameLog() => StaticState.OnReset(Reset);

    public static bool Enabled { get; private set; } = true;
    public static GameLogCategory EnabledCategories { get; private set; }

    /// <summary>The categories that log at every priority.</summary>
    public static GameLogCategory FullyEnabledCategories { get; private set; }

    public static GameLogPriority MinimumPriority { get; private set; } = GameLogPriority.Debug;

    public static LogEmitter Verbose(GameLogCategory category) => GetEmitter(category, GameLogPriority.Verbose);

    public static LogEmitter Debug(GameLogCategory category) => GetEmitter(category, GameLogPriority.Debug);

    public static LogEmitter Info(GameLogCategory category) => GetEmitter(category, GameLogPriority.Info);

    public static LogEmitter Warning(GameLogCategory category) => GetEmitter(category, GameLogPriority.Warning);

    public static LogEmitter Error(GameLogCategory category) => GetEmitter(category, GameLogPriority.Error);

    /// <summary>Only a single named category at a priority up to <c>Error</c> has an emitter that writes anything.</summary>
    public static LogEmitter GetEmitter(GameLogCategory category, GameLogPriority priority) =>
        IsSingleCategory(category)
        && Enum.IsDefined(category)
        && priority is >= GameLogPriority.Verbose and <= GameLogPriority.Error
            ? new LogEmitter(category, priority)
            : DisabledEmitter;

    /// <summary>
    /// The entry goes to the engine's log even when the filter refuses it; the flag only says
    /// whether to show it.
    /// </summary>
    public static void Exception(GameLogCategory category, Exception exception, object? context = null) =>
        EngineLog.Write(
            new LogEntry(LogKind.Exception, exception.Message, context, exception),
            IsEnabled(category, GameLogPriority.Exception)
        );

    /// <summary>
    /// With only Run enabled and a minimum of Warning, Run passes at Error but not at Info, and UI
    /// passes at neither. If Run is fully enabled, it passes at Verbose too. Off is above Exception
    /// and so is refused as a message priority; as the minimum, it stops whatever is not fully
    /// enabled.
    /// </summary>
    public static bool IsEnabled(GameLogCategory category, GameLogPriority priority) =>
        priority <= GameLogPriority.Exception
        && Enabled
        && (category & EnabledCategories) != 0
        && ((category & FullyEnabledCategories) != 0 || priority >= MinimumPriority);

    /// <summary>Whether every bit of the category is switched on. <c>None</c> never is.</summary>
    public static bool IsCategoryEnabled(GameLogCategory category) =>
        category != GameLogCategory.None && EnabledCategories.HasFlag(category);

    public static bool IsCategoryFullyEnabled(GameLogCategory category) =>
        category != GameLogCategory.None && FullyEnabledCategories.HasFlag(category);

    /// <summary>
    /// None is 0 and All is -1, and neither is a positive power of two, so both are refused, as is
    /// a combination such as Run with UI, 2 + 4 = 6.
    /// </summary>
    public static bool IsSingleCategory(GameLogCategory category) => BitOperations.IsPow2((int)category);

    /// <summary>
    /// Verbose, Debug and Info all become Info, the lowest kind used here. Off does too, so silence
    /// has to come from EngineLog.Enabled.
    /// </summary>
    public static LogKind ToEngineLogType(GameLogPriority priority) =>
        priority switch
        {
            GameLogPriority.Warning => LogKind.Warning,
            GameLogPriority.Error or GameLogPriority.Exception => LogKind.Error,
            _ => LogKind.Info,
        };

    /// <summary>A release build starts silent.</summary>
    public static void ApplyBuildDefaults()
    {
        Configure(false, GameLogCategory.None, GameLogPriority.Off);
        SetGlobalStackTraceLogType(StackTraceMode.ScriptOnly);
    }

    public static void Configure(bool enabled, GameLogCategory enabledCategories, GameLogPriority minimumPriority)
    {
        // Remembered as the defaults too, unlike categories switched on later one by one.
        EnabledCategories = _defaultEnabledCategories = enabledCategories;
        FullyEnabledCategories = GameLogCategory.None;
        Enabled = enabled;
        // Comes last because it passes both the priority and the Enabled value just set on to the
        // engine's log.
        SetMinimumPriority(minimumPriority);
    }

    public static void SetMinimumPriority(GameLogPriority priority)
    {
        MinimumPriority = priority;
        EngineLog.MinimumKind = ToEngineLogType(priority);
        // Repeated for the engine's sake: its switch depends on the priority as well, and has to
        // follow when that moves to or from Off.
        SetEnabled(Enabled);
    }

    public static void SetEnabled(bool enabled)
    {
        Enabled = enabled;
        // A minimum of Off silences the engine's log while Enabled stays true, so a later, lower
        // minimum brings it back.
        EngineLog.Enabled = enabled && MinimumPriority != GameLogPriority.Off;
    }

    public static void SetCategoryEnabled(GameLogCategory category, bool enabled)
    {
        // Full logging is left as it was: a fully enabled category goes quiet when switched off
        // here, and logs at every priority again when switched back on.
        if (category != GameLogCategory.None)
            EnabledCategories = enabled ? EnabledCategories | category : EnabledCategories & ~category;
    }

    /// <summary>Switches every category on or off, and ends full logging of all of them.</summary>
    public static void SetAllCategories(bool enabled)
    {
        EnabledCategories = enabled ? GameLogCategory.All : GameLogCategory.None;
        FullyEnabledCategories = GameLogCategory.None;
    }

    public static void SetCategoryFullyEnabled(GameLogCategory category, bool enabled)
    {
        if (category == GameLogCategory.None)
            return;
        if (enabled)
            EnableFully(category);
        else
            EndFullLogging(category);
    }

    /// <summary>
    /// Sets both switches directly and, unlike SetEnabled, ignores a minimum of Off, which lets a
    /// fully enabled category through even then.
    /// </summary>
    public static void ToggleEngineLogger(bool enabled) => Enabled = EngineLog.Enabled = enabled;

    public static void SetGlobalStackTraceLogType(StackTraceMode mode) => EngineLog.StackTraces = mode;

    static void EnableFully(GameLogCategory category)
    {
        // Both sets need the bit, since IsEnabled checks the enabled categories before it looks at
        // full logging.
        EnabledCategories |= category;
        FullyEnabledCategories |= category;
        // Also true for All, which has every bit. The engine's own threshold has to drop as well,
        // because full logging here does not override it.
        if (category.HasFlag(GameLogCategory.Uncategorized))
            EngineLog.MinimumKind = LogKind.Info;
        ToggleEngineLogger(true);
    }

    static void EndFullLogging(GameLogCategory category)
    {
        FullyEnabledCategories &= ~category;
        // After Configure with Run alone, ending full logging of Run leaves it logging from the
        // minimum priority up, while ending that of UI switches UI off.
        if ((category & _defaultEnabledCategories) == 0)
            EnabledCategories &= ~category;
        // Only the exact value All turns the logger off; ending the categories one at a time
        // leaves it on.
        if (category == GameLogCategory.All)
            ToggleEngineLogger(false);
    }

    static void Write(GameLogPriority priority, GameLogCategory category, object? message, object? context)
    {
        // An error that is not shown still reaches whoever listens for faults.
        var isShown = IsEnabled(category, priority);
        if (isShown || priority == GameLogPriority.Error)
            EngineLog.Write(new LogEntry(ToEngineLogType(priority), $"[{category}] {message}", context), isShown);
    }

    static void Reset()
    {
        // The logger is on again but no category is, so nothing is shown until one is enabled.
        EnabledCategories = FullyEnabledCategories = _defaultEnabledCategories = GameLogCategory.None;
        (Enabled, MinimumPriority) = (true, GameLogPriority.Debug);
    }

    /// <summary>
    /// Holds no verdict, only the category and priority. The filter is asked at each Log, so an
    /// emitter that is kept follows later changes of the settings.
    /// </summary>
    public readonly struct LogEmitter(GameLogCategory category, GameLogPriority priority)
    {
        public void Log(object? message, object? context = null) => Write(priority, category, message, context);
    }
}
