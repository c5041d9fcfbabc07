using System.Globalization;

namespace Orvane.Engine.Text;

/// <summary>The string tables of every language, and the language in use.</summary>
public static class Localization
{
    public const string DefaultTable = "Localization";

    /// <summary>The key of the default table that gives the language's own digit grouping.</summary>
    public const string GroupSeparatorKey = "number_group_separator";

    /// <summary>The key of the default table that gives the language's own decimal mark, for the figures in texts.</summary>
    public const string DecimalSeparatorKey = "number_decimal_separator";

    /// <summary>What a key resolves to when no table has it.</summary>
    public const string MissingEntry = "Missing string entry";

    static readonly List<Locale> Known = [];
    static readonly Dictionary<(string Name, Locale Locale), Dictionary<string, string>> Tables = [];
    static Locale _selected = Locale.English;

    static Localization() => StaticState.OnReset(Reset);

    public static event Action<Locale>? SelectedChanged;

    /// <summary>
    /// How the figures that a text is filled with are written: grouped, and with the decimal mark, as the selected
    /// language writes them ("5,5" in Spanish). Only texts shown to the player use it.
    /// </summary>
    public static CultureInfo TextCulture { get; private set; } = CultureInfo.InvariantCulture;

    /// <summary>Raised with each key that is asked for and not found. Tests listen.</summary>
    public static event Action<string>? Missed;

    internal static event Action? TextsChanged;

    /// <summary>The locales that have a table, in the order in which they were added.</summary>
    public static IReadOnlyList<Locale> Locales => Known;

    public static Locale Selected
    {
        get => _selected;
        set
        {
            if (_selected == value)
                return;
            _selected = value;
            UseNumberFormat();
            SelectedChanged?.Invoke(value);
            Refresh();
        }
    }

    public static void AddTable(string name, Locale locale, IReadOnlyDictionary<string, string> entries)
    {
        if (!Known.Contains(locale))
            Known.Add(locale);
        Tables[(name, locale)] = new Dictionary<string, string>(entries);
        if (name == DefaultTable && locale == _selected)
            UseNumberFormat();
    }

    /// <summary>The live table. Call <see cref="Refresh"/> after writing to it.</summary>
    public static IDictionary<string, string>? GetTable(string name, Locale locale) =>
        Tables.GetValueOrDefault((name, locale));

    /// <summary>The entry in the selected language, else in English, else none.</summary>
    public static string? Find(string key, string table = DefaultTable) =>
        Tables.GetValueOrDefault((table, _selected))?.GetValueOrDefault(key)
        ?? Tables.GetValueOrDefault((table, Locale.English))?.GetValueOrDefault(key);

    /// <summary>Sends every watched <see cref="LocalizedString"/> its current text.</summary>
    public static void Refresh() => TextsChanged?.Invoke();

    /// <summary>
    /// The one culture that every thread and every asynchronous flow formats with. A culture set on the way through an
    /// asynchronous flow reaches only that flow, so the language's grouping is written into this one object in place,
    /// and code that began before a change of language writes its figures in the new one too.
    /// </summary>
    static readonly CultureInfo Numbers = (CultureInfo)CultureInfo.InvariantCulture.Clone();

    /// <summary>
    /// Grouped numbers, as every label writes its figures, follow the selected language: "1.120" in Spanish, "1,120"
    /// in English. Only the grouping changes: plain and round-trip formats, which the wire, files and logs use, have
    /// no grouping, so they stay the same in every language, and so does the decimal mark.
    /// </summary>
    static void UseNumberFormat()
    {
        var table = Tables.GetValueOrDefault((DefaultTable, _selected));
        var group = table?.GetValueOrDefault(GroupSeparatorKey) is { Length: > 0 } own
            ? own
            : CultureInfo.InvariantCulture.NumberFormat.NumberGroupSeparator;
        var numbers = Numbers.NumberFormat;
        (numbers.NumberGroupSeparator, numbers.CurrencyGroupSeparator, numbers.PercentGroupSeparator) = (
            group,
            group,
            group
        );
        if (!ReferenceEquals(CultureInfo.CurrentCulture, Numbers))
            CultureInfo.CurrentCulture = Numbers;
        CultureInfo.DefaultThreadCurrentCulture = Numbers;

        var text = (CultureInfo)Numbers.Clone();
        if (table?.GetValueOrDefault(DecimalSeparatorKey) is { Length: > 0 } mark)
            (text.NumberFormat.NumberDecimalSeparator, text.NumberFormat.PercentDecimalSeparator) = (mark, mark);
        TextCulture = text;
    }

    internal static string Resolve(string key, string table)
    {
        if (Find(key, table) is { } text)
            return text;
        EngineLog.Warning($"The string table \"{table}\" has no entry \"{key}\".");
        Missed?.Invoke(key);
        return MissingEntry;
    }

    static void Reset()
    {
        Known.Clear();
        Tables.Clear();
        (_selected, SelectedChanged, Missed, TextsChanged) = (Locale.English, null, null, null);
        UseNumberFormat();
    }
}
