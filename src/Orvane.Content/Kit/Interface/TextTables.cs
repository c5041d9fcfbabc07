using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Protocol;

namespace Orvane.Content.Kit;

/// <summary>The game's texts: a flat JSON file for each language in the Texts folder.</summary>
public static class TextTables
{
    /// <summary>The table that gives, under each language's code, that language's name for itself.</summary>
    public const string LanguageNames = "Languages";

    static readonly Dictionary<string, string> Languages = new() { ["en"] = "English", ["es"] = "Español" };

    public static IEnumerable<string> Codes => Languages.Keys;

    public static LocalizedFontFallbackSettings FontFallbacks =>
        World.Once(static () => new LocalizedFontFallbackSettings { _defaultFallbackFonts = [Font.Regular] });

    /// <summary>Loads the tables, once for each world, and selects the device's language if the game speaks it.</summary>
    public static void Install()
    {
        if (Localization.GetTable(LanguageNames, Locale.English) is not null)
            return;
        foreach (var code in Codes)
        {
            Localization.AddTable(Localization.DefaultTable, new Locale(code), Read(code));
            Localization.AddTable(LanguageNames, new Locale(code), Languages);
        }
        if (Languages.ContainsKey(DeviceFacts.Current.Language))
            Localization.Selected = new Locale(DeviceFacts.Current.Language);
    }

    public static Dictionary<string, string> Read(string code)
    {
        using var reader = new StreamReader(
            typeof(TextTables).Assembly.GetManifestResourceStream($"Texts/{code}.json")!
        );
        return Wire.Read<Dictionary<string, string>>(reader.ReadToEnd())!;
    }
}
