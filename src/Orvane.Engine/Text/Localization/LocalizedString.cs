using System.Globalization;

namespace Orvane.Engine.Text;

/// <summary>A reference to an entry of a string table. A key converts to one.</summary>
public sealed class LocalizedString(string key = "", string table = Localization.DefaultTable)
{
    Action<string>? _watchers;

    /// <summary>Gives a new watcher the text at once, and again whenever the language or the tables change.</summary>
    public event Action<string> Changed
    {
        add
        {
            if (_watchers is null)
                Localization.TextsChanged += Refresh;
            _watchers += value;
            value(Get());
        }
        remove
        {
            _watchers -= value;
            if (_watchers is null)
                Localization.TextsChanged -= Refresh;
        }
    }

    public string Key => key;
    public bool IsEmpty => string.IsNullOrEmpty(key) || string.IsNullOrEmpty(table);

    /// <summary>The values of the placeholders when <see cref="Get"/> is given none.</summary>
    public object?[] Arguments { get; set; } = [];

    public static implicit operator LocalizedString(string key) => new(key);

    /// <summary>The text in the selected language. Placeholders that cannot be filled are left as they stand.</summary>
    public string Get(params ReadOnlySpan<object?> arguments)
    {
        if (IsEmpty)
            return "";
        var text = Localization.Resolve(key, table);
        var values = arguments.IsEmpty ? Arguments : arguments;
        if (values.IsEmpty)
            return text;
        var culture = Localization.TextCulture;
        if (Written.Find(text, culture, values) is { } written)
            return written;
        try
        {
            return Written.Keep(text, culture, values, string.Format(culture, text, values));
        }
        catch (FormatException)
        {
            EngineLog.Warning($"The text \"{key}\" does not match its arguments.");
            return text;
        }
    }

    /// <summary>
    /// The texts written last, by their entry, language and values: a list's rows, filled again as they scroll into
    /// view, write the same levels, counts and perks over and over, and each was a new text.
    /// </summary>
    static class Written
    {
        const int Kept = 64;

        static readonly (string Text, IFormatProvider Culture, object?[] Values, string Result)?[] Texts = new (
            string,
            IFormatProvider,
            object?[],
            string
        )?[Kept];

        static readonly Lock Guard = new();
        static int _next;

        public static string? Find(string text, IFormatProvider culture, ReadOnlySpan<object?> values)
        {
            if (!AreKept(values))
                return null;
            lock (Guard)
                foreach (var entry in Texts)
                    if (
                        entry is { } written
                        && ReferenceEquals(written.Text, text)
                        && ReferenceEquals(written.Culture, culture)
                        && values.SequenceEqual(written.Values)
                    )
                        return written.Result;
            return null;
        }

        public static string Keep(string text, IFormatProvider culture, ReadOnlySpan<object?> values, string result)
        {
            if (!AreKept(values))
                return result;
            lock (Guard)
            {
                Texts[_next] = (text, culture, values.ToArray(), result);
                _next = (_next + 1) % Kept;
            }
            return result;
        }

        /// <summary>
        /// Only values that cannot change under it, since another object may write itself otherwise later, and that
        /// are written as they compare: a negative zero equals zero but is written with its sign.
        /// </summary>
        static bool AreKept(ReadOnlySpan<object?> values)
        {
            foreach (var value in values)
                if (
                    value is not (null or string or Enum or decimal) && !value.GetType().IsPrimitive
                    || value is double number && number == 0 && double.IsNegative(number)
                    || value is float single && single == 0 && float.IsNegative(single)
                )
                    return false;
            return true;
        }
    }

    public void Refresh() => _watchers?.Invoke(Get());

    public override string ToString() => $"{table}/{key}";
}
