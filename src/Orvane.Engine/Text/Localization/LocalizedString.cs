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
        try
        {
            return values.IsEmpty ? text : string.Format(Localization.TextCulture, text, values);
        }
        catch (FormatException)
        {
            EngineLog.Warning($"The text \"{key}\" does not match its arguments.");
            return text;
        }
    }

    public void Refresh() => _watchers?.Invoke(Get());

    public override string ToString() => $"{table}/{key}";
}
