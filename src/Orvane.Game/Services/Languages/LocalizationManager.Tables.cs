/*
 * Overwrites entries of the loaded string tables with texts from a downloaded JSON file.
 * UpdateLocalizationJsonAsync parses the file, picks the locales it applies to, finds a table for
 * each and lets ForceUpdateStringTable write the entries. TryResolveLocalizedValue decides each
 * text, and one refresh follows at the end. Tables are changed in place, and a locale without a
 * table is skipped with a warning.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Protocol;

namespace Orvane.Managers;

public sealed partial class LocalizationManager
{
    /// <summary>
    /// Serves twice: when the file names no table, and when the named table does not exist for a
    /// locale.
    /// </summary>
    internal string _fallbackTableName = Localization.DefaultTable;

    /// <summary>Writes a downloaded file over the shipped tables. One that cannot be read changes nothing.</summary>
    public async Task UpdateLocalizationJsonAsync(string? json)
    {
        if (Parse(json) is not { Entries: { } entries } file)
            return;

        var tableName = string.IsNullOrWhiteSpace(file.Table) ? _fallbackTableName : file.Table;
        var (tablesUpdated, entriesOverwritten) = (0, 0);
        foreach (var locale in Localization.Locales.Where(each => ShouldUpdateLocale(file.Locales, each.Code)))
        {
            if (await GetRuntimeStringTableAsync(tableName, locale) is not { } table)
            {
                ServiceLog.Warning(
                    $"Could not find runtime string table. Requested: '{tableName}'. "
                        + $"Fallback: '{_fallbackTableName}'. Locale: '{locale.Code}'."
                );
                continue;
            }
            var written = ForceUpdateStringTable(table, locale.Code, entries);
            // Sign turns the count into 0 or 1: a table with 5 entries written adds 1 here and 5
            // below, and one with none adds nothing.
            tablesUpdated += Math.Sign(written);
            entriesOverwritten += written;
        }

        RefreshLocalizedText();
        ServiceLog.Debug(
            $"Runtime localization overwrite completed. Tables updated: {tablesUpdated}. "
                + $"Entries overwritten: {entriesOverwritten}."
        );
    }

    public void RefreshLocalizedText() => Localization.Refresh();

    /// <summary>
    /// Nothing here waits: the lookup runs at once and the task returned is already complete.
    /// </summary>
    public Task<IDictionary<string, string>?> GetRuntimeStringTableAsync(string requestedTableName, Locale locale) =>
        Task.FromResult(
            Localization.GetTable(requestedTableName, locale) ?? Localization.GetTable(_fallbackTableName, locale)
        );

    /// <summary>
    /// Codes must match exactly: a file listing only "en" does not update "en-US". A null or empty
    /// list lets every locale through.
    /// </summary>
    public static bool ShouldUpdateLocale(string[]? jsonLocales, string localeCode) =>
        jsonLocales is null or [] || jsonLocales.Contains(localeCode);

    /// <returns>The number of entries written.</returns>
    public static int ForceUpdateStringTable(
        IDictionary<string, string> table,
        string localeCode,
        Dictionary<string, Dictionary<string, string?>?> entries
    )
    {
        var written = 0;
        foreach (var (key, translations) in entries)
        {
            // A bad entry is skipped by itself, and the others are still written.
            if (string.IsNullOrWhiteSpace(key) || translations is null)
                continue;
            // Leaves existing null for a key the table lacks, which counts as a gap that English
            // may fill.
            table.TryGetValue(key, out var existing);
            if (!TryResolveLocalizedValue(translations, localeCode, existing, out var value))
                continue;
            // Adds the key or replaces its text, and counts it even when the new text equals the
            // old.
            table[key] = value;
            written++;
        }
        return written;
    }

    /// <summary>English only fills a gap: it never replaces a translation.</summary>
    public static bool TryResolveLocalizedValue(
        Dictionary<string, string?> translationsByLocale,
        string localeCode,
        string? existingValue,
        [NotNullWhen(true)] out string? value
    )
    {
        // For "fr", a file with only "en": "Play" leaves an existing "Jouer" alone, since no value
        // is found and the result is false. If the existing text is blank, "Play" is used. A
        // French text in the file replaces whatever is there.
        value = translationsByLocale.GetValueOrDefault(localeCode);
        if (string.IsNullOrWhiteSpace(value) && string.IsNullOrWhiteSpace(existingValue))
            value = translationsByLocale.GetValueOrDefault(DEFAULT_LOCALE_FALLBACK);
        return !string.IsNullOrWhiteSpace(value);
    }

    /// <summary>
    /// Returns a file only if it has at least one entry. Blank input, unreadable JSON and a file
    /// without entries each log a message and give null.
    /// </summary>
    static RuntimeLocalizationData? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            ServiceLog.Warning("Runtime localization JSON is empty.");
            return null;
        }
        try
        {
            if (Wire.Read<RuntimeLocalizationData>(json) is { Entries.Count: > 0 } file)
                return file;
            ServiceLog.Warning("Runtime localization JSON does not contain entries.");
        }
        catch (JsonException failure)
        {
            ServiceLog.Error($"Failed to deserialize runtime localization JSON. {failure}");
        }
        return null;
    }
}
